using System.Globalization;

namespace Game.Shell;

/// <summary>
/// Every entry name of the saved profile, spelt exactly as the game has always spelt them
/// (including "RewardWacthed" and "Exaust"), and the composed per-bike and per-rider names.
/// </summary>
public static class ProfileKeys
{
    /// <summary>The game mode, one of <see cref="GameMode"/>.</summary>
    public const string Mode = "mode";

    /// <summary>The day/night choice of the track modes, one of <see cref="Shell.DayNightChoice"/>; not a mode.</summary>
    public const string DayNightChoice = "modeno";
    public const string CurrentLevel = "CurrentLevel";
    public const string SecondModeLevel = "SecondModeLevel";
    public const string UnlockLevels = "UnlockLevels";
    public const string UnlockSecondModeLevels = "UnlockSecondModeLevels";
    public const string UnlockStuntModeLevels = "UnlockStuntModeLevels";
    public const string TotalCoins = "TotalCoins";

    /// <summary>The selected bike; not to be confused with the lower-case "currentbike" colour entries.</summary>
    public const string CurrentBike = "currentBike";
    public const string CurrentPlayer = "currentplayer";
    public const string GameMusic = "GameMusic";
    public const string GameSound = "GameSound";
    public const string Quality = "quality";
    public const string Controls = "controls";
    public const string FirstTime = "FirstTime";
    public const string PolicyShow = "policyshow";
    public const string Rated = "rated";
    public const string Avatar = "avatar";
    public const string JT1Com = "JT1Com";
    public const string FFT1Com = "FFT1Com";
    public const string BFT1Com = "BFT1Com";
    public const string FTADONE = "FTADONE";
    public const string RewardWacthed = "RewardWacthed";
    public const string AdLoadScreen = "AdLoadScreen";
    public const string OpenAppPause = "OpenAppPause";
    public const string LowerDvc = "LowerDvc";
    public const string PServicesDB = "PServicesDB";

    /// <summary>1 when the analytics service's dependencies are unavailable, 0 when they are.</summary>
    public const string AnalyticsUnavailable = "AnalyticsUnavailable";
    public const string Level = "Level";

    // The garage and rider lists are short: their names are built once so that reading them every frame allocates nothing.
    private const int Cached = 32;
    private static readonly string[] Bikes = Compose("bike", "");
    private static readonly string[] Characters = Compose("character", "");
    private static readonly string[] BodyColors = Compose("currentbike", "BodyColor");
    private static readonly string[] WheelColors = Compose("currentbike", "WheelColor");
    private static readonly string[] ExaustColors = Compose("currentbike", "ExaustColor");

    /// <summary>"bike" + n: 1 when bike n (n ≥ 1) is owned.</summary>
    public static string Bike(int n) => Get(Bikes, "bike", n, "");

    /// <summary>"character" + n: 1 when rider n (n ≥ 1) is unlocked.</summary>
    public static string Character(int n) => Get(Characters, "character", n, "");

    /// <summary>"currentbike" + n + "BodyColor": colour index of bike n's body.</summary>
    public static string BikeBodyColor(int n) => Get(BodyColors, "currentbike", n, "BodyColor");

    /// <summary>"currentbike" + n + "WheelColor": colour index of bike n's wheels.</summary>
    public static string BikeWheelColor(int n) => Get(WheelColors, "currentbike", n, "WheelColor");

    /// <summary>"currentbike" + n + "ExaustColor": colour index of bike n's exhaust smoke.</summary>
    public static string BikeExaustColor(int n) => Get(ExaustColors, "currentbike", n, "ExaustColor");

    private static string Get(string[] cache, string head, int n, string tail)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(n);
        return n < cache.Length ? cache[n] : Join(head, n, tail);
    }

    private static string[] Compose(string head, string tail)
    {
        var names = new string[Cached];
        for (int n = 0; n < names.Length; n++)
            names[n] = Join(head, n, tail);
        return names;
    }

    // Decimal digits in the invariant culture: no separator, sign or leading zero can creep in.
    private static string Join(string head, int n, string tail) => head + n.ToString(CultureInfo.InvariantCulture) + tail;
}
