using Engine.Hosting;
using Engine.Platform;
using Engine.Platform.Advertising;

namespace Game.Ads.House;

/// <summary>Puts the two house advertising services in a run's platform.</summary>
public static class HouseAds
{
    /// <param name="callbacks">The first service's callback thread: its own thread in play, a test's in tests.</param>
    public static PlatformServices With(PlatformServices platform, Runtime runtime, IAdCallbackThread callbacks, HouseAdFill fill) =>
        platform with
        {
            MobileAds = new HouseMobileAds(runtime, callbacks, fill),
            PlacementAds = new HousePlacementAds(runtime, fill, new HashSet<string>(StringComparer.Ordinal) { HouseAdUnits.RewardedPlacement }),
        };
}
