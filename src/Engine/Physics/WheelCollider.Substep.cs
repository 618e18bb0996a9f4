using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// One substep of the wheel, before the world integrates gravity and solves contacts: a ray down the travel, the motor
/// and damping on the spin, the slips and the tyre's grip. The world then runs <see cref="SolveContact"/> over all
/// wheels a few times, so wheels sharing a body are solved together.
/// </summary>
public sealed partial class WheelCollider
{
    /// <summary>Below this rolling speed slips are measured against it, so a standing tyre reads small slips, not huge ones.</summary>
    private const float MinSlipSpeed = 0.1f;

    /// <summary>Share of the travel overrun that the bump stop pushes out per substep.</summary>
    private const float BumpStopBias = 0.2f;

    private float _spin;
    private float _spinAngle;
    private float _extension;
    private bool _grounded;
    private WheelHit _hit;

    [NotCloned] private PhysicsBody? _body;
    [NotCloned] private PhysicsBody? _ground;
    private bool _solving;
    private Vector3 _armBody;
    private Vector3 _armGround;
    private Vector3 _normal;
    private Vector3 _forward;
    private Vector3 _sideways;
    private float _inertia;
    private float _springImpulse;
    private float _springCompliance;
    private float _overrun;
    private float _normalMass;
    private float _forwardMass;
    private float _sidewaysMass;
    private float _forwardGrip;
    private float _sidewaysGrip;
    private float _brakeLimit;
    private float _normalImpulse;
    private float _stopImpulse;
    private float _forwardImpulse;
    private float _sidewaysImpulse;
    private float _brakeImpulse;

    internal void BeginSubstep(PhysicsWorld world, float h)
    {
        _solving = false;
        _inertia = 0.5f * _mass * _radius * _radius;
        var rb = GetComponentInParent<Rigidbody>();
        var handle = rb?.Handle;
        if (handle is null)
        {
            Lift(h);
            return;
        }
        var body = handle.Body;
        bool dynamic = body.MotionType == MotionType.Dynamic;
        if (dynamic && !body.IsActive)
        {
            // A body at rest sleeps on its wheels until something drives it.
            if (MotorTorque == 0f) return;
            body.SetActivationState(true);
        }
        ref var data = ref body.Data;

        // The wheel's place on its body comes from the transforms, which hold the step's starting pose until write-back.
        var owner = handle.Transform;
        var inverse = Quaternion.Conjugate(owner.Rotation);
        var offset = Vector3.Transform(Transform.Position - owner.Position, inverse) - handle.CenterOfMass;
        Quaternion orientation = data.Orientation;
        var origin = (Vector3)data.Position + Vector3.Transform(offset, orientation);
        var mount = orientation * (inverse * Transform.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, mount);
        float reach = _suspensionDistance + _radius;
        if (!world.CastWheel(origin, -up, reach, handle, GameObject.Layer, out var collider, out var normal, out float distance))
        {
            Lift(h);
            return;
        }

        _grounded = true;
        _extension = Math.Clamp(distance - _radius, 0f, _suspensionDistance);
        var point = origin - up * distance;
        _hit.Point = point;
        _hit.Normal = normal;
        _hit.Collider = collider;
        _hit.Force = 0f;
        if (!dynamic)
        {
            _spinAngle = Wrap(_spinAngle + _spin * h);
            return;
        }

        var ground = collider.Body!;
        ref var groundData = ref ground.Body.Data;
        if (ground.Body.MotionType == MotionType.Dynamic && !ground.Body.IsActive) ground.Body.SetActivationState(true);
        _body = handle;
        _ground = ground;
        _armBody = point - (Vector3)data.Position;
        _armGround = point - (Vector3)groundData.Position;
        _normal = normal;
        PrepareSuspension(reach - distance, h);
        _normalMass = InverseMass(ref data, _armBody, normal) + InverseMass(ref groundData, _armGround, normal);

        _spin = (_spin + MotorTorque * h / _inertia) / (1f + _dampingRate * h / _inertia);
        var heading = mount * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * (MathF.PI / 180f));
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        forward -= normal * Vector3.Dot(forward, normal);
        // A wheel facing straight into the ground still rolls across its axle.
        if (forward.LengthSquared() < 1e-8f) forward = Vector3.Cross(Vector3.Transform(Vector3.UnitX, heading), normal);
        _forward = Vector3.Normalize(forward);
        _sideways = Vector3.Cross(normal, _forward);

