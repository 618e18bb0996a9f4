using Engine.Platform.Advertising;

namespace Game.Ads.House;

/// <summary>A loaded house app-open advert: a welcome-back card; its events come on the callback thread.</summary>
internal sealed class HouseAppOpenAd(HouseMobileAds service) : IAppOpenAd
{
    /// <summary>What a house advert earns: nothing, in the game's own currency.</summary>
    public static readonly AdValue Value = new(0, "USD");

    private bool _destroyed;

    public event Action? Dismissed;
    public event Action<AdError>? FailedToPresent;
    public event Action? Presented;
    public event Action? ImpressionRecorded;
    public event Action<AdValue>? Paid;

    public void Show()
    {
        if (_destroyed || !service.Present(HouseAdKind.AppOpen, _ => service.Raise(Dismissed)))
        {
            service.Raise(FailedToPresent, new AdError(AdError.NotReady, _destroyed ? "The advert was destroyed." : "Another advert is on screen."));
            return;
        }
        service.Raise(Presented);
        service.Raise(ImpressionRecorded);
        service.Raise(Paid, Value);
    }

    public void Destroy() => _destroyed = true;
}
