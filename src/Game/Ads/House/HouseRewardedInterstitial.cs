using Engine.Platform.Advertising;

namespace Game.Ads.House;

/// <summary>A loaded house rewarded advert of the first service: a 5 s card that pays only when watched to the end.</summary>
internal sealed class HouseRewardedInterstitial(HouseMobileAds service) : IRewardedInterstitialAd
{
    public static readonly AdReward Reward = new("coins", 1);

    private bool _used;

    public event Action? Presented;
    public event Action? Dismissed;
    public event Action<AdError>? FailedToPresent;

    public void Show(Action<AdReward> onReward)
    {
        if (_used || !service.Present(HouseAdKind.Rewarded, watched =>
        {
            // The reward comes before the dismissal, as the real service sends them.
            if (watched) service.Raise(onReward, Reward);
            service.Raise(Dismissed);
        }))
        {
            service.Raise(FailedToPresent, new AdError(AdError.NotReady, _used ? "The advert was shown already." : "Another advert is on screen."));
            return;
        }
        _used = true;
        service.Raise(Presented);
    }
}
