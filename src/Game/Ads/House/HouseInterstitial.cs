using Engine.Platform.Advertising;

namespace Game.Ads.House;

/// <summary>A house interstitial of the first service: one show per load; its events come on the callback thread.</summary>
internal sealed class HouseInterstitial(HouseMobileAds service) : IInterstitialAd
{
    private volatile bool _loaded;
    private bool _destroyed;

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    public bool IsLoaded() => _loaded && !_destroyed;

    public void Load(AdRequest request)
    {
        var error = service.Fill.Load();
        service.Callbacks.Post(() =>
        {
            _loaded = error is null;
            if (error is null) Loaded?.Invoke();
            else FailedToLoad?.Invoke(error);
        });
    }

    /// <summary>Shows the card when loaded; a show that cannot happen does nothing, as the real service does.</summary>
    public void Show()
    {
        if (!IsLoaded() || !service.Present(HouseAdKind.Interstitial, _ => service.Raise(Closed))) return;
        _loaded = false;
        service.Raise(Opening);
    }

    public void Destroy() => _destroyed = true;
}
