using System.Numerics;
using Engine.Core;
using Game.Props;
using Game.Track.Bikes;
using Game.Track.Levels.Components;
using Game.Track.Levels.Format;
using Game.Track.Levels.Piloting;

namespace Game.Track.Levels.Rehearsal;

/// <summary>
/// Stands in for the gameplay manager when an environment scene is opened on its own: holds the level's route, puts
/// bike 0 on route point 0, runs the intro fly-over through the level's <see cref="Sceneloaded"/>, then lets the
/// <see cref="Autopilot"/> ride; a crash or a hurdle puts a new bike on the last route point reached a second later.
/// </summary>
public sealed partial class LevelRehearsal : Component, ITrackLevelHost, IGameplayManager
{
    public const float RespawnDelay = 1f;
    public const float CoverSeconds = 3f;

    /// <summary>How far under the lowest deck a bike counts as fallen off the course.</summary>
    public const float FallDepth = 6f;

    public LevelData? level;
    public LevelDataScript? data;
    public SmoothFollow? cameraFollow;
    public TargetFollow? followtarget;
    public Autopilot? autopilot;
    public int currentPosition;
    public int bikeNumber;

    private TrackProfile? _profile;
    private bool _respawnQueued;

    public Sceneloaded? ls { get; set; }
    public GameObject? SkipBtn => null;

    public GameObject? CurrentBike { get; private set; }
    public Motorcycle_Controller? Controller { get; private set; }

    /// <summary>Game time at which the player (or autopilot) got control, and at which the finish was reached.</summary>
    public double? StartedAt { get; private set; }
    public double? FinishedAt { get; private set; }
    public int Respawns { get; private set; }
    public int Flips { get; private set; }

    public bool Finished => FinishedAt is not null;

    protected override void Start() => EnsureBike();

    public void Starts()
    {
        EnsureBike();
        Release();
        Invoke(nameof(setStartingCam), CoverSeconds);
    }

    public void setStartingCam()
    {
        if (ls?.camsplinePivot is not { } pivot || cameraFollow is null) return;
        cameraFollow.Enabled = false;
        cameraFollow.Transform.SetParent(pivot);
        cameraFollow.Transform.LocalEulerAngles = Vector3.Zero;
        cameraFollow.Transform.LocalPosition = Vector3.Zero;
        if (ls.camSpline is { } spline) spline.Follow = true;
    }

    public void levelStart()
    {
        if (cameraFollow is not null)
        {
            cameraFollow.Transform.SetParent(null);
            cameraFollow.Enabled = true;
        }
        if (autopilot is not null) autopilot.Enabled = true;
        StartedAt = Time.Now;
        Runtime.Log.Log($"Level {level?.Name}: ride starts");
    }

    protected override void Update()
    {
        if ((Motorcycle_Controller.crash || FellOff()) && !_respawnQueued && !Finished) Respawn();
        if (!Finished && StartedAt is not null && Controller?.body is { } frame && InFinish(frame.Transform.Position))
        {
            FinishedAt = Time.Now;
            Runtime.Log.Log($"Level {level?.Name}: finished in {FinishedAt - StartedAt:F1} s with {Respawns} respawns");
            Runtime.RaiseGameEvent("levelFinished", ("seconds", FinishedAt - StartedAt), ("respawns", Respawns));
        }
    }

    public void Respawn()
    {
        _respawnQueued = true;
        Respawns++;
        if (Controller?.script is { } marker) currentPosition = Math.Max(0, marker.counter - 1);
        if (CurrentBike is not null) Destroy(CurrentBike);
        CurrentBike = null;
        Controller = null;
        Invoke(nameof(respawning), RespawnDelay);
    }

    /// <summary>Takes the bike off at once and puts a fresh one, already released, on route point <paramref name="point"/>.</summary>
    public void RespawnAt(int point)
    {
        if (CurrentBike is not null) Destroy(CurrentBike);
        CancelInvoke(nameof(respawning));
        _respawnQueued = false;
        currentPosition = point;
        SetBike();
        Release();
    }

    public void respawning()
    {
        _respawnQueued = false;
        SetBike();
        Release();
    }

    public void forwardFlip() => Flips++;

    public void backwardFlip() => Flips++;

    private void EnsureBike()
    {
        if (CurrentBike is null && !_respawnQueued) SetBike();
    }

    private void SetBike()
    {
        if (data?.checkpoints is not { } route || route.ChildCount == 0) return;
        data.GameObject.SetActive(true);
        var point = route.GetChild(Math.Clamp(currentPosition, 0, route.ChildCount - 1));
        CurrentBike = Runtime.Instantiate(TrackBikeTemplates.Template(bikeNumber), point.Position, Quaternion.Identity);
        Controller = CurrentBike.GetComponent<Motorcycle_Controller>();
        if (Controller is null) return;
        Controller.GM = this;
        if (Controller.body is { } body) body.IsKinematic = true;
        if (Controller.script is { } marker)
        {
            marker.PathGroup = route;
            marker.counter = currentPosition + 1;
            marker.GetPathPoints();
        }
        RehearsalCrashSensor.Fit(CurrentBike);
        if (followtarget is not null && Controller.body is not null)
        {
            followtarget.Target = Controller.body.Transform;
            followtarget.Transform.Position = Controller.body.Transform.Position;
        }
        if (cameraFollow is not null) cameraFollow.target = followtarget?.Transform;
        if (autopilot is not null) autopilot.bike = Controller;
    }

    private void Release()
    {
        if (Controller?.body is { } body) body.IsKinematic = false;
    }

    /// <summary>Below the lowest deck a bike can only be falling toward the valley: that is a crash.</summary>
    private bool FellOff()
    {
        if (level is null || Controller?.body is not { } frame) return false;
        _profile ??= new TrackProfile(level);
        return frame.Transform.Position.Y < _profile.HeightRange().Low - FallDepth;
    }

    private bool InFinish(Vector3 p)
    {
        if (level?.Finish is not { } finish) return false;
        _profile ??= new TrackProfile(level);
        float surface = _profile.SurfaceAt(finish.X) ?? 0f;
        return p.X >= finish.X && p.X <= finish.X + finish.Width && p.Y >= surface - 0.5f && p.Y <= surface + finish.Height;
    }
}
