using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Game.Content;

namespace Game.Track;

/// <summary>
/// The track bike's physics and input: holds the bike in the X–Y plane, drives and brakes the rear wheel, leans the
/// frame, probes the ground under both wheels, recognises flips, blends the rider's lean, sets the engine pitch, hands
/// the rider over as a rag doll on a crash, and jumps. Sits on the bike's root; the frame, wheels and rider are set on it.
/// </summary>
public sealed partial class Motorcycle_Controller : Component
{
    /// <summary>A crash has been signalled (by the rider's body trigger); one bike exists at a time, so this is shared.</summary>
    public static bool crash;

    /// <summary>The signalled crash has been carried out: the rider is loose.</summary>
    public static bool crashed;

    /// <summary>Inputs act on the bike: true from a bike's start until its crash.</summary>
    public static bool isControllable;

    public bool usingAccelerometer;
    public Rigidbody? body;
    public Rigidbody? frontWheel;
    public Rigidbody? rearWheel;
    public float speed = 60f;
    public float groundedWeightFactor = 20f;
    public float inAirRotationSpeed = 10f;
    public HingeJoint? leftHand;
    public HingeJoint? rightHand;
    public HingeJoint? leftFoot;
    public HingeJoint? rightFoot;
    public ConfigurableJoint? hips;
    public Vector3 leanBackwardTargetPosition;
    public Vector3 leanForwardTargetPosition;
    public float leanSpeed = 2f;
    public ParticleEmitter? dirt;
    public RaycastHit hit;
    public bool onGround;
    public bool inAir;
    public AudioSource? audioSource;
    public float pitch;
    public bool flip;
    public bool accelerate;
    public bool brake;
    public bool left;
    public bool right;
    public bool leftORright;
    public int mask;
    public PlayerScript? script;
    public IGameplayManager? GM;
    public ParticleEmitter[] ps = [];
    public bool activated = true;
    public bool OnGroundFW;

    /// <summary>
    /// Top pitch rate of the frame with a lean held in the air, radians per second, for a flip in about the air of a
    /// jump; elsewhere the frame keeps its own, lower limit, so bumps kick it no harder and short corrections stay
    /// gentle. Zero keeps the frame's own limit always.
    /// </summary>
    public float flipSpin;

    /// <summary>
    /// The help a player gets in the air: the lean winding up to <see cref="flipSpin"/> and the
    /// <see cref="LandingAssist"/>. The built-in rider flies without it, so its proof that a level can be ridden rests
    /// on the plain bike.
    /// </summary>
    public bool airHelp = true;

    /// <summary>Engine braking off the throttle, as a share of the drive's torque.</summary>
    public float engineBraking = 0.5f;

    /// <summary>Rolling drag of each tyre, newton-metres against its spin.</summary>
    public float rollingDrag = 4f;

    /// <summary>Below this spin (radians per second) a wheel feels no engine braking or drag.</summary>
    public const float SlowestDraggedSpin = 2f;

    /// <summary>Height of the frame's centre over the ground on its wheels, metres: where a fall ends.</summary>
    public const float RideHeight = 0.8f;

    /// <summary>The steepest slope (degrees) the landing assist turns the bike to meet.</summary>
    public const float SteepestLanding = 45f;

    /// <summary>How far below the frame the landing assist looks for ground, metres.</summary>
    public const float LandingReach = 40f;

    // The way the rider last leaned in this jump: +1 back, −1 forward, 0 on the ground.
    private int _lastLean;

    // The frame's own top pitch rate, which holds on the ground.
    private float _groundSpin;

    // Seconds the lean has been held in this jump without a break.
    private float _leanHeld;

    /// <summary>Seconds of lean held in the air over which the top pitch rate winds up to <see cref="flipSpin"/>.</summary>
    public const float FlipWindUp = 0.4f;

    /// <summary>The rear wheel's own constraints (its hold in the plane), which the brake's freeze adds to and the throttle goes back to.</summary>
    private RigidbodyConstraints _rearWheelFree;

    private FlipRecognition _flips;

    /// <summary>Length of the wheels' ground probes, from the wheel's centre.</summary>
    public const float ProbeLength = 0.4f;

    public bool Accelerate
    {
        get => accelerate;
        set => Press(ref accelerate, value, TappedInputs.Accelerate);
    }

    public bool Brake
    {
        get => brake;
        set => Press(ref brake, value, TappedInputs.Brake);
    }

    /// <summary>Leans the bike back (nose up).</summary>
    public bool Left
    {
        get => left;
        set => Press(ref left, value, TappedInputs.Left);
    }

    /// <summary>Leans the bike forward (nose down).</summary>
    public bool Right
    {
        get => right;
        set => Press(ref right, value, TappedInputs.Right);
    }

    /// <summary>Inputs pressed since the last physics step: a tap released before the step still acts in it.</summary>
    [Flags]
    private enum TappedInputs
    {
        None = 0,
        Accelerate = 1,
        Brake = 2,
        Left = 4,
        Right = 8,
    }

    private TappedInputs _tapped;

    private void Press(ref bool input, bool held, TappedInputs tap)
    {
        input = held;
        if (held) _tapped |= tap;
    }

    protected override void Start()
    {
        crash = false;
        crashed = false;
        isControllable = true;
        var physics = Runtime.Physics;
        var frameCollider = body?.GetComponent<Collider>();
        if (frameCollider is not null)
        {
            if (frontWheel?.GetComponent<Collider>() is { } front) physics.IgnoreCollision(front, frameCollider);
            if (rearWheel?.GetComponent<Collider>() is { } rear) physics.IgnoreCollision(rear, frameCollider);
        }
        physics.IgnoreLayerCollision(GameLayers.Motorcycle, GameLayers.Ragdoll);
        physics.IgnoreLayerCollision(GameLayers.Motorcycle, GameLayers.Motorcycle);
        // The marker's trigger overlaps the rider's limbs all ride long, and nothing answers their reports.
        physics.IgnoreLayerCollision(GameLayers.RouteMarker, GameLayers.Ragdoll);
        audioSource = body?.GetComponent<AudioSource>();
        _groundSpin = body?.MaxAngularVelocity ?? 0f;
        if (rearWheel is not null)
        {
            rearWheel.MaxAngularVelocity = speed;
            _rearWheelFree = rearWheel.Constraints & ~RigidbodyConstraints.FreezeRotation;
        }
        if (frontWheel is not null) frontWheel.MaxAngularVelocity = speed;
    }

    /// <summary>Performs the jump if it is ready; it works in the air too.</summary>
    public void jump()
    {
        if (!activated || body is null) return;
        body.AddForce(new Vector3(0f, 15f, 0f), ForceMode.VelocityChange);
        activated = false;
        Invoke(nameof(activate), 1f);
    }

    /// <summary>Makes the jump ready again.</summary>
    public void activate() => activated = true;
}
