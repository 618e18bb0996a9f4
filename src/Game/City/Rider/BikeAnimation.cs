using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Game.Content;

namespace Game.City.Rider;

/// <summary>
/// Animates the City rider from the bike: the animator's "speed", "right" and "grounded" each frame (airborne only
/// 0.2 s after the bike leaves the ground), hands and feet held on the grips and pegs after the animation. On a crash
/// the rider is let go as a rag doll for <see cref="RestTime"/> seconds; then he is put back on the bike, which is
/// thrown up and stood upright, and the crash ends. Sits on the bike's root; <see cref="player"/> is the rider.
/// </summary>
public sealed class BikeAnimation : Component
{
    public Animator? animator;

    /// <summary>Hands and feet follow the IK points.</summary>
    public bool ikActive;

    /// <summary>Seconds the rider lies loose after a crash before he is put back on the bike.</summary>
    public float RestTime = 5f;
    public IKPointsClass IKPoints = new();
    public Transform? myBike;
    public Transform? player;

    /// <summary>Played when the rider is thrown off.</summary>
    public AudioSource? crashSound;
    public Rigidbody? bikeRigidbody;
    public BikeControl? BikeScript;
    public Vector3 myPosition;
    public Quaternion myRotation = new(0f, 0f, 0f, 0f);

    /// <summary>Time left of the rag doll; the rider rides while it is 0.</summary>
    public float timer;
    public float steer;
    public float speed;

    /// <summary>Grace before the rider counts as airborne: 2, falling at 10 a second once the bike is off the ground.</summary>
    public float groundedTime;
    public bool grounded = true;

    /// <summary>The rider's parts, put back as built when he gets on again.</summary>
    public RiderRig? rig;

    /// <summary>The rider is loose: a rag doll, off the bike.</summary>
    public bool Loose { get; private set; }

    private Rigidbody[] _bodies = [];
    private Collider[] _colliders = [];

    protected override void Awake()
    {
        // A loose rider starts inside the bike's hull: the two never push each other.
        Runtime.Physics.IgnoreLayerCollision(GameLayers.Motorcycle, GameLayers.Ragdoll);
    }

    protected override void Start() => Take();

    /// <summary>Rides with <paramref name="rider"/> (a seated figure under the bike's body) from now on; not while the rider is loose.</summary>
    public void Seat(Transform rider, RiderRig riderRig)
    {
        if (Loose) return;
        player = rider;
        rig = riderRig;
        Take();
    }

    private void Take()
    {
        if (myBike is null || player is null) return;
        BikeScript = myBike.GameObject.GetComponent<BikeControl>();
        animator = player.GameObject.GetComponent<Animator>();
        myPosition = player.LocalPosition;
        myRotation = player.LocalRotation;
        bikeRigidbody = myBike.GameObject.GetComponent<Rigidbody>();
        _bodies = player.GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true);
        _colliders = player.GameObject.GetComponentsInChildren<Collider>(includeInactive: true);
        crashSound ??= BikeScript?.bikeSounds.lowCrash;
        DisableRagdoll(false);
    }

    /// <summary>
    /// True makes the rider's parts physical (their bodies and colliders on), false animated (off). A part's body is
    /// taken out of the simulation rather than made kinematic, so it cannot lag behind the bike it rides on.
    /// </summary>
    public void DisableRagdoll(bool active)
    {
        foreach (var body in _bodies) body.Enabled = active;
        foreach (var collider in _colliders) collider.Enabled = active;
    }

    protected override void Update()
    {
        if (BikeScript is not { } bike || player is null) return;
        float dt = Time.DeltaTime;
        if (timer != 0f) timer = BikeMath.MoveTowards(timer, 0f, dt);
        if (timer == 0f)
        {
            if (bike.crash && !Loose) LetGo(bike);
            else if (Loose) PutBack(bike);
        }
        if (animator is not { Enabled: true } anim) return;
        steer = bike.speed > 50f && grounded ? bike.steer : BikeMath.MoveTowards(steer, 0f, dt * 10f);
        if (bike.grounded)
        {
            groundedTime = 2f;
            grounded = true;
        }
        else
        {
            groundedTime = BikeMath.MoveTowards(groundedTime, 0f, dt * 10f);
            if (groundedTime == 0f) grounded = false;
        }
        speed = bike.currentGear < 1 && bike.Backward ? -bike.speed : bike.speed;
        anim.SetFloat("speed", speed);
        anim.SetFloat("right", steer);
        anim.SetBool("grounded", grounded);
    }

    /// <summary>The IK pass, after the animation and the bike's own frame step: hands on the grips, feet on the pegs.</summary>
    protected override void LateUpdate()
    {
        if (animator is not { Enabled: true } || !ikActive || rig is null) return;
        Hold(rig.RightArm, IKPoints.rightHand);
        Hold(rig.LeftArm, IKPoints.leftHand);
        Hold(rig.RightLeg, IKPoints.rightFoot);
        Hold(rig.LeftLeg, IKPoints.leftFoot);
    }

    private static void Hold(RiderLimb limb, Transform? point)
    {
        if (point is not null) limb.Reach(point.Position, 1f);
    }

    /// <summary>Throws the rider off: his parts become bodies moving as the bike did, for <see cref="RestTime"/> seconds.</summary>
    private void LetGo(BikeControl bike)
    {
        Loose = true;
        timer = RestTime;
        if (animator is not null) animator.Enabled = false;
        player!.SetParent(null, worldPositionStays: true);
        DisableRagdoll(true);
        foreach (var body in _bodies) body.Velocity = bikeRigidbody?.GetPointVelocity(body.Transform.Position) ?? Vector3.Zero;
        crashSound?.Play();
        Runtime.RaiseGameEvent("rider", ("bike", bike.GameObject.Name), ("state", "off"));
    }

    /// <summary>Puts the rider back in the saddle as built; a crashed bike is thrown up and stood upright, and the crash ends.</summary>
    private void PutBack(BikeControl bike)
    {
        Loose = false;
        DisableRagdoll(false);
        player!.SetParent(bike.bikeSetting.MainBody, worldPositionStays: false);
        rig?.RestoreRest();
        player.LocalPosition = myPosition;
        player.LocalRotation = myRotation;
        if (animator is not null) animator.Enabled = true;
        Runtime.RaiseGameEvent("rider", ("bike", bike.GameObject.Name), ("state", "on"));
        if (!bike.crash) return;
        bikeRigidbody?.AddForce(Vector3.UnitY * 10000f);
        bikeRigidbody?.MoveRotation(Rotations.FromEuler(0f, Transform.EulerAngles.Y, 0f));
        bike.crash = false;
    }
}
