using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Game.Content;
using Game.Content.Sounds;
using Game.Track.Levels.Components;
using Game.Track.Levels.Environments;

namespace Game.Track.Gameplay;

/// <summary>
/// On the rider's body: the finish volume throws the rider off as a rag doll with a crack and a thud; touching
/// "Ground" asks the manager for one respawn; a "gas" can is picked up (the Fuel mode's cans).
/// </summary>
public sealed class BodyTrigger : Component
{
    public AudioClip? bonesCrackSound;
    public AudioClip? hitSound;
    public AudioSource? bonesCrackSC;
    public AudioSource? hitSC;
    public GameplayManager? gm;
    public bool respawned;

    /// <summary>The push the loose rider gets at the finish, so he is seen thrown up and ahead off the bike.</summary>
    public static readonly System.Numerics.Vector3 FinishThrow = new(2.5f, 5.5f, 0f);

    protected override void Start()
    {
        gm = Runtime.FindObjectOfType<GameplayManager>();
        if (GetComponent<Collider>() is { } own && Transform.Parent?.GameObject.GetComponent<Collider>() is { } parent)
            Runtime.Physics.IgnoreCollision(own, parent);
        bonesCrackSound ??= SoundLibrary.BoneCrack;
        hitSound ??= SoundLibrary.Crash;
        bonesCrackSC = Source(bonesCrackSound);
        hitSC = Source(hitSound);
    }

    private AudioSource Source(AudioClip clip)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Clip = clip;
        source.PlayOnAwake = false;
        if (gm is { sound: false }) source.Volume = 0f;
        return source;
    }

    /// <summary>Share of the bike's speed the thrown rider keeps, so his arc ends on the deck past the gate, not beyond its end.</summary>
    public const float FinishCarry = 0.35f;

    public void ThrowRider()
    {
        foreach (var part in Transform.Root.GameObject.GetComponentsInChildren<Rigidbody>())
        {
            if (part.GameObject.Layer != GameLayers.Ragdoll) continue;
            var v = part.Velocity;
            part.Velocity = new System.Numerics.Vector3(v.X * FinishCarry, v.Y, v.Z);
            part.AddForce(FinishThrow, ForceMode.VelocityChange);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Motorcycle_Controller.crash) return;
        var obj = other.GameObject;
        if (obj.CompareTag(TrackEnvironment.FinishTag))
        {
            Motorcycle_Controller.crash = true;
            bonesCrackSC?.Play();
            hitSC?.Play();
            // The controller lets the rider go in its next frame step; the throw waits until the joints are gone.
            Invoke(nameof(ThrowRider), Engine.Timing.GameClock.FixedStepSeconds);
        }
        else if (obj.CompareTag(Motorcycle_Controller.GroundTag))
        {
            if (respawned) return;
            gm?.Respawn();
            respawned = true;
        }
        else if (obj.CompareTag(LevelObjects.GasTag))
        {
            gm?.FuelCanTaken(other);
        }
    }
}
