using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// A ray-cast wheel: a suspension, a tyre and a spinning wheel that push the <see cref="Rigidbody"/> on its object or
/// above it, solved in every physics substep. Needs that rigidbody (dynamic) and nothing else: the object's position
/// is the wheel centre at full compression, its down axis the suspension's travel, its forward axis (turned by
/// <see cref="SteerAngle"/> about its up axis) the rolling direction. The ray hits what the object's layer collides
/// with, never its own body.
/// </summary>
public sealed partial class WheelCollider : Component
{
    private float _radius = 0.5f;
    private float _mass = 20f;
    private float _dampingRate = 0.25f;
    private float _suspensionDistance = 0.3f;

    public float Radius
    {
        get => _radius;
        set => _radius = Positive(value, nameof(Radius));
    }

    /// <summary>The wheel's own mass in kilograms: it sets the spin inertia (½·mass·radius²), not the body's mass.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = Positive(value, nameof(Mass));
    }

    /// <summary>Torque in newton-metres per radian per second that slows the wheel's spin.</summary>
    public float WheelDampingRate
    {
        get => _dampingRate;
        set => _dampingRate = NonNegative(value, nameof(WheelDampingRate));
    }

    /// <summary>The suspension's travel in metres, downwards from the object's position.</summary>
    public float SuspensionDistance
    {
        get => _suspensionDistance;
        set => _suspensionDistance = NonNegative(value, nameof(SuspensionDistance));
    }

    public JointSpring SuspensionSpring { get; set; } = new(35000f, 4500f, 0f);

    /// <summary>Grip along the heading against <see cref="WheelHit.ForwardSlip"/>.</summary>
    public WheelFrictionCurve ForwardFriction { get; set; } = new(0.4f, 1f, 0.8f, 0.5f);

    /// <summary>Grip across the heading against <see cref="WheelHit.SidewaysSlip"/>.</summary>
    public WheelFrictionCurve SidewaysFriction { get; set; } = new(0.2f, 1f, 0.5f, 0.75f);

    /// <summary>Drive torque on the axle in newton-metres; positive rolls the wheel forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>The most torque in newton-metres that the brake can put against the spin.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the object's up axis; positive turns the heading towards the object's right (+X).</summary>
    public float SteerAngle { get; set; }

    /// <summary>Spin in revolutions per minute; positive rolls forward.</summary>
    public float Rpm => _spin * (60f / (2f * MathF.PI));

    public bool IsGrounded => _grounded;

    /// <summary>The contact of the last substep, if the wheel touches the ground.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _grounded ? _hit : default;
        return _grounded;
    }

    /// <summary>Where the visual wheel goes: down the travel to the ground, turned by the steering and its spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var turn = Transform.Rotation;
        position = Transform.Position - Vector3.Transform(Vector3.UnitY, turn) * _extension;
        rotation = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * (MathF.PI / 180f))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinAngle);
    }

    protected override void OnEnable()
    {
        _extension = _suspensionDistance;
        Runtime.Physics.AddWheel(this);
        GetComponentInParent<Rigidbody>()?.WakeUp();
    }

    protected override void OnDisable()
    {
        Runtime.Physics.RemoveWheel(this);
        _grounded = false;
        _solving = false;
        // A body resting on this wheel may be asleep: it must feel the support go.
        GetComponentInParent<Rigidbody>()?.WakeUp();
    }

    protected internal override void OnCloned()
    {
        _spin = 0f;
        _spinAngle = 0f;
        _grounded = false;
        _solving = false;
        _hit = default;
        _body = null;
        _ground = null;
    }

    private static float Positive(float value, string name) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, $"{name} must be positive.");

    private static float NonNegative(float value, string name) =>
        value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, $"{name} must not be negative.");
}
