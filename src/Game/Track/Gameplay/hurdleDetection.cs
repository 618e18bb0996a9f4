using Engine.Core;
using Engine.Physics;
using Game.Track.Levels.Environments;

namespace Game.Track.Gameplay;

/// <summary>On the bike's bodies: running into anything tagged "hurdle" asks the manager for one respawn; volumes entered go to the manager's tutorial, zoom and force tests.</summary>
public sealed class hurdleDetection : Component
{
    public GameplayManager? gm;
    public bool respawned;

    protected override void Start() => gm = Runtime.FindObjectOfType<GameplayManager>();

    protected override void OnTriggerEnter(Collider other) => gm?.VolumeEntered(other.GameObject);

    protected override void OnTriggerExit(Collider other) => gm?.VolumeExited(other.GameObject);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (respawned || !collision.GameObject.CompareTag(TrackEnvironment.HurdleTag)) return;
        gm?.Respawn();
        respawned = true;
    }
}
