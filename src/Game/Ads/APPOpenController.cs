using Engine.Core;
using Engine.Platform.Advertising;
using Game.Ads.House;
using Game.Shell;

namespace Game.Ads;

/// <summary>
/// A persistent app-open advert of its own, for a scene that wants one without the advertising manager: it starts
/// the first service itself, keeps one advert loaded and shows it on every return to the foreground, unless
/// "OpenAppPause" is 1 (which skips one event). No scene of this build carries it; the manager's own app-open part serves.
/// </summary>
public sealed class APPOpenController : Component
{
    public string appopenadID = HouseAdUnits.AppOpen;

    private volatile IAppOpenAd? _appOpen;
    public volatile bool isShowingAppOpenAd;
    public DateTime loadTime;

    public IAppOpenAd? appOpenAd
    {
        get => _appOpen;
        set => _appOpen = value;
    }

    public static APPOpenController? Instance(Engine.Hosting.Runtime runtime) => AppSingletons.Instance<APPOpenController>(runtime);

    public bool IsAdAvailable => appOpenAd is not null && AppOpenAdvert.Fresh(loadTime, Runtime.Platform.WallClock.UtcNow);

    private IMobileAds? First => Runtime.Platform.MobileAds;

    protected override void Awake()
    {
        AppSingletons.Claim(this);
        Runtime.Profile.SetInt(ProfileKeys.OpenAppPause, 0);
    }

    protected override void OnEnable() => Runtime.App.PauseChanged += OnApplicationPause;

    protected override void OnDisable() => Runtime.App.PauseChanged -= OnApplicationPause;

    protected override void Start()
    {
        First?.SetAppPauseOnBackground(true);
        var queue = Runtime.NextFrame;
        First?.Initialize(() => queue.Enqueue(RequestAndLoadAppOpenAd));
    }

    public void RequestAndLoadAppOpenAd() =>
        First?.LoadAppOpen(appopenadID, AdOrientation.LandscapeLeft, AdRequest.Empty, (advert, error) => Runtime.NextFrame.Enqueue(() =>
        {
            if (error is not null || advert is null) return;
            appOpenAd = advert;
            loadTime = Runtime.Platform.WallClock.UtcNow;
        }));

    public void OnApplicationPause(bool paused)
    {
        var profile = Runtime.Profile;
        if (profile.GetInt(ProfileKeys.OpenAppPause) == 1)
        {
            profile.SetInt(ProfileKeys.OpenAppPause, 0);
            return;
        }
        if (paused || profile.GetInt(ProfileKeys.OpenAppPause) != 0) return;
        ShowAppOpenAd();
    }

    public void ShowAppOpenAd()
    {
        if (isShowingAppOpenAd || appOpenAd is not { } advert) return;
        if (!IsAdAvailable)
        {
            // The stale advert stays referenced until the new one replaces it.
            RequestAndLoadAppOpenAd();
            return;
        }
        var queue = Runtime.NextFrame;
        advert.Dismissed += () =>
        {
            isShowingAppOpenAd = false;
            queue.Enqueue(() =>
            {
                Runtime.Log.Log("AppOpenAd dismissed.");
                DropAdvert();
                RequestAndLoadAppOpenAd();
            });
        };
        advert.FailedToPresent += _ =>
        {
            isShowingAppOpenAd = false;
            queue.Enqueue(DropAdvert);
        };
        advert.Presented += () =>
        {
            isShowingAppOpenAd = true;
            queue.Enqueue(() => Runtime.Log.Log("AppOpenAd presented."));
        };
        advert.ImpressionRecorded += () => queue.Enqueue(() => Runtime.Log.Log("AppOpenAd recorded an impression."));
        isShowingAppOpenAd = true;
        advert.Show();
    }

    private void DropAdvert()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
    }
}
