namespace Game.Track.Gameplay;

/// <summary>
/// What the track gameplay manager asks of the advertising manager: interstitials, the two banners and the rewarded
/// advert. The advertising manager implements it; while none is loaded every such call is skipped.
/// </summary>
public interface IGameplayAds
{
    void ShowInterstitial();

    void showBanneradaptive();

    void ShowBannerRect();

    void HideBanneradaptive();

    void HideBannerRect();

    void RewardedAdShowMultiple();
}
