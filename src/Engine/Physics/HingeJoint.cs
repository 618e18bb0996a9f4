using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Lets this body turn about one axis through the anchor relative to the connected body, optionally between two angles.</summary>
public sealed class HingeJoint : Joint
{
    private Vector3 _axis = Vector3.UnitX;
    private bool _useLimits;
    private float _minAngle = -45f;
    private float _maxAngle = 45f;

    /// <summary>The hinge axis in this object's own space.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set { _axis = value; Changed(); }
    }

    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; Changed(); }
    }

    /// <summary>Lower limit in degrees from the pose the joint was made in.</summary>
    public float MinAngle
    {
        get => _minAngle;
        set { _minAngle = value; Changed(); }
    }

    public float MaxAngle
    {
        get => _maxAngle;
        set { _maxAngle = value; Changed(); }
    }

    /// <summary>The current angle in degrees from the pose the joint was made in.</summary>
    public float Angle => Native is Jitter2.Dynamics.Constraints.HingeJoint hinge ? (float)hinge.HingeAngle.Angle.Degree : 0f;

    internal override Jitter2.Dynamics.Constraints.Joint Build(World world, RigidBody connected, RigidBody own, Vector3 worldAnchor)
    {
        var axis = Vector3.Normalize(Transform.TransformDirection(_axis));
        var limit = _useLimits ? AngularLimit.FromDegree(_minAngle, _maxAngle) : AngularLimit.Full;
        return new Jitter2.Dynamics.Constraints.HingeJoint(world, connected, own, worldAnchor, (JVector)axis, limit);
    }
}
