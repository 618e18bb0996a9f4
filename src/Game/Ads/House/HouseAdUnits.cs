namespace Game.Ads.House;

/// <summary>The unit, game and placement ids the advertising manager uses; the house adverts serve them all.</summary>
public static class HouseAdUnits
{
    public const string Banner = "house-banner-top";
    public const string RectangleBanner = "house-banner-rectangle";
    public const string Interstitial = "house-interstitial";
    public const string InterstitialStatic = "house-interstitial-menu";
    public const string RewardedInterstitial = "house-rewarded";
    public const string AppOpen = "house-app-open";
    public const string GameId = "ramp-rider-house";
    public const string InterstitialPlacement = "Interstitial_Android";
    public const string RewardedPlacement = "Rewarded_Android";

    /// <summary>The one targeting keyword of every request of the first service.</summary>
    public const string Keyword = "motorbike-stunts";
}
