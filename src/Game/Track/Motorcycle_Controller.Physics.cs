using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Track;

public sealed partial class Motorcycle_Controller
{
    /// <summary>The tag of surfaces the wheels count as ground.</summary>
    public const string GroundTag = "Ground";

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (isControllable)
        {
            bool throttle = accelerate || _tapped.HasFlag(TappedInputs.Accelerate);
            Throttle(dt, throttle);
            Coast(dt, throttle);
            bool braking = brake || _tapped.HasFlag(TappedInputs.Brake);
            if (rearWheel is not null) rearWheel.Constraints = braking ? _rearWheelFree | RigidbodyConstraints.FreezeRotation : _rearWheelFree;
            Lean(dt, left || _tapped.HasFlag(TappedInputs.Left), right || _tapped.HasFlag(TappedInputs.Right));
            ProbeRear();
        }
        _tapped = TappedInputs.None;
        ProbeFront();
    }

    private void Throttle(float dt, bool throttle)
    {
        if (!throttle)
        {
            dirt?.Stop();
            return;
        }
        if (rearWheel is null) return;
        rearWheel.Constraints = _rearWheelFree;
        rearWheel.AddRelativeTorque(new Vector3(0f, 0f, -speed * dt), ForceMode.Impulse);
        if (dirt is null) return;
        if (onGround)
        {
            if (!dirt.IsPlaying) dirt.Play();
            dirt.Transform.Position = rearWheel.Transform.Position;
        }
        else
        {
            dirt.Stop();
        }
    }

    /// <summary>
    /// Off the throttle the engine holds the rear wheel back and both tyres roll with some drag, so a bike let go slows
    /// down and the throttle is something to work; the tyres' grip turns the wheels' loss into the bike's. Under
    /// throttle the drive's strength is already net of the drag, so full gas rides as before.
    /// </summary>
    private void Coast(float dt, bool throttle)
    {
        if (throttle) return;
        SlowSpin(rearWheel, (engineBraking * speed + rollingDrag) * dt);
        SlowSpin(frontWheel, rollingDrag * dt);
    }

    private static void SlowSpin(Rigidbody? wheel, float impulse)
    {
        if (wheel is null) return;
        float spin = wheel.AngularVelocity.Z;
        // A wheel all but stopped is left alone, so the drag cannot set it turning the other way.
        if (MathF.Abs(spin) < SlowestDraggedSpin) return;
        wheel.AddTorque(new Vector3(0f, 0f, -MathF.Sign(spin) * impulse), ForceMode.Impulse);
    }

    /// <summary>
    /// Lean torque on the frame; with no lean held in the air, the frame holds its attitude. In the last moments before
    /// touching down the frame turns to meet the ground instead (<see cref="LandingAssist"/>).
    /// </summary>
    private void Lean(float dt, bool back, bool forward)
    {
        if (body is null) return;
        _leanHeld = inAir && (back || forward) ? _leanHeld + dt : 0f;
        // A lean held in the air winds up to the flip's spin; a short correction turns no faster than on the ground.
        if (flipSpin > 0f) body.MaxAngularVelocity = airHelp ? _groundSpin + (flipSpin - _groundSpin) * Math.Clamp(_leanHeld / FlipWindUp, 0f, 1f) : _groundSpin;
        if (!inAir) _lastLean = 0;
        else if (back || forward) _lastLean = back ? 1 : -1;
        if (airHelp && inAir && LandingSpin(body, back || forward) is { } meet)
        {
            body.AngularVelocity = new Vector3(0f, 0f, meet);
            return;
        }
        float k = inAir ? inAirRotationSpeed : groundedWeightFactor;
        if (back) body.AddTorque(new Vector3(0f, 0f, 100f * k * dt), ForceMode.VelocityChange);
        else if (forward) body.AddTorque(new Vector3(0f, 0f, -100f * k * dt), ForceMode.VelocityChange);
        else if (inAir) body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>The pitch rate that meets the ground ahead, from the fall still to come; null while it is far.</summary>
    private float? LandingSpin(Rigidbody frame, bool leaning)
    {
        var position = frame.Transform.Position;
        var velocity = frame.Velocity;
        // Where the bike will come down rather than straight below it, as over a gap the two differ.
        var ahead = position + new Vector3(velocity.X * LandingAssist.Lead * 0.5f, 0f, 0f);
        if (!Runtime.Physics.Raycast(ahead, -Vector3.UnitY, out var ground, LandingReach, mask)) return null;
        float seconds = LandingAssist.SecondsToGround(ground.Distance - RideHeight, velocity.Y, -Runtime.Physics.Gravity.Y);
        // A ray that grazes a step's edge or a wall reads a steep face no bike lands on.
        float slope = Math.Clamp(MathF.Atan2(-ground.Normal.X, ground.Normal.Y) * Rotations.Rad2Deg, -SteepestLanding, SteepestLanding);
        return LandingAssist.Spin(FrameAngle, slope, seconds, leaning, _lastLean, frame.MaxAngularVelocity);
    }

    /// <summary>Down from the rear wheel, then back along the frame (the rear wheel against a wall or a ramp's lip).</summary>
    private void ProbeRear()
    {
        if (rearWheel is null || body is null) return;
        var origin = rearWheel.Transform.Position;
        var physics = Runtime.Physics;
        if (physics.Raycast(origin, -body.Transform.Up, out hit, ProbeLength, mask)
            || physics.Raycast(origin, -body.Transform.Right, out hit, ProbeLength, mask))
        {
            onGround = hit.Collider.GameObject.CompareTag(GroundTag);
            inAir = false;
        }
        else
        {
            onGround = false;
            inAir = true;
        }
    }

    private void ProbeFront()
    {
        if (frontWheel is null || body is null) return;
        if (!Runtime.Physics.Raycast(frontWheel.Transform.Position, -body.Transform.Up, out hit, ProbeLength, mask))
        {
            dirt?.Stop();
            OnGroundFW = false;
        }
        else if (hit.Collider.GameObject.CompareTag(GroundTag))
        {
            OnGroundFW = true;
        }
    }
}
