using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Game.City.Effects;

namespace Game.City;

public sealed partial class BikeControl
{
    /// <summary>Where the centre of mass goes while both wheels are off the ground: the bike turns freely about its middle.</summary>
    public static readonly Vector3 AirborneCentre = new(0f, 0.2f, 0f);

    /// <summary>The extra downward pull on a bike with both wheels off the ground, newtons, added by each wheel's pass.</summary>
    public const float AirbornePush = 10000f;

    private Vector3 _centre;
    private bool _centreSet;
    private bool _tracedShifting;

    /// <summary>
    /// The physics step, before the world integrates: posture, inputs, brake lights, the automatic gearbox, reverse,
    /// then per wheel the drive sample, brakes and slip, nitro, wheel spin and ground contact; then the engine speed and
    /// torque, the motor and steering of each wheel.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (wheels is null || myRigidbody is null) return;
        var setting = bikeSetting;
        var body = myRigidbody;
        float dt = Time.DeltaTime;
        StiffnessToggle();
        speed = body.Velocity.Length() * 2.7f;
        Vector3 centre;
        if (crash)
        {
            body.Constraints = RigidbodyConstraints.None;
            centre = Vector3.Zero;
        }
        else
        {
            body.Constraints = RigidbodyConstraints.FreezeRotationZ;
            centre = setting.shiftCentre;
        }
        ReadInputs();
        BrakeLights();

        if (setting.automaticGear)
        {
            var change = Gearbox.Automatic(currentGear, accel, speed, motorRPM, brake, setting.shiftUpRPM, setting.shiftDownRPM);
            if (change == GearShift.Up) ShiftUp();
            else if (change == GearShift.Down) ShiftDown();
        }
        if (speed < 1f) Backward = true;
        if (currentGear != 0) Backward = false;
        else if (Backward && speed < setting.gears[0] * -10f) accel = -accel;
        wantedRPM = wantedRPM * 0.9f + accel * 5500f * 0.1f;

        float sum = 0f;
        int count = 0;
        for (int i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            var c = w.collider;
            if (w.drive)
            {
                sum += NeutralGear ? setting.idleRPM * 2f * accel : brake && currentGear < 2 ? accel * setting.idleRPM : c.Rpm;
                count++;
            }
            c.Enabled = !crash;
            if (_wheelMeshColliders[i] is { } mesh) mesh.Enabled = crash;
            BrakeAndSlip(i, w);
            if (i == 1)
            {
                c.ForwardFriction = c.ForwardFriction with { Stiffness = setting.RC_stiffness / slip };
                c.SidewaysFriction = c.SidewaysFriction with { Stiffness = setting.RC_stiffness / slip };
            }
            curTorque = _nitro.Pass(shift, currentGear, speed, dt, setting.bikePower, setting.shiftPower);
            NitroEffects.Step(this, dt);
            w.rotation = Engine.Core.Rotations.Wrap360(w.rotation + dt * c.Rpm * 360f / 60f);
            w.wheel.LocalRotation = AboutX(w.rotation);
            Contact(i, w, body, dt, ref centre);
        }
        ApplyCentre(body, centre);
        if (shifting != _tracedShifting)
        {
            _tracedShifting = shifting;
            Runtime.RaiseGameEvent("nitro", ("bike", GameObject.Name), ("state", shifting ? "on" : "off"));
        }

