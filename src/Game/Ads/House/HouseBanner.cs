using Engine.Platform.Advertising;

namespace Game.Ads.House;

/// <summary>A house banner of the first service: loaded, it shows until hidden; its events come on the callback thread.</summary>
internal sealed class HouseBanner : IBannerAd
{
    private readonly HouseMobileAds _service;
    private readonly HouseBannerSlot _slot;

    public HouseBanner(HouseMobileAds service, BannerPosition position)
    {
        _service = service;
        _slot = new HouseBannerSlot(position);
        HouseAdPresenter.In(service.Runtime).Add(_slot);
    }

    public event Action? Loaded;
    public event Action<AdError>? FailedToLoad;
    // A house banner has no landing page to open and close, so these never fire.
    public event Action? Opened { add { } remove { } }
    public event Action? Closed { add { } remove { } }

    public void Load(AdRequest request)
    {
        var error = _service.Fill.Load();
        _service.Callbacks.Post(() =>
        {
            _slot.SetLoaded(error is null);
            if (error is null) Loaded?.Invoke();
            else FailedToLoad?.Invoke(error);
        });
    }

    public void Show() => _slot.SetHidden(false);

    public void Hide() => _slot.SetHidden(true);

    public void Destroy() => _slot.Destroy();
}
