using System.Numerics;
using Engine.Core;
using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Base of the joints that tie this object's <see cref="Rigidbody"/> to <see cref="ConnectedBody"/> (or to the world).
/// Destroying or disabling the component removes the joint at once.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private bool _enableCollision;

    [NotCloned] internal Jitter2.Dynamics.Constraints.Joint? Native;
    [NotCloned] internal PhysicsBody? OwnBody;
    [NotCloned] internal PhysicsBody? OtherBody;
    internal bool QueuedDirty;
    internal bool Listed;
    internal bool NoCollideApplied;

    /// <summary>The body this one hangs on; null ties it to the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; Changed(); }
    }

    /// <summary>The joint's point in this object's own space.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; Changed(); }
    }

    /// <summary>Whether the two jointed bodies still collide with each other (off by default).</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; Changed(); }
    }

    /// <summary>Whether the joint is in the simulation now (both bodies exist).</summary>
    public bool IsConnected => Native is not null;

    internal abstract Jitter2.Dynamics.Constraints.Joint Build(World world, RigidBody connected, RigidBody own, Vector3 worldAnchor);

    private protected void Changed()
    {
        if (Listed) Runtime.Physics.JointChanged(this);
    }

    protected override void OnEnable() => Runtime.Physics.JointChanged(this);

    protected override void OnDisable() => Runtime.Physics.RemoveJoint(this);

    protected internal override void OnCloned()
    {
        Native = null;
        OwnBody = null;
        OtherBody = null;
        QueuedDirty = false;
        Listed = false;
        NoCollideApplied = false;
    }
}
