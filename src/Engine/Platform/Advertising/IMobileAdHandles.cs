namespace Engine.Platform.Advertising;

/// <summary>A banner of the first service; its events arrive on the service's callback thread.</summary>
public interface IBannerAd
{
    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    event Action? Opened;
    event Action? Closed;

    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}

/// <summary>An interstitial of the first service; its events arrive on the service's callback thread.</summary>
public interface IInterstitialAd
{
    event Action? Loaded;
    event Action<AdError>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;

    bool IsLoaded();
    void Load(AdRequest request);
    void Show();
    void Destroy();
}

/// <summary>A loaded rewarded interstitial; shown once. Its events and the reward arrive on the callback thread.</summary>
public interface IRewardedInterstitialAd
{
    event Action? Presented;
    event Action? Dismissed;
    event Action<AdError>? FailedToPresent;

    /// <summary>Shows the advert; <paramref name="onReward"/> is called only when it was watched to the end.</summary>
    void Show(Action<AdReward> onReward);
}

/// <summary>A loaded app-open advert; its events arrive on the callback thread.</summary>
public interface IAppOpenAd
{
    event Action? Dismissed;
    event Action<AdError>? FailedToPresent;
    event Action? Presented;
    event Action? ImpressionRecorded;
    event Action<AdValue>? Paid;

    void Show();
    void Destroy();
}
