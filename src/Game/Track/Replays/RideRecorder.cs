using Engine.Core;
using Engine.Timing;
using Game.Shell;

namespace Game.Track.Replays;

/// <summary>
/// Records the ride of a level (a track level, or a City level with its walk to the bike) as its replay: every frame's
/// real time and held inputs, run-length encoded onto the game's <see cref="RideTape"/>, from the frame the level starts
/// to the frame it finishes, and the bike's pose after every fixed step of the ride (for the ghost of a best ride); then
/// saves the last ride, and the level's best when the ride was one. Sits beside the gameplay manager, which sets
/// <see cref="kind"/>; off while a replay plays or when the profile says "ReplaysOff" = 1.
/// </summary>
public sealed class RideRecorder : Component
{
    /// <summary>The entries a track ride reads that can change its course: the lesson volumes teach until these are set.</summary>
    public static readonly string[] RideEntries = [ProfileKeys.FFT1Com, ProfileKeys.BFT1Com, ProfileKeys.JT1Com];

    /// <summary>
    /// The entries a City ride reads that can change its course: who walks, which bike was asked for, the coins and the
    /// bikes owned (a bike may be bought on the way), and the sound switch (a stunt's sound draws from the random source).
    /// </summary>
    public static readonly string[] CityRideEntries =
    [
        ProfileKeys.CurrentPlayer, ProfileKeys.CurrentBike, ProfileKeys.TotalCoins, ProfileKeys.GameSound,
        ProfileKeys.Bike(1), ProfileKeys.Bike(2), ProfileKeys.Bike(3), ProfileKeys.Bike(4), ProfileKeys.Bike(5),
    ];

    /// <summary>The kind of level ridden (<see cref="RideReplay.TrackKind"/> or <see cref="RideReplay.CityKind"/>); set by the scene.</summary>
    public int kind;

    /// <summary>Where the replays go; the folder beside the profile unless set.</summary>
    public string? folder;

    public int mode;
    public int level;
    public int bike;
    public bool autopilot;

    /// <summary>The ride whose bike's poses are kept; set by the scene.</summary>
    public IRide? ride;

    private RideTape? _tape;
    private int _count;
    private int _poseCount;
    private int _phase;
    private List<KeyValuePair<string, int>> _entries = [];
    private int _finishSteps = -1;
    private bool _bestRide;
    private bool _full;
    private ReplayControls _controls = ReplayControls.Track;

    /// <summary>The last replay saved by this recorder, for a screen that offers to watch it.</summary>
    public RideReplay? Saved { get; private set; }

    public bool Recording => Enabled && _finishSteps < 0 && !_full;

    protected override void Start()
    {
        if (RideReplays.Watching(Runtime) is not null || Runtime.Profile.GetInt(RideReplays.OffEntry) == 1)
        {
            Enabled = false;
            return;
        }
        // Started before this frame's fixed steps: the clock's phase before the frame is what is pending less the frame's own time.
        _phase = (int)((Time.GameMicros - Time.FixedMicros - Time.FrameDeltaMicros) % GameClock.FixedStepMicros);
        var keys = kind == RideReplay.CityKind ? CityRideEntries : RideEntries;
        _entries = new(keys.Length);
        foreach (var key in keys) _entries.Add(new(key, Runtime.Profile.GetInt(key)));
        _controls = ReplayControls.For(kind);
        if (_controls.Stick && Runtime.Input.Filter is null) Runtime.Input.Filter = _controls;
        folder ??= RideReplays.FolderOf(Runtime);
        _tape = RideTape.Take(Runtime);
    }

    protected override void OnDestroy()
    {
        // A tape a long ride has grown is let go, so the menu does not hold megabytes for the next ride.
        if (_tape is { Runs.Length: RideTape.InitialRuns, Poses.Length: RideTape.InitialPoses }) RideTape.GiveBack(Runtime, _tape);
        _tape = null;
        if (ReferenceEquals(Runtime.Input.Filter, _controls)) Runtime.Input.Filter = null;
    }

