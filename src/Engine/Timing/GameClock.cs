namespace Engine.Timing;

/// <summary>
/// The game clock. Game time is an integer count of microseconds advanced by scaled frame time; fixed steps of
/// 0.02 s of game time are taken whenever game time passes the next step boundary.
/// </summary>
public sealed class GameClock
{
    public const long MicrosPerSecond = 1_000_000;
    public const long FixedStepMicros = 20_000;
    public const float FixedStepSeconds = FixedStepMicros / (float)MicrosPerSecond;

    private double _timeScale = 1.0;
    private double _scaledRemainder;
    private long _levelLoadMicros;

    public long GameMicros { get; private set; }
    public long FixedMicros { get; private set; }
    public long UnscaledMicros { get; private set; }
    public long FrameCount { get; private set; }
    public long FixedStepCount { get; private set; }
    public bool InFixedStep { get; private set; }

    /// <summary>1 is normal speed, 0 stops fixed steps and frame time, 0.3 slows both.</summary>
    public float TimeScale
    {
        get => (float)_timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be zero or positive.");
            _timeScale = value;
        }
    }

    /// <summary>Set while the game is suspended (a full-screen advert): game time stands still, the time scale untouched.</summary>
    internal bool Suspended { get; set; }

    /// <summary>True when this frame began suspended: its real time moved no game time.</summary>
    public bool FrameSuspended { get; private set; }

    /// <summary>Game seconds: the fixed step's time inside a fixed step, else the frame's.</summary>
    public double Now => (InFixedStep ? FixedMicros : GameMicros) / (double)MicrosPerSecond;
    public double UnscaledNow => UnscaledMicros / (double)MicrosPerSecond;

    /// <summary>Scaled seconds of this frame, or the fixed step length inside a fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedStepSeconds : FrameDeltaMicros / (float)MicrosPerSecond;
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime => FixedStepSeconds;
    public long FrameDeltaMicros { get; private set; }
    public double TimeSinceLevelLoad => (GameMicros - _levelLoadMicros) / (double)MicrosPerSecond;

    /// <summary>Advances one frame of real time; returns how many fixed steps are due.</summary>
    internal int BeginFrame(long realMicros, int maxFixedSteps)
    {
        FrameCount++;
        UnscaledMicros += realMicros;
        UnscaledDeltaTime = realMicros / (float)MicrosPerSecond;
        FrameSuspended = Suspended;
        double scaled = (Suspended ? 0 : realMicros * _timeScale) + _scaledRemainder;
        long whole = (long)Math.Floor(scaled);
        _scaledRemainder = scaled - whole;
        FrameDeltaMicros = whole;
        GameMicros += whole;
        long due = (GameMicros - FixedMicros) / FixedStepMicros;
        if (due > maxFixedSteps)
        {
            // Too far behind: drop the backlog instead of spiralling.
            FixedMicros = GameMicros - maxFixedSteps * FixedStepMicros;
            due = maxFixedSteps;
        }
        return (int)due;
    }

    internal void BeginFixedStep()
    {
        FixedMicros += FixedStepMicros;
        FixedStepCount++;
        InFixedStep = true;
    }

    internal void EndFixedStep() => InFixedStep = false;

    /// <summary>Game time past the last fixed step: where the next step falls within the frames to come.</summary>
    public long PendingMicros => GameMicros - FixedMicros;

    /// <summary>
    /// A level starts its time here; a slow motion's sub-microsecond remainder is dropped, so a level's frames scale the
    /// same however the game came to it (a replay of the ride re-simulates it to the step).
    /// </summary>
    internal void MarkLevelLoaded()
    {
        _levelLoadMicros = GameMicros;
        _scaledRemainder = 0;
    }

    public static long ToMicros(double seconds) => (long)Math.Round(seconds * MicrosPerSecond);
}
