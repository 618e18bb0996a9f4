namespace Game.Track.Levels.Format;

/// <summary>
/// The range of every number in a level file and the most entries of every list: roomy beside the shipped levels, yet
/// tight enough that no file can stall the physics step, run out of memory, take minutes to build or put the course
/// out of the camera's reach. The level format notes (content/levels/README.md) list the same figures.
/// </summary>
internal static class LevelLimits
{
    /// <summary>Bytes of a level file; a bigger one is refused before it is parsed.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Faults spelled out in one log line; the rest are counted.</summary>
    public const int MaxFaultsShown = 8;

    public const int MaxNameLength = 40;
    public static readonly Limit StartHeight = new(-100f, 100f);

    public const int MaxPieces = 200;
    public const float MaxCourseLength = 5000f;

    /// <summary>
    /// Straight stretches the surface may be made of (a kicker makes 6, a bump 6, a step 2): each is a solid, and a course
    /// at the cap with every other list full steps in about five times the time of the longest shipped level.
    /// </summary>
    public const int MaxSurfaceSegments = 2000;

    /// <summary>Highest and lowest the surface may run, in metres either side of 0.</summary>
    public const float MaxSurfaceHeight = 500f;

    public static readonly Limit PieceLength = Limit.Above(0f, 400f);
    public static readonly Limit GapLength = Limit.Above(0f, 40f);
    public static readonly Limit GapRise = new(-40f, 10f);
    public static readonly Limit PieceCount = new(1f, 20f);
    public static readonly Limit BumpHeight = Limit.Above(0f, 2f);

    /// <summary>Rise over length of a ramp or a row of bumps: steeper than this a bike cannot ride it.</summary>
    public const float MaxSlope = 0.8f;

    /// <summary>Height a step may climb, and drop.</summary>
    public const float MaxStepUp = 0.3f;
    public const float MaxStepDown = 1.5f;

    public const int MaxRoutePoints = 300;

    public static readonly Limit FinishWidth = Limit.Above(0f, 20f);
    public static readonly Limit FinishHeight = Limit.Above(0f, 20f);

    public const int MaxObstacles = 100;
    public static readonly Limit ObstacleHeight = new(-10f, 50f);
    public static readonly Limit ObstacleZ = new(-50f, 50f);
    public static readonly Limit ObstacleSize = Limit.Above(0f, 20f);
    public static readonly Limit ObstacleThickness = Limit.Above(0f, 5f);
    public static readonly Limit ObstacleSpeed = new(-720f, 720f);
    public static readonly Limit ObstacleRadius = Limit.Above(0f, 30f);
    public static readonly Limit ObstaclePhase = new(-360f, 360f);
    public static readonly Limit LauncherFirstDelay = new(0f, 60f);
    public static readonly Limit LauncherDelay = new(0.5f, 60f);
    public static readonly Limit LauncherForce = new(-100f, 100f);

    public const int MaxHurdles = 100;
    public static readonly Limit HurdleHeight = new(-5f, 20f);
    public static readonly Limit HurdleWidth = Limit.Above(0f, 10f);
    public static readonly Limit HurdleTall = Limit.Above(0f, 10f);

    public const int MaxVolumes = 100;
    public static readonly Limit VolumeY = new(-20f, 50f);
    public static readonly Limit VolumeWidth = Limit.Above(0f, 100f);
    public static readonly Limit VolumeHeight = Limit.Above(0f, 50f);
    public static readonly Limit VolumeForce = new(-100f, 100f);

    public const int MaxBoosts = 100;
    public static readonly Limit BoostLength = Limit.Above(0f, 50f);

    public const int MaxFuelCans = 200;

    public const int MaxIntroPoints = 64;
    public static readonly Limit IntroSpeed = Limit.Above(0f, 500f);

    /// <summary>How far an intro point may lie before the start or past the end of the course.</summary>
    public const float IntroReach = 500f;

    public static readonly Limit IntroY = new(-1000f, 1000f);
    public static readonly Limit IntroZ = new(-500f, 500f);

    public static readonly Limit Trees = new(0f, 30f);
    public static readonly Limit Rocks = new(0f, 30f);
    public static readonly Limit LampSpacing = new(8f, 200f);

    public const int MaxAutopilotCues = 200;
    public static readonly Limit CueSpan = Limit.Above(0f, 500f);
    public static readonly Limit CueMaxSpeed = new(0f, 100f);
    public static readonly Limit CuePitch = new(-180f, 180f);
}