    protected override void Update()
    {
        if (_full || Saved is not null || _tape is null) return;
        // A frame under a full-screen advert moved no game time; kept as such, the playback (which shows none) keeps step.
        int micros = Time.FrameSuspended ? 0 : (int)Math.Round(Time.UnscaledDeltaTime * GameClock.MicrosPerSecond);
        Append(micros, _controls.Sample(Runtime.Input, Runtime.UI));
        if (_finishSteps >= 0) Save();
    }

    /// <summary>
    /// The pose after each ride step, kept before the physics of the next: pose k is where the frame stood k steps after
    /// the hand-over. Between a fall and the next bike the last pose is held.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (!Recording || _tape is null || ride is not { Riding: true } r) return;
        long index = r.RideSteps - 1;
        if (index < _poseCount || _poseCount >= ReplayFile.MaxPoses) return;
        var frame = r.BikeFrame;
        var pose = frame is not null ? new BikePose(frame.Position, frame.Rotation)
            : _poseCount > 0 ? _tape.Poses[_poseCount - 1] : new BikePose(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        while (_poseCount <= index && _poseCount < ReplayFile.MaxPoses)
        {
            if (_poseCount == _tape.Poses.Length) Array.Resize(ref _tape.Poses, Math.Min(_tape.Poses.Length * 2, ReplayFile.MaxPoses));
            _tape.Poses[_poseCount++] = pose;
        }
    }

    /// <summary>The ride reached the finish after <paramref name="rideSteps"/> fixed steps; the replay is saved at the end of this frame's record.</summary>
    public void Finish(long rideSteps, bool bestRide)
    {
        if (!Enabled || _full || _finishSteps >= 0) return;
        _finishSteps = (int)Math.Min(int.MaxValue, rideSteps);
        _bestRide = bestRide;
    }

    private void Append(int micros, int mask)
    {
        var runs = _tape!.Runs;
        micros = Math.Clamp(micros, 0, ReplayFile.MaxFrameMicros);
        if (_count > 0 && runs[_count - 1] is var last && last.Micros == micros && last.Mask == mask && last.Count < int.MaxValue)
        {
            runs[_count - 1] = last with { Count = last.Count + 1 };
            return;
        }
        if (_count == runs.Length)
        {
            if (_count >= ReplayFile.MaxRuns)
            {
                _full = true;
                Runtime.Log.Log("This ride is too long to keep as a replay; it is not recorded further.");
                return;
            }
            Array.Resize(ref _tape.Runs, Math.Min(runs.Length * 2, ReplayFile.MaxRuns));
        }
        _tape.Runs[_count++] = new FrameRun(1, micros, mask);
    }

    private void Save()
    {
        var replay = new RideReplay
        {
            Kind = kind,
            Mode = mode,
            Level = level,
            Bike = bike,
            Scene = GameObject.Scene?.Name ?? "",
            Seed = Runtime.Random.Seed,
            LevelHash = LevelHash.Of(Runtime, kind, level),
            Autopilot = autopilot,
            PhaseMicros = _phase,
            RideSteps = _finishSteps,
            Entries = _entries,
            Runs = new ArraySegment<FrameRun>(_tape!.Runs, 0, _count).ToArray(),
            Poses = new ArraySegment<BikePose>(_tape.Poses, 0, _poseCount).ToArray(),
        };
        Saved = replay;
        if (folder is null) return;
        try
        {
            ReplayFile.Save(Path.Combine(folder, RideReplays.LastRideFile), replay);
            if (_bestRide) ReplayFile.Save(Path.Combine(folder, RideReplays.BestFile(RideReplays.KindName(kind), mode, level)), replay);
            Runtime.RaiseGameEvent("replay saved", ("level", level), ("mode", mode), ("best", _bestRide), ("frames", replay.FrameCount));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.LogError($"The ride's replay could not be saved in {folder}: {ex.Message}");
        }
    }
}
