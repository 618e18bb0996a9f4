using Game.Track.Levels.Format;

namespace Game.City.Levels.Format;

/// <summary>
/// The range of every number in a city level file and the most entries of every list: roomy beside the shipped
/// levels, tight enough that no file can fill the district with more buildings than a frame draws or stall the build.
/// content/cities/README.md lists the same figures.
/// </summary>
internal static class CityLevelLimits
{
    public const int MaxNameLength = 40;

    /// <summary>Farthest a point may lie from the origin on either axis.</summary>
    public static readonly Limit Coordinate = new(-2000f, 2000f);

    /// <summary>How far the district may reach along each axis; the buildings are laid on a grid over it.</summary>
    public static readonly Limit Size = new(40f, 800f);

    public static readonly Limit Floors = new(1f, 40f);
    public static readonly Limit Height = new(0f, 80f);
    public static readonly Limit Heading = new(-360f, 360f);

    public const int MaxStreets = 100;
    public static readonly Limit StreetWidth = new(6f, 40f);

    public const int MaxPlazas = 30;

    public const int MaxRamps = 60;
    public static readonly Limit RampLength = new(2f, 40f);
    public static readonly Limit RampWidth = new(2f, 30f);
    public static readonly Limit RampHeight = new(0.2f, 12f);

    /// <summary>Rise over length a ramp may have: steeper than this the bike hits it like a wall.</summary>
    public const float MaxRampSlope = 0.7f;

    public const int MaxStunts = 30;
    public static readonly Limit FlightLength = new(5f, 300f);
    public static readonly Limit SpinSpeed = new(0f, 30f);
    public static readonly Limit CamDistance = new(1f, 30f);
    public static readonly Limit CamHeight = new(0f, 20f);

    public const int MaxRoutePoints = 300;
    public static readonly Limit FinishSize = new(2f, 40f);

    public const int MaxIntroPoints = 64;
    public static readonly Limit IntroSpeed = Limit.Above(0f, 200f);
    public static readonly Limit IntroHeight = new(0f, 500f);

    /// <summary>How far outside the district the fly-over may go.</summary>
    public const float IntroReach = 500f;

    public const int MaxGarageSpots = 12;

    /// <summary>Least distance between two spots, so that their volumes never overlap, and farthest a spot may lie from the spawn point.</summary>
    public const float SpotSpacing = 2.5f;
    public const float MaxWalk = 80f;
}