        float ratio = setting.gears[currentGear];
        float avg = count >= 2 ? sum / count : sum;
        motorRPM = BikeEngine.MotorRPM(motorRPM, avg, ratio);
        float newTorque = curTorque * ratio * BikeEngine.Efficiency(efficiencyTable, efficiencyTableStep, motorRPM);
        foreach (var w in wheels)
        {
            var c = w.collider;
            if (w.drive) Drive(c, newTorque);
            c.SteerAngle = BikeEngine.SteerAngle(steer, w.maxSteer, speed, setting.maxSteerAngle);
        }
        EngineSound.Step(this);
    }

    private void ReadInputs()
    {
        if (!activeControl)
        {
            steer = 0f;
            accel = 0f;
            shift = false;
            brake = false;
        }
        else if (controlMode == ControlMode.touch)
        {
            accel = accelFwd != 0f ? accelFwd : accelBack;
            steer = BikeMath.MoveTowards(steer, steerAmount, 0.07f);
        }
        else if (controlMode == ControlMode.simple)
        {
            var input = Runtime.Input;
            shift = false;
            accel = 0f;
            brake = false;
            if (crash) steer = 0f;
            else
            {
                // The axis is positive to the right, the rider's right is steering towards −X.
                steer = BikeMath.MoveTowards(steer, -SteerLeft * input.GetAxis("Horizontal"), 0.1f);
                accel = input.GetAxis("Vertical");
                brake = input.GetButton("Jump");
                shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            }
        }
    }

    /// <summary>The brake lights glow while braking or standing.</summary>
    private void BrakeLights()
    {
        float target = accel < 0f || speed < 1f ? 8f : 0f;
        foreach (var light in bikeLights.brakeLights)
            if (light is not null) light.Intensity = BikeMath.Lerp(light.Intensity, target, 0.1f);
    }

    /// <summary>
    /// Braking (a negative throttle brakes both wheels, the hand brake the rear) holds the wheel and its picture still;
    /// the hand brake under throttle raises the rear slip towards its brake value. Coasting brakes both wheels lightly.
    /// </summary>
    private void BrakeAndSlip(int index, WheelComponent w)
    {
        var setting = bikeSetting;
        var c = w.collider;
        if ((brake || accel < 0f) && (accel < 0f || (brake && index == 1)))
        {
            if (brake && accel > 0f) slip = BikeMath.Lerp(slip, setting.slipBrake, accel * 0.01f);
            else slip = BikeMath.Lerp(slip, 1f, speed > 1f ? 0.002f : 0.02f);
            wantedRPM = 0f;
            c.BrakeTorque = setting.brakePower;
            w.rotation = w_rotate;
        }
        // The hand brake alone leaves the front wheel's brake as it was.
        else if (brake && index == 0) return;
        else
        {
            c.BrakeTorque = accel == 0f ? 3000f : 0f;
            slip = BikeMath.Lerp(slip, 1f, 0.02f);
            w_rotate = w.rotation;
        }
    }

    /// <summary>
    /// A wheel touches when its collider has ground under it, except the front wheel in a wheelie. Touching, the axle
    /// follows the ground; off the ground it hangs at full travel, and with both wheels up the bike turns freely about
    /// its middle and is pulled down harder than gravity alone.
    /// </summary>
    private void Contact(int index, WheelComponent w, Rigidbody body, float dt, ref Vector3 centre)
    {
        var c = w.collider;
        float travel = bikeWheels.setting.Distance;
        var p = w.axle.LocalPosition;
        if (c.GetGroundHit(out var hit) && (index == 1 || Wheelie == 0f))
        {
            WheelContactEffect.InContact(this, index, w, hit, dt);
            float h = Vector3.Dot(w.wheel.Position - hit.Point, Transform.Up) - c.Radius;
            w.axle.LocalPosition = p with { Y = Math.Clamp(p.Y - h, w.startPos.Y - travel, w.startPos.Y + travel) };
            body.AngularDrag = crash ? 0f : 10f;
            grounded = true;
            SkidMarks(c, true);
            return;
        }
        grounded = false;
        SkidMarks(c, false);
        WheelContactEffect.NotInContact(this, index);
        w.axle.LocalPosition = p with { Y = w.startPos.Y - travel };
        if (!wheels![0].collider.IsGrounded && !wheels[1].collider.IsGrounded)
        {
            centre = AirborneCentre;
            body.AngularDrag = 0f;
            body.AddForce(new Vector3(0f, -AirbornePush, 0f));
        }
    }

    private static void SkidMarks(WheelCollider c, bool on)
    {
        if (c.GetComponent<WheelSkidmarks>() is { } painter) painter.Enabled = on;
    }

    /// <summary>The motor of the driven wheel: governed by the wanted engine speed, cut by the brake, neutral and the speed limits.</summary>
    private void Drive(WheelCollider c, float newTorque)
    {
        var setting = bikeSetting;
        if (MathF.Abs(c.Rpm) > MathF.Abs(wantedRPM)) c.MotorTorque = 0f;
        else if (brake || accel == 0f || NeutralGear) c.MotorTorque = 0f;
        else if ((speed < setting.LimitForwardSpeed && currentGear > 0) || (speed < setting.LimitBackwardSpeed && currentGear == 0))
            c.MotorTorque = newTorque + c.MotorTorque * 0.9f;
        else
        {
            c.MotorTorque = 0f;
            c.BrakeTorque = 2000f;
        }
    }

    /// <summary>The step's centre of mass, set only when it moves: a change rebuilds the body's shapes.</summary>
    private void ApplyCentre(Rigidbody body, Vector3 centre)
    {
        if (_centreSet && centre == _centre) return;
        _centre = centre;
        _centreSet = true;
        body.CenterOfMass = centre;
    }
}
