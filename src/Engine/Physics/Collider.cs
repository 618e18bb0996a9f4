using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A shape attached to an object. It joins the body of the nearest <see cref="Rigidbody"/> on its object or above it,
/// or is static without one; a trigger reports overlaps instead of colliding.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _bounciness;

    [NotCloned] internal List<RigidBodyShape> Shapes = new();
    [NotCloned] internal PhysicsBody? Body;
    [NotCloned] internal List<Collider>? Ignored;
    internal bool QueuedDirty;
    internal int Id;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; Changed(); } }
    }

    /// <summary>Friction against another collider; the larger of the two applies.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = Math.Max(0f, value); Changed(); }
    }

    /// <summary>Bounciness 0..1 against another collider; the larger of the two applies.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = Math.Clamp(value, 0f, 1f); Changed(); }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Body?.Owner;

    /// <summary>Enabled, active, and not on its way out (an object queued for destruction stops touching things at once).</summary>
    internal bool IsLive => !IsDestroyed && Enabled && GameObject.ActiveInHierarchy && !PhysicsWorld.IsLeaving(GameObject);

    /// <summary>Builds the Jitter shapes of this collider in its body's frame.</summary>
    internal virtual void BuildShapes(in ShapeFrame frame, List<RigidBodyShape> output)
    {
        var primitive = CreatePrimitive(frame.Scale, out var center, out var orientation);
        var rotation = frame.Rotation * orientation;
        var translation = frame.ToBody(center);
        output.Add(new ColliderShape(this, primitive, translation, JMatrix.CreateFromQuaternion(rotation)));
    }

    /// <summary>The primitive at the world scale given, with its centre and turn in the collider's own space.</summary>
    private protected abstract RigidBodyShape CreatePrimitive(Vector3 scale, out Vector3 center, out Quaternion orientation);

    /// <summary>A property that shapes depend on changed: rebuild at the next physics step.</summary>
    private protected void Changed()
    {
        if (Body is not null || QueuedDirty) Runtime.Physics.ColliderChanged(this);
    }

    protected override void OnEnable() => Runtime.Physics.ColliderChanged(this);

    protected override void OnDisable() => Runtime.Physics.ColliderChanged(this);

    protected internal override void OnCloned()
    {
        Body = null;
        Ignored = null;
        QueuedDirty = false;
        Id = 0;
        Shapes = new List<RigidBodyShape>();
    }

    private protected static float MaxAbs(Vector3 v) => Math.Max(Math.Abs(v.X), Math.Max(Math.Abs(v.Y), Math.Abs(v.Z)));
}
