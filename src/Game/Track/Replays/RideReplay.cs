namespace Game.Track.Replays;

/// <summary>
/// One recorded ride: where it was ridden (the kind of level, mode, level and its content hash, the bike, the gameplay
/// scene, the profile entries the ride reads), the seed, the clock's phase when it started, and every frame's real
/// microseconds and held inputs, run-length encoded, from the frame the level started to the frame it finished.
/// </summary>
public sealed class RideReplay
{
    public const int TrackKind = 0;
    public const int CityKind = 1;

    /// <summary>The kind of level a ride of mode <paramref name="mode"/> is ridden on.</summary>
    public static int KindOf(int mode) => mode == Shell.GameMode.CityStunts ? CityKind : TrackKind;

    public int Kind { get; init; } = TrackKind;
    public int Mode { get; init; }
    public int Level { get; init; }
    public int Bike { get; init; }
    public string Scene { get; init; } = "";
    public int Seed { get; init; }
    public byte[] LevelHash { get; init; } = [];
    public bool Autopilot { get; init; }

    /// <summary>Microseconds the game clock stood past its last fixed step before the first frame.</summary>
    public int PhaseMicros { get; init; }

    /// <summary>Fixed steps from the hand-over of the bike to the finish: the ride's time.</summary>
    public int RideSteps { get; init; }

    /// <summary>
    /// The profile entries the ride read as they were when it started: the tutorial lessons done, or a City ride's
    /// rider, coins and bikes owned.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, int>> Entries { get; init; } = [];

    /// <summary>Runs of frames with the same microseconds and inputs.</summary>
    public IReadOnlyList<FrameRun> Runs { get; init; } = [];

    /// <summary>The bike's frame after each fixed step of the ride, from the hand-over on: what a ghost of the ride follows.</summary>
    public IReadOnlyList<BikePose> Poses { get; init; } = [];

    public long FrameCount
    {
        get
        {
            long n = 0;
            foreach (var run in Runs) n += run.Count;
            return n;
        }
    }

    public int TimeMs => (int)(RideSteps * Engine.Timing.GameClock.FixedStepMicros / 1000);
}

/// <summary>Where the bike's frame stood and how it was turned after one fixed step of a ride.</summary>
public readonly record struct BikePose(System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation);

/// <summary><see cref="Count"/> frames in a row of <see cref="Micros"/> real microseconds each, with <see cref="Mask"/> held.</summary>
public readonly record struct FrameRun(int Count, int Micros, int Mask);
