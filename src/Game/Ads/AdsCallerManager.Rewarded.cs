using Engine.Platform.Advertising;
using Game.Shell;

namespace Game.Ads;

public sealed partial class AdsCallerManager
{
    // Replaced from the callback thread when an advert is dismissed or fails.
    private volatile IRewardedInterstitialAd? _rewarded;

    public IRewardedInterstitialAd? rewardedInterstitialAd
    {
        get => _rewarded;
        set => _rewarded = value;
    }

    public void RequestAndLoadRewardedInterstitialAd()
    {
        if (StoreMissing || Offline || First is not { } first) return;
        first.LoadRewardedInterstitial(RewardedAdID, NewRequest(), (advert, error) => OnGameThread(() =>
        {
            if (error is not null || advert is null) return;
            rewardedInterstitialAd = advert;
            advert.Dismissed += () =>
            {
                OnGameThread(RequestAndLoadRewardedInterstitialAd);
                rewardedInterstitialAd = null;
            };
            advert.FailedToPresent += _ => rewardedInterstitialAd = null;
        }));
    }

    /// <summary>
    /// A rewarded advert for the asking screen: the second service's placement when loaded, else the first service's;
    /// with none to show, "RewardWacthed" = 2 at once and both are asked for again.
    /// </summary>
    public void RewardedAdShowMultiple()
    {
        Asked(nameof(RewardedAdShowMultiple));
        if (RewardedTier)
        {
            if (TryShowRewarded()) return;
        }
        NoRewardedAdvert();
    }

    /// <summary>The bound-control variant: offline, or on another device tier, it only asks for adverts and answers nothing.</summary>
    public void RewardedAdShow_Menu(int Adcounter)
    {
        Asked(nameof(RewardedAdShow_Menu));
        if (RewardedTier && TryShowRewarded()) return;
        if (RewardedTier && !Offline) NoRewardedAdvert();
        else RequestBothRewarded();
    }

    /// <summary>True when an advert is on its way, or when the store is missing and the answer is already given.</summary>
    private bool TryShowRewarded()
    {
        if (StoreMissing)
        {
            // Without an answer the asking screen would wait for ever: say there is no advert.
            Runtime.Profile.SetInt(ProfileKeys.RewardWacthed, RewardHandOff.NoAdvert);
            return true;
        }
        if (!Offline && isplacementrewardloaded && _adUnitIdReward is { } placement && Second is { } second)
        {
            second.Show(placement, this);
            otherAdsShowingBool = true;
            return true;
        }
        if (!Offline && rewardedInterstitialAd is { } advert)
        {
            otherAdsShowingBool = true;
            if (_adUnitIdReward is { } next) Second?.Load(next, this);
            advert.Show(_ => OnGameThread(() =>
            {
                Runtime.Profile.SetInt(ProfileKeys.RewardWacthed, RewardHandOff.Watched);
                RequestAndLoadRewardedInterstitialAd();
            }));
            return true;
        }
        return false;
    }

    private void NoRewardedAdvert()
    {
        Runtime.Profile.SetInt(ProfileKeys.RewardWacthed, RewardHandOff.NoAdvert);
        RequestBothRewarded();
    }

    private void RequestBothRewarded()
    {
        RequestAndLoadRewardedInterstitialAd();
        if (_adUnitIdReward is { } placement) Second?.Load(placement, this);
    }
}
