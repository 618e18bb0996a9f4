using Engine.Platform.Advertising;

namespace Game.Ads;

/// <summary>The app-open advert: shown on return to the foreground unless one of this manager's own adverts caused the trip away.</summary>
public sealed partial class AdsCallerManager
{
    private volatile IAppOpenAd? _appOpen;

    public IAppOpenAd? appOpenAd
    {
        get => _appOpen;
        set => _appOpen = value;
    }

    public volatile bool isShowingAppOpenAd;
    public DateTime loadTime;

    public bool IsAdAvailable => appOpenAd is not null && AppOpenAdvert.Fresh(loadTime, Runtime.Platform.WallClock.UtcNow);

    public void RequestAndLoadAppOpenAd()
    {
        if (IsAdAvailable || StoreMissing || First is not { } first) return;
        first.LoadAppOpen(OpenAdId, AdOrientation.LandscapeLeft, NewRequest(), (advert, error) => OnGameThread(() =>
        {
            if (error is not null || advert is null) return;
            appOpenAd = advert;
            loadTime = Runtime.Platform.WallClock.UtcNow;
        }));
    }

    /// <summary>Run when the app goes to the background (true) or comes back (false).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused) return;
        if (otherAdsShowingBool)
        {
            otherAdsShowingBool = false;
            return;
        }
        ShowAppOpenAd();
    }

    public void ShowAppOpenAd()
    {
        if (isShowingAppOpenAd) return;
        if (appOpenAd is not { } advert)
        {
            Runtime.Log.Log(otherAdsShowingBool ? "True" : "False");
            return;
        }
        advert.Dismissed += () =>
        {
            bool other = otherAdsShowingBool;
            isShowingAppOpenAd = false;
            OnGameThread(() =>
            {
                Runtime.Log.Log(other ? "True" : "False");
                ReplaceAppOpenAd();
            });
        };
        advert.FailedToPresent += _ =>
        {
            isShowingAppOpenAd = false;
            OnGameThread(ReplaceAppOpenAd);
        };
        advert.Presented += () =>
        {
            isShowingAppOpenAd = true;
            OnGameThread(() => Runtime.Log.Log("AppOpenAd presented."));
        };
        advert.ImpressionRecorded += () => OnGameThread(() => Runtime.Log.Log("AppOpenAd recorded an impression."));
        advert.Paid += value => OnGameThread(() => Runtime.Log.Log(AppOpenAdvert.PaidLine(value)));
        // Marked before it shows, not when the service says it has: a second resume in between must not show it again.
        isShowingAppOpenAd = true;
        advert.Show();
    }

    private void ReplaceAppOpenAd()
    {
        if (appOpenAd is null) return;
        appOpenAd.Destroy();
        appOpenAd = null;
        RequestAndLoadAppOpenAd();
    }
}
