namespace Engine.Platform.Advertising;

/// <summary>
/// The first advertising service: banners, interstitials, rewarded interstitials and app-open adverts. Its callbacks
/// and advert events arrive on its own callback thread: a handler that touches the game queues the work onto the
/// game thread (<see cref="Hosting.Runtime.NextFrame"/>).
/// </summary>
public interface IMobileAds
{
    /// <summary>Starts the service; <paramref name="onComplete"/> is called on the callback thread.</summary>
    void Initialize(Action onComplete);

    /// <summary>Whether the app is paused while a full-screen advert is up (has effect on some platforms only).</summary>
    void SetAppPauseOnBackground(bool pause);

    IBannerAd CreateBanner(string unitId, BannerSize size, BannerPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>Loads a rewarded interstitial; <paramref name="done"/> gets the advert or the error, on the callback thread.</summary>
    void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> done);

    /// <summary>Loads an app-open advert; <paramref name="done"/> gets the advert or the error, on the callback thread.</summary>
    void LoadAppOpen(string unitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> done);
}
