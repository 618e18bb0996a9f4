namespace Game.Ads;

/// <summary>
/// What the track gameplay manager asks of the advertising manager: interstitials, the two banners and the rewarded
/// advert. The advertising manager implements it; while none is loaded every such call is skipped.
/// </summary>
public interface IGameplayAds : IRewardedAds
{
    void ShowInterstitial();

    void showBanneradaptive();

    void ShowBannerRect();

    void HideBanneradaptive();

    void HideBannerRect();
}
