using Engine.Hosting;
using Engine.Platform;
using Engine.Platform.Advertising;
using Game.Ads.House;
using RampRider.CommandLine;

namespace RampRider.Launch;

/// <summary>
/// The run's platform services beyond the window's: the machine's clock, reminders and analytics as files beside the
/// profile, the store check and the internet as the command line fixes them, and the house adverts. A headless run
/// is offline unless <c>--online</c>, so that it repeats; a window asks the network interfaces.
/// </summary>
internal sealed class LaunchPlatform(LaunchOptions options, string profileDirectory, IAdCallbackThread adCallbacks, int seed)
{
    public PlatformServices Apply(PlatformServices basis, Runtime runtime)
    {
        var clock = new SystemWallClock();
        IReachability reachability = options.Online ? new FixedReachability(true) : options.Headless ? new FixedReachability(false) : basis.Reachability;
        var platform = basis with
        {
            Reachability = reachability,
            WallClock = clock,
            Store = new FixedStoreCheck(installed: !options.NoStore),
            Notifications = new ReminderFile(profileDirectory, clock, runtime.Log),
            Analytics = new LocalFileAnalytics(profileDirectory, clock),
        };
        return HouseAds.With(platform, runtime, adCallbacks, new HouseAdFill(reachability, failureRate: 0, seed));
    }
}
