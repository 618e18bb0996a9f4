using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.City;

/// <summary>
/// The geared City bike: builds its two wheel colliders at start, then each frame turns the handlebar, leans the
/// visual body into turns, pulls nitro wheelies and cancels the root's roll, and each physics step reads the controls,
/// runs the gearbox, brakes, nitro and engine, and drives the rear wheel. Sits on the bike's root with its rigid
/// body; the visual wheels, axles, body, handlebar and rider are set on it.
/// </summary>
public sealed partial class BikeControl : Component
{
    public ControlMode controlMode = ControlMode.simple;

    /// <summary>When false every input is forced to zero each physics step.</summary>
    public bool activeControl;
    public BikeWheels bikeWheels = new();
    public BikeLights bikeLights = new();
    public BikeSounds bikeSounds = new();
    public BikeParticles bikeParticles = new();

    /// <summary>The per-wheel contact effects, slots 0 and 1; slots 2 and 3 stay empty.</summary>
    public GameObject?[] Particle = new GameObject?[4];
    public BikeSetting bikeSetting = new();

    /// <summary>The handlebar's rest local rotation, captured at start.</summary>
    public Quaternion SteerRotation = new(0f, 0f, 0f, 0f);

    /// <summary>Ground contact, rewritten per wheel each physics step: the rear wheel's after the step.</summary>
    public bool grounded = true;

    /// <summary>Lean of the visual body about the bike's forward axis, degrees.</summary>
    public float MotorRotation;
    public bool crash;

    /// <summary>
    /// Steering input, −1..1. Positive turns the front wheel towards the bike's own +X, which in these right-handed axes
    /// is the rider's left (see <see cref="SteerLeft"/>); the lean and the handlebar follow from it the same way.
    /// </summary>
    public float steer;

    /// <summary>Hand brake.</summary>
    public bool brake;

    /// <summary>Rear-tyre slip divisor: 1 at rest, raised towards <see cref="BikeSetting.slipBrake"/> by the hand brake.</summary>
    public float slip;

    /// <summary>Reverse engaged: the bike stood still in gear 0.</summary>
    public bool Backward;

    /// <summary>Smoothed handlebar angle, degrees.</summary>
    public float steer2;

    /// <summary>Throttle, −1..1: negative brakes, and reverses in gear 0.</summary>
    public float accel;

    /// <summary>Torque base of the current step.</summary>
    public float curTorque = 100f;

    /// <summary>Nitro input.</summary>
    public bool shift;

    /// <summary>180 while the bike is upside down.</summary>
    public float flipRotate;

    /// <summary>The body's velocity magnitude × 2.7.</summary>
    public float speed;
    public float[] efficiencyTable = [0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1f, 1f, 0.95f, 0.8f, 0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.36f, 0.33f, 0.3f, 0.2f, 0.1f, 0.05f];
    public float efficiencyTableStep = 250f;
    public float Pitch;
    public float PitchDelay;
    public float motorRPM;
    public float wantedRPM;

    /// <summary>The wheel angle remembered while a wheel is braked, degrees.</summary>
    public float w_rotate;
    public Rigidbody? myRigidbody;

    /// <summary>Wheelie pitch of the visual body, 0..<see cref="BikeSetting.maxWheelie"/> degrees.</summary>
    public float Wheelie;
    public Quaternion deltaRotation1 = new(0f, 0f, 0f, 0f);
    public Quaternion deltaRotation2 = new(0f, 0f, 0f, 0f);

    /// <summary>On-screen throttle, forward button.</summary>
    public float accelFwd;

    /// <summary>On-screen throttle, back button.</summary>
    public float accelBack;

    /// <summary>On-screen steering target.</summary>
    public float steerAmount;

    /// <summary>Built at start: 0 the front wheel, 1 the rear.</summary>
    public WheelComponent[]? wheels;

    /// <summary>Stiffness toggle: the bike was airborne.</summary>
    public bool oncetimecall;

    /// <summary>Enables the stiffness toggle.</summary>
    public bool stifffunc;

    /// <summary>The steering input that turns the rider's way to the left: a left button passes this, a right one its negative.</summary>
    public const float SteerLeft = 1f;

    private readonly Gearbox _gearbox = new(6);
    private readonly NitroReserve _nitro = new();

    /// <summary>The gearbox's state, kept by <see cref="Gearbox"/>.</summary>
    public Gearbox Gears => _gearbox;

    /// <summary>The nitro's state, kept by <see cref="NitroReserve"/>.</summary>
    public NitroReserve Nitro => _nitro;

    /// <summary>Index into <see cref="BikeSetting.gears"/>; 0 is reverse, or neutral while <see cref="NeutralGear"/> is set.</summary>
    public int currentGear
    {
        get => _gearbox.currentGear;
        set => _gearbox.currentGear = value;
    }

    public bool NeutralGear
    {
        get => _gearbox.NeutralGear;
        set => _gearbox.NeutralGear = value;
    }

    /// <summary>Level time before which no gear change is accepted.</summary>
    public float shiftDelay
    {
        get => _gearbox.shiftDelay;
        set => _gearbox.shiftDelay = value;
    }

    public float shiftTime
    {
        get => _gearbox.shiftTime;
        set => _gearbox.shiftTime = value;
    }

    /// <summary>Nitro reserve, 0..100.</summary>
    public float powerShift
    {
        get => _nitro.powerShift;
        set => _nitro.powerShift = value;
    }

    /// <summary>Nitro may fire.</summary>
    public bool shifmotor
    {
        get => _nitro.shifmotor;
        set => _nitro.shifmotor = value;
    }

    /// <summary>Nitro burning in this step.</summary>
    public bool shifting
    {
        get => _nitro.shifting;
        set => _nitro.shifting = value;
    }

    /// <summary>The gear as the dashboard shows it: "R", "N", "1"….</summary>
    public string GearLabel => Gearbox.Label(currentGear, NeutralGear);
}