        MeasureSlip(out float forwardSlip, out float sidewaysSlip);
        var fc = ForwardFriction;
        var sc = SidewaysFriction;
        _forwardGrip = fc.Evaluate(forwardSlip) * MathF.Max(0f, fc.Stiffness);
        _sidewaysGrip = sc.Evaluate(sidewaysSlip) * MathF.Max(0f, sc.Stiffness);
        _brakeLimit = MathF.Max(0f, BrakeTorque) * h;
        _forwardMass = InverseMass(ref data, _armBody, _forward) + InverseMass(ref groundData, _armGround, _forward)
            + _radius * _radius / _inertia;
        _sidewaysMass = InverseMass(ref data, _armBody, _sideways) + InverseMass(ref groundData, _armGround, _sideways);
        _normalImpulse = 0f;
        _stopImpulse = 0f;
        _forwardImpulse = 0f;
        _sidewaysImpulse = 0f;
        _brakeImpulse = 0f;
        _solving = true;
    }

    /// <summary>
    /// One pass over the wheel's contact. The suspension is a soft row: implicit in its spring and damper (stable for
    /// any stiffness and mass), never pulling, with a rigid bump stop past the travel. The tyre and the brake push
    /// whatever would stop the slip they act on, each running total held within its limit (the tyre's two
    /// each by its own curve, scaled by the load), so no stiffness can overshoot.
    /// </summary>
    internal void SolveContact()
    {
        if (!_solving) return;
        float closing = -Vector3.Dot(RelativeVelocity(), _normal);
        if (_springCompliance < float.PositiveInfinity)
        {
            float total = MathF.Max(0f, _normalImpulse
                + (closing - _springCompliance * (_normalImpulse - _springImpulse)) / (_normalMass + _springCompliance));
            closing -= (total - _normalImpulse) * _normalMass;
            Push(_normal * (total - _normalImpulse));
            _normalImpulse = total;
        }
        if (_overrun > 0f)
        {
            float total = MathF.Max(0f, _stopImpulse + (closing + _overrun) / _normalMass);
            Push(_normal * (total - _stopImpulse));
            _stopImpulse = total;
        }
        float load = _normalImpulse + _stopImpulse;
        float forwardLimit = _forwardGrip * load;
        float sidewaysLimit = _sidewaysGrip * load;
        var velocity = RelativeVelocity();
        float forward = Math.Clamp(_forwardImpulse + (_spin * _radius - Vector3.Dot(velocity, _forward)) / _forwardMass,
            -forwardLimit, forwardLimit);
        float sideways = Math.Clamp(_sidewaysImpulse - Vector3.Dot(velocity, _sideways) / _sidewaysMass, -sidewaysLimit, sidewaysLimit);
        float df = forward - _forwardImpulse;
        float ds = sideways - _sidewaysImpulse;
        _forwardImpulse = forward;
        _sidewaysImpulse = sideways;
        Push(_forward * df + _sideways * ds);
        _spin -= df * _radius / _inertia;
        // Last, so a brake that can hold the wheel leaves it standing.
        if (_brakeLimit > 0f)
        {
            float total = Math.Clamp(_brakeImpulse - _spin * _inertia, -_brakeLimit, _brakeLimit);
            _spin += (total - _brakeImpulse) / _inertia;
            _brakeImpulse = total;
        }
    }

    internal void EndSubstep(float h)
    {
        if (!_solving) return;
        _solving = false;
        _hit.Force = (_normalImpulse + _stopImpulse) / h;
        // Reported as the tyre is left: nothing while it grips, the slide while it slides.
        MeasureSlip(out _hit.ForwardSlip, out _hit.SidewaysSlip);
        _spinAngle = Wrap(_spinAngle + _spin * h);
    }

    private void MeasureSlip(out float forward, out float sideways)
    {
        var velocity = RelativeVelocity();
        float rolling = Vector3.Dot(velocity, _forward);
        float across = MathF.Max(MathF.Abs(rolling), MinSlipSpeed);
        forward = (_spin * _radius - rolling) / across;
        sideways = Vector3.Dot(velocity, _sideways) / across;
    }

    /// <summary>
    /// The spring's share of the soft row: the impulse h·k·x it gives at rest, and its compliance 1 / (h·(h·k + c)),
    /// the closing speed each unit of impulse beyond that buys. Past the travel, the speed at which the bump stop
    /// pushes the overrun out.
    /// </summary>
    private void PrepareSuspension(float compression, float h)
    {
        var spring = SuspensionSpring;
        float k = MathF.Max(0f, spring.Spring);
        float c = MathF.Max(0f, spring.Damper);
        float rest = Math.Clamp(spring.TargetPosition, 0f, 1f) * _suspensionDistance;
        _springImpulse = h * k * (MathF.Min(compression, _suspensionDistance) - rest);
        float softness = h * (h * k + c);
        _springCompliance = softness > 0f ? 1f / softness : float.PositiveInfinity;
        _overrun = compression > _suspensionDistance ? BumpStopBias * (compression - _suspensionDistance) / h : 0f;
    }

    /// <summary>No ground under the wheel: fully extended, spinning free under its motor, brake and damping.</summary>
    private void Lift(float h)
    {
        _grounded = false;
        _extension = _suspensionDistance;
        float spin = _spin + MotorTorque * h / _inertia;
        float brake = MathF.Max(0f, BrakeTorque) * h / _inertia;
        spin = MathF.Abs(spin) <= brake ? 0f : spin - MathF.CopySign(brake, spin);
        _spin = spin / (1f + _dampingRate * h / _inertia);
        _spinAngle = Wrap(_spinAngle + _spin * h);
    }

    /// <summary>Velocity of the body's contact point over the ground's, as it will be once this substep's forces are in.</summary>
    private Vector3 RelativeVelocity() =>
        Predicted(ref _body!.Body.Data, _armBody) - Predicted(ref _ground!.Body.Data, _armGround);

    /// <summary>An impulse on the body at the contact, and its reaction on the ground (nothing for static or kinematic ground).</summary>
    private void Push(Vector3 impulse)
    {
        Apply(ref _body!.Body.Data, _armBody, impulse);
        Apply(ref _ground!.Body.Data, _armGround, -impulse);
    }

    private static Vector3 Predicted(ref RigidBodyData d, Vector3 arm) =>
        (Vector3)d.Velocity + (Vector3)d.DeltaVelocity + Vector3.Cross((Vector3)d.AngularVelocity + (Vector3)d.DeltaAngularVelocity, arm);

    private static float InverseMass(ref RigidBodyData d, Vector3 arm, Vector3 direction)
    {
        var turn = Vector3.Cross(arm, direction);
        return Vector3.Dot(direction * (Vector3)d.InverseMassVector, direction)
            + Vector3.Dot(turn, JVector.Transform(turn, in d.InverseInertiaWorld));
    }

    private static void Apply(ref RigidBodyData d, Vector3 arm, Vector3 impulse)
    {
        d.Velocity += impulse * (Vector3)d.InverseMassVector;
        d.AngularVelocity += JVector.Transform(Vector3.Cross(arm, impulse), in d.InverseInertiaWorld);
    }

    private static float Wrap(float angle) => angle - MathF.Floor(angle / (2f * MathF.PI)) * (2f * MathF.PI);
}
