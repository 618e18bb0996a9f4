using System.Collections;
using System.Numerics;
using Engine.Effects;
using Engine.Physics;
using Engine.Timing;
using Game.Content;
using Game.Content.Particles;
using Game.Controls;
using Game.Track.Bikes;
using Game.Track.Levels.Components;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    public const float RespawnSeconds = 1f;

    /// <summary>Respawns between two interstitials: the fourth, eighth, twelfth… respawn asks for one.</summary>
    public const int RespawnsPerAdvert = 3;

    private int respawnCount;

    /// <summary>Radius of the route marker's trigger sphere about the frame's centre, which meets the finish and boost volumes.</summary>
    public const float MarkerRadius = 0.3f;

    /// <summary>Creates the bike from its template, hands it the route, and stands it on route point <see cref="currentPosition"/>.</summary>
    public void SetBike()
    {
        var template = Bikes[currentBikeNo];
        var level = LevlesScript[currentLevel];
        var start = RoutePoint(level, currentPosition);
        CurrentBike = Runtime.Instantiate(template, start?.Position ?? Vector3.Zero, Quaternion.Identity);
        motorcyleScript = CurrentBike.GetComponent<Motorcycle_Controller>();
        if (motorcyleScript is not null)
        {
            scriptPlayer = motorcyleScript.script;
            if (scriptPlayer is not null) scriptPlayer.PathGroup = level.checkpoints;
            motorcyleScript.GM = this;
            // The frame waits, kinematic, until the level or the respawn releases it.
            if (motorcyleScript.body is { } frame) frame.IsKinematic = true;
            FitSensors(CurrentBike, motorcyleScript);
        }
        if (scriptPlayer is not null)
        {
            scriptPlayer.managerScript = this;
            scriptPlayer.counter = currentPosition + 1;
            scriptPlayer.GetPathPoints();
        }
        CurrentBike.SetActive(true);
        if (motorcyleScript is not null && followtarget is not null)
        {
            followtarget.Target = scriptPlayer?.Transform.Parent ?? motorcyleScript.body?.Transform;
            if (followtarget.Target is { } t) followtarget.Transform.Position = t.Position;
        }
        if (scriptPlayer is not null && start is not null)
        {
            if (cameraScipt is not null) cameraScipt.Transform.Position = start.Position;
            CurrentBike.Transform.Position = start.Position;
            var e = CurrentBike.Transform.EulerAngles;
            CurrentBike.Transform.EulerAngles = new Vector3(e.X, start.EulerAngles.Y, e.Z);
        }
        if (motorcyleScript is not null)
        {
            BikePaint.Apply(colors, _paint, BikePaint.BodyMaterials(CurrentBike), BikePaint.WheelMaterials(CurrentBike), motorcyleScript.ps);
            // Whatever the player holds acts on the new bike at once, as on the one it replaces.
            motorcyleScript.accelerate = throttleButton?.IsPressed ?? false;
            motorcyleScript.brake = brakeButton?.IsPressed ?? false;
            motorcyleScript.left = IsHeld(TrackBikeControls.LeanBack);
            motorcyleScript.right = IsHeld(TrackBikeControls.LeanForward);
        }
    }

    private bool IsHeld(string control) => Runtime.UI.FindButton(control)?.IsPressed ?? false;

    /// <summary>The rider's crash triggers, the bike's hurdle sensors and the route marker's trigger; the templates carry none.</summary>
    private static void FitSensors(Engine.Core.GameObject bike, Motorcycle_Controller controller)
    {
        if (controller.script is { } marker && marker.GetComponent<Collider>() is null)
        {
            marker.GameObject.Layer = GameLayers.RouteMarker;
            var sphere = marker.GameObject.AddComponent<SphereCollider>();
            sphere.Radius = MarkerRadius;
            sphere.IsTrigger = true;
        }
        foreach (var collider in bike.GetComponentsInChildren<Collider>(includeInactive: true))
            if (collider.IsTrigger && collider.GameObject.Layer == GameLayers.Ragdoll && collider.GetComponent<BodyTrigger>() is null)
                collider.GameObject.AddComponent<BodyTrigger>();
        foreach (var body in new[] { controller.body, controller.frontWheel, controller.rearWheel })
            if (body is not null && body.GetComponent<hurdleDetection>() is null) body.GameObject.AddComponent<hurdleDetection>();
    }

    private static Engine.Core.Transform? RoutePoint(LevelDataScript level, int index)
    {
        if (level.checkpoints is not { } group) return null;
        int i = 0;
        return Find(group, index, ref i);
    }

    private static Engine.Core.Transform? Find(Engine.Core.Transform group, int index, ref int i)
    {
        foreach (var child in group.Children)
        {
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (i++ == index) return child;
            if (Find(child, index, ref i) is { } found) return found;
        }
        return null;
    }

    public void CheckpointReached()
    {
        checkpointSound?.Play();
        Runtime.RaiseGameEvent("route point", ("point", (scriptPlayer?.counter ?? 1) - 1), ("level", currentLevel));
    }

    /// <summary>
    /// The rider hit the ground or the bike a hurdle: the bike goes up in smoke and a second later a new one stands on
    /// the last route point reached. A bike asks once; a second ask while the smoke is up changes nothing.
    /// </summary>
    public void Respawn()
    {
        if (_respawning) return;
        _respawning = true;
        ResetRideAids();
        respawnCount++;
        if (respawnCounter < RespawnsPerAdvert) respawnCounter++;
        else
        {
            respawnCounter = 0;
            Runtime.RaiseGameEvent("advert asked", ("advert", "interstitial"), ("respawn", respawnCount));
            Ads(static a => a.ShowInterstitial());
        }
        var at = scriptPlayer?.Transform.Position ?? motorcyleScript?.body?.Transform.Position ?? Vector3.Zero;
        if (scriptPlayer is not null)
        {
            currentPosition = Math.Max(0, scriptPlayer.counter - 1);
            if (Smoke is not null) currentSmoke = Runtime.Instantiate(Smoke, at, Quaternion.Identity);
        }
        currentSmoke?.SetActive(true);
        Runtime.RaiseGameEvent("respawn", ("point", currentPosition), ("count", respawnCount));
        if (CurrentBike is not null) Destroy(CurrentBike);
        CurrentBike = null;
        motorcyleScript = null;
        scriptPlayer = null;
        StartCoroutine(respawning());
    }

    public IEnumerator respawning()
    {
        yield return new WaitForSeconds(RespawnSeconds);
        if (currentSmoke is not null) Destroy(currentSmoke);
        currentSmoke = null;
        SetBike();
        if (motorcyleScript?.body is { } frame) frame.IsKinematic = false;
        _respawning = false;
    }

    /// <summary>The smoke puff a respawn leaves where the bike was.</summary>
    public static Engine.Core.Template SmokeTemplate { get; } = new("RespawnSmoke", root =>
    {
        var emitter = ParticlePresets.Smoke(root.AddComponent<ParticleEmitter>());
        emitter.Looping = false;
        emitter.Duration = RespawnSeconds;
        // A fuller, quicker puff than the preset's drift: it has one second to hide the swap of bikes.
        emitter.Bursts.Add(new ParticleBurst(0.05f, 30));
        emitter.StartSize = 1f;
        emitter.StartSpeed = 2.2f;
        emitter.Radius = 0.8f;
        emitter.MaxParticles = 120;
    });
}
