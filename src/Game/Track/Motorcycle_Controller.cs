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

    /// <summary>Engine braking off the throttle, as a share of the drive's torque.</summary>
    public float engineBraking = 0.5f;

    /// <summary>Rolling drag of each tyre, newton-metres against its spin.</summary>
    public float rollingDrag = 4f;

    /// <summary>Below this spin (radians per second) a wheel feels no engine braking or drag.</summary>
    public const float SlowestDraggedSpin = 2f;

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
        audioSource = body?.GetComponent<AudioSource>();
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
