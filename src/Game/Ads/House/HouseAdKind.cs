namespace Game.Ads.House;

/// <summary>The full-screen house adverts: how long each stays up and whether closing it early costs a reward.</summary>
public enum HouseAdKind
{
    Interstitial,
    Rewarded,
    AppOpen,
}

/// <summary>The pacing of the full-screen cards, in real seconds (the game clock stands still under them).</summary>
public static class HouseAdTimes
{
    /// <summary>An interstitial or app-open card closes itself after this.</summary>
    public const float CardSeconds = 4f;

    /// <summary>A rewarded card must be watched this long to pay.</summary>
    public const float RewardedSeconds = 5f;

    public static float For(HouseAdKind kind) => kind == HouseAdKind.Rewarded ? RewardedSeconds : CardSeconds;
}
