using Engine.Logging;
using Engine.Platform.Advertising;

namespace Engine.Platform;

/// <summary>The platform seams the game talks to, chosen once at start-up: desktop ones for play, fixed and recording ones for tests.</summary>
public sealed record PlatformServices(
    IDeviceInfo Device,
    IDisplaySettings Display,
    IBusyIndicator Busy,
    IUrlOpener Urls,
    IReachability Reachability)
{
    /// <summary>The date and time of day; tests keep a clock that stands still.</summary>
    public IWallClock WallClock { get; init; } = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>Whether the store app the first advertising service needs is there; present unless told.</summary>
    public IStoreCheck Store { get; init; } = new FixedStoreCheck(installed: true);

    public INotificationService Notifications { get; init; } = new RecordingNotifications();

    public IAnalyticsService Analytics { get; init; } = new FixedAnalytics(AnalyticsStatus.Available);

    /// <summary>The first advertising service, or none on a platform without advertising.</summary>
    public IMobileAds? MobileAds { get; init; }

    /// <summary>The second advertising service, or none.</summary>
    public IPlacementAds? PlacementAds { get; init; }

    /// <param name="urlSettings">The game's address settings (<see cref="UrlSettingNames"/>).</param>
    /// <param name="log">Where refused or failed openings are logged.</param>
    /// <param name="display">The window backend's settings; headless runs keep the recording ones.</param>
    public static PlatformServices Desktop(
        IReadOnlyDictionary<string, string> urlSettings,
        GameLog log,
        IDisplaySettings? display = null,
        int screenWidth = 1280,
        int screenHeight = 720) =>
        new(
            new DesktopDeviceInfo(screenWidth, screenHeight),
            display ?? new RecordingDisplaySettings(),
            new BusyIndicator(),
            new DesktopUrlOpener(urlSettings, log),
            new DesktopReachability())
        { WallClock = new SystemWallClock() };

    /// <summary>Fixed device facts (4 GB unless told), recording display and opener, no internet unless told.</summary>
    public static PlatformServices ForTests(int systemMemoryMB = 4096, bool internetReachable = false) =>
        new(
            new FixedDeviceInfo(systemMemoryMB, 1280, 720),
            new RecordingDisplaySettings(),
            new BusyIndicator(),
            new RecordingUrlOpener(new Dictionary<string, string>
            {
                [UrlSettingNames.PrivacyPolicy] = "https://example.com/privacy",
                [UrlSettingNames.StorePage] = "https://example.com/store",
            }),
            new FixedReachability(internetReachable));
}
