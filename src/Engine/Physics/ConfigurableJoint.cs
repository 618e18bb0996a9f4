using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine.Physics;

/// <summary>
/// Holds this body's anchor at <see cref="TargetPosition"/> from where it was made, in the connected body's axes, with at
/// most <see cref="MaximumForce"/>; the rider's hips use it, the target being the lean. Optionally keeps the relative rotation.
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private Vector3 _targetPosition;
    private float _maximumForce = float.PositiveInfinity;
    private bool _lockRotation = true;

    /// <summary>Offset of this body's anchor from its rest place, in the connected body's own axes; changing it moves nothing at once.</summary>
    public Vector3 TargetPosition
    {
        get => _targetPosition;
        set
        {
            _targetPosition = value;
            if (Native is DriveJoint drive) drive.Servo.TargetPosition = value;
        }
    }

    /// <summary>Newtons the drive may use; infinity makes it as stiff as the solver allows.</summary>
    public float MaximumForce
    {
        get => _maximumForce;
        set
        {
            _maximumForce = Math.Max(0f, value);
            if (Native is DriveJoint drive) drive.Servo.MaximumForce = _maximumForce;
        }
    }

    public bool LockRotation
    {
        get => _lockRotation;
        set { _lockRotation = value; Changed(); }
    }

    internal override Jitter2.Dynamics.Constraints.Joint Build(World world, RigidBody connected, RigidBody own, Vector3 worldAnchor)
    {
        var drive = new DriveJoint(world, connected, own, worldAnchor, _lockRotation);
        drive.Servo.MaximumForce = _maximumForce;
        drive.Servo.TargetPosition = _targetPosition;
        return drive;
    }

    /// <summary>A linear servo, plus a fixed relative angle when asked, as one removable Jitter joint.</summary>
    internal sealed class DriveJoint : Jitter2.Dynamics.Constraints.Joint
    {
        public DriveJoint(World world, RigidBody body1, RigidBody body2, Vector3 anchor, bool lockRotation)
        {
            Servo = world.CreateConstraint<LinearServo>(body1, body2);
            Servo.Initialize(anchor);
            Register(Servo);
            if (!lockRotation) return;
            var angle = world.CreateConstraint<FixedAngle>(body1, body2);
            angle.Initialize();
            Register(angle);
        }

        public LinearServo Servo { get; }
    }
}
