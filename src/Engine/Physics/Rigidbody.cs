using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Makes its object a simulated body, dynamic or kinematic; the colliders on it and on its children (up to another
/// rigidbody) are its shapes. Needs at least one collider to touch anything.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _maxAngularVelocity = 7f;
    private RigidbodyConstraints _constraints;
    private Vector3 _centerOfMass;
    private bool _centerOfMassSet;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _stepSeconds = Timing.GameClock.FixedStepSeconds;

    [NotCloned] internal PhysicsBody? Handle;

    /// <summary>The rotation frozen axes are measured from: set when the body is placed or its freezes change.</summary>
    internal Quaternion ReferenceRotation = Quaternion.Identity;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "Mass must be positive.");
            _mass = value;
            if (Handle is not null) PhysicsWorld.ApplyMassProperties(Handle);
        }
    }

    /// <summary>A kinematic body is moved only by game code (transform, MovePosition); it pushes dynamic bodies and ignores forces.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Handle is null) return;
            var body = Handle.Body;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            // A kinematic body may have been turned by MoveRotation: its freezes hold from where it is released.
            ReferenceRotation = body.Orientation;
            if (value)
            {
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                ClearPending();
            }
            ApplyGravityNow();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            if (_useGravity == value) return;
            _useGravity = value;
            if (Handle is null) return;
            Handle.Body.AffectedByGravity = value;
            ApplyGravityNow();
        }
    }

    /// <summary>Linear drag: the share of velocity lost per second of simulated time is 1 − e^(−drag).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = Math.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular drag, per second of simulated time like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = Math.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>The spin rate (radians per second) the body never exceeds.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = Math.Max(0f, value);
    }

    /// <summary>Position freezes hold world axes; rotation freezes hold the body's own axes.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            if (_constraints == value) return;
            _constraints = value;
            if (Handle is null) return;
            Handle.Body.AllowedMotion = LinearAxes(value);
            ReferenceRotation = Handle.Body.Orientation;
            PhysicsWorld.ApplyMassProperties(Handle);
            ref var data = ref Handle.Body.Data;
            data.AngularVelocity = ConstrainAngular(data.AngularVelocity, data.Orientation);
        }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>The centre of mass in the object's own axes (metres from its origin); computed from the colliders unless set.</summary>
    public Vector3 CenterOfMass
    {
        get => Handle?.CenterOfMass ?? _centerOfMass;
        set
        {
            _centerOfMass = value;
            _centerOfMassSet = true;
            if (Handle is not null) Runtime.Physics.RebuildShapes(Handle);
        }
    }

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        _centerOfMassSet = false;
        if (Handle is not null) Runtime.Physics.RebuildShapes(Handle);
    }

    public Vector3 WorldCenterOfMass => Handle is null ? Transform.TransformPoint(_centerOfMass) : Handle.Body.Position;

    public Vector3 Velocity
    {
        get => Handle is null ? _velocity : Handle.Body.Velocity;
        set
        {
            if (Handle is null) { _velocity = value; return; }
            if (_isKinematic) return;
            Handle.Body.Velocity = value;
        }
    }

    /// <summary>Spin in radians per second about world axes; frozen axes and the maximum are applied on write.</summary>
    public Vector3 AngularVelocity
    {
        get => Handle is null ? _angularVelocity : Handle.Body.AngularVelocity;
        set
        {
            if (Handle is null) { _angularVelocity = value; return; }
            if (_isKinematic) return;
            Handle.Body.AngularVelocity = ClampSpin(ConstrainAngular(value, Handle.Body.Orientation));
        }
    }

    /// <summary>The object's position as the simulation holds it; writing teleports the body.</summary>
    public Vector3 Position
    {
        get
        {
            if (Handle is null) return Transform.Position;
            Handle.ReadPose(out var position, out _);
            return position;
        }
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Handle is null ? Transform.Rotation : Handle.Body.Orientation;
        set => Transform.Rotation = value;
    }

    public bool IsSleeping => Handle is not null && !Handle.Body.IsActive;

    public void WakeUp() => Handle?.Body.SetActivationState(true);

    public void Sleep() => Handle?.Body.SetActivationState(false);

    /// <summary>World velocity of a point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Handle is null) return _velocity;
        var body = Handle.Body;
        return (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, worldPoint - (Vector3)body.Position);
    }

    internal bool CenterOfMassIsSet => _centerOfMassSet;
    internal Vector3 AssignedCenterOfMass => _centerOfMass;

    /// <summary>Pushes every setting onto a freshly created Jitter body.</summary>
    internal void Configure(RigidBody body, float stepSeconds)
    {
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = LinearAxes(_constraints);
        _stepSeconds = stepSeconds;
        ApplyDamping();
        if (!_isKinematic)
        {
            body.Velocity = _velocity;
            body.AngularVelocity = _angularVelocity;
        }
    }

    /// <summary>Remembers the body's motion so a disabled then re-enabled body carries on.</summary>
    internal void Detached()
    {
        if (Handle is null) return;
        _velocity = Handle.Body.Velocity;
        _angularVelocity = Handle.Body.AngularVelocity;
        ClearPending();
    }

    private void ApplyDamping()
    {
        if (Handle is null) return;
        Handle.Body.Damping = (1f - MathF.Exp(-_drag * _stepSeconds), 1f - MathF.Exp(-_angularDrag * _stepSeconds));
    }

    /// <summary>Gravity toggles and motion changes act from the coming step, not one step late.</summary>
    private void ApplyGravityNow()
    {
        if (Handle is null) return;
        ref var data = ref Handle.Body.Data;
        data.DeltaVelocity = _useGravity && !_isKinematic ? Runtime.Physics.GravityPerSubstep(_constraints) : JVector.Zero;
    }

    protected override void OnEnable() => Runtime.Physics.AddRigidbody(this);

    protected override void OnDisable() => Runtime.Physics.RemoveRigidbody(this);

    protected internal override void OnCloned()
    {
        Handle = null;
        ClearPending();
        ForceQueued = false;
        MoveQueued = false;
    }
}
