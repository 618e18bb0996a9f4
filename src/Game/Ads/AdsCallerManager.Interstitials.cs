using Engine.Platform.Advertising;
using Game.Shell;

namespace Game.Ads;

public sealed partial class AdsCallerManager
{
    public IInterstitialAd? interstitial;
    public IInterstitialAd? interstitialStatic;

    public void RequestInterstitial()
    {
        if (StoreMissing || Offline || First is not { } first) return;
        interstitial?.Destroy();
        var advert = first.CreateInterstitial(IntestritialAdId);
        // The profile is written on the game thread only: the load result is queued there.
        advert.Loaded += () => OnGameThread(() => Runtime.Profile.SetInt(ProfileKeys.AdLoadScreen, 1));
        advert.FailedToLoad += _ => OnGameThread(() => Runtime.Profile.SetInt(ProfileKeys.AdLoadScreen, 0));
        advert.Opening += () => otherAdsShowingBool = true;
        advert.Closed += () => OnGameThread(RequestInterstitial);
        interstitial = advert;
        advert.Load(NewRequest());
    }

    /// <summary>The main interstitial, else the second service's placement; with neither loaded, both are asked for.</summary>
    public void ShowInterstitial()
    {
        Asked(nameof(ShowInterstitial));
        // A handle never made (its request was skipped) counts as not loaded.
        if (interstitial?.IsLoaded() == true)
        {
            interstitial.Show();
            return;
        }
        if (!isplacementadloaded)
        {
            RequestInterstitial();
            if (_adUnitIdinterstitial is { } placement) Second?.Load(placement, this);
            return;
        }
        if (_adUnitIdinterstitial is { } shown) Second?.Show(shown, this);
        RequestInterstitial();
        otherAdsShowingBool = true;
    }

    public void RequestInterstitialStatic()
    {
        if (StoreMissing || Offline || First is not { } first) return;
        interstitialStatic?.Destroy();
        var advert = first.CreateInterstitial(IntestritialAdIdStatic);
        advert.Opening += () => otherAdsShowingBool = true;
        advert.Closed += () => OnGameThread(RequestInterstitialStatic);
        interstitialStatic = advert;
        advert.Load(NewRequest());
    }

    /// <summary>The menu's interstitial: shown when loaded, else asked for; no second service behind it.</summary>
    public void ShowInterstitialStatic()
    {
        Asked(nameof(ShowInterstitialStatic));
        if (interstitialStatic?.IsLoaded() == true) interstitialStatic.Show();
        else RequestInterstitialStatic();
    }
}
