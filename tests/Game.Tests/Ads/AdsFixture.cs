using Engine.Platform;
using Engine.Platform.Advertising;
using Game.Ads;
using Game.Ads.House;
using Game.Menu;
using Game.Shell;
using Game.Tests.Shell;

namespace Game.Tests.Ads;

/// <summary>
/// The shell scenes with the house adverts in the platform: a callback thread that runs each callback on a fresh
/// thread and waits for it (so runs repeat), and a record of every profile write made off the game thread, which
/// the tests fail on.
/// </summary>
internal sealed class AdsFixture
{
    public AdsFixture(bool online = true, bool store = true, double failureRate = 0, RecordingNotifications? reminders = null)
    {
        Shell = new ShellFixture();
        Reachability = new FixedReachability(online);
        Notifications = reminders ?? new RecordingNotifications();
        Fill = new HouseAdFill(Reachability, failureRate, seed: 3);
        var runtime = Shell.Runtime;
        OffThreadWrites = Install(runtime, Reachability, Fill, Clock, Callbacks, store, Notifications);
        runtime.GameEventRaised += Events.Add;
        Set(ProfileKeys.FirstTime, 1);
    }

    public ShellFixture Shell { get; }
    public FixedReachability Reachability { get; }
    public RecordingNotifications Notifications { get; }
    public HouseAdFill Fill { get; }
    public ManualWallClock Clock { get; } = new(new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc));
    public WaitingAdCallbackThread Callbacks { get; } = new();
    public List<string> OffThreadWrites { get; }

    /// <summary>Puts the house adverts in a runtime's platform; the list returned collects profile writes made off the calling thread.</summary>
    public static List<string> Install(Engine.Hosting.Runtime runtime, FixedReachability reachability, HouseAdFill fill, ManualWallClock clock,
        WaitingAdCallbackThread callbacks, bool store = true, RecordingNotifications? notifications = null)
    {
        runtime.Platform = HouseAds.With(runtime.Platform with
        {
            Reachability = reachability,
            Store = new FixedStoreCheck(store),
            Notifications = notifications ?? new RecordingNotifications(),
            WallClock = clock,
        }, runtime, callbacks, fill);
        int gameThread = Environment.CurrentManagedThreadId;
        var offThread = new List<string>();
        runtime.Profile.Written += (key, _) =>
        {
            if (Environment.CurrentManagedThreadId != gameThread) offThread.Add(key);
        };
        return offThread;
    }
    public List<string> Events { get; } = new();
    public Engine.Hosting.Runtime Runtime => Shell.Runtime;

    public AdsFixture Set(string key, int value)
    {
        Shell.Set(key, value);
        return this;
    }

    public int Get(string key) => Shell.Get(key);

    /// <summary>Opens a scene and waits out the manager's delayed start and the first loads.</summary>
    public AdsFixture Open(string scene)
    {
        Shell.Open(scene);
        Shell.Driver.RunSeconds(0.5);
        return this;
    }

    public AdsCallerManager Manager => AdsCallerManager.Instance(Runtime) ?? throw new InvalidOperationException("No advertising manager.");

    public MainMenuManager Menu => Shell.Find<MainMenuManager>();

    public HouseAdPresenter Presenter => HouseAdPresenter.In(Runtime);

    public void RunSeconds(double seconds) => Shell.Driver.RunSeconds(seconds);

    public void Step(int frames = 1) => Shell.Driver.Step(frames);

    /// <summary>Leaves the app and comes back, a frame each.</summary>
    public void BackgroundAndForeground()
    {
        Runtime.App.SetBackground(true);
        Step();
        Runtime.App.SetBackground(false);
        Step(2);
    }

    /// <summary>Fails the test if any profile write came from a callback thread.</summary>
    public void AssertNoOffThreadWrites() => Assert.Empty(OffThreadWrites);
}
