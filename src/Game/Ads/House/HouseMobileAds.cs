using Engine.Hosting;
using Engine.Platform.Advertising;

namespace Game.Ads.House;

/// <summary>
/// The first advertising service, played by the game's own house adverts: every callback and event comes on its
/// callback thread, as a phone's service raises them; the cards themselves are drawn on the game thread.
/// </summary>
public sealed class HouseMobileAds(Runtime runtime, IAdCallbackThread callbacks, HouseAdFill fill) : IMobileAds
{
    public const string ServiceName = "first";

    internal Runtime Runtime { get; } = runtime;
    internal IAdCallbackThread Callbacks { get; } = callbacks;
    internal HouseAdFill Fill { get; } = fill;

    /// <summary>Whether the app pauses while a full-screen advert is up; a desktop keeps running, so it is only kept.</summary>
    public bool PausesAppOnBackground { get; private set; }

    public void Initialize(Action onComplete) => Callbacks.Post(onComplete);

    public void SetAppPauseOnBackground(bool pause) => PausesAppOnBackground = pause;

    public IBannerAd CreateBanner(string unitId, BannerSize size, BannerPosition position) => new HouseBanner(this, position);

    public IInterstitialAd CreateInterstitial(string unitId) => new HouseInterstitial(this);

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> done)
    {
        var error = Fill.Load();
        var advert = error is null ? new HouseRewardedInterstitial(this) : null;
        Callbacks.Post(() => done(advert, error));
    }

    public void LoadAppOpen(string unitId, AdOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> done)
    {
        var error = Fill.Load();
        var advert = error is null ? new HouseAppOpenAd(this) : null;
        Callbacks.Post(() => done(advert, error));
    }

    /// <summary>Puts up a card of this service; false when another card is up.</summary>
    internal bool Present(HouseAdKind kind, Action<bool> closed) => HouseAdPresenter.In(Runtime).Open(kind, ServiceName, closed);

    /// <summary>Raises an event on the callback thread, as the service's events arrive.</summary>
    internal void Raise(Action? handler)
    {
        if (handler is not null) Callbacks.Post(handler);
    }

    internal void Raise<T>(Action<T>? handler, T value)
    {
        if (handler is not null) Callbacks.Post(() => handler(value));
    }
}
