using Engine.Logging;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>The advertising manager, when one is loaded.</summary>
    private IGameplayAds? AdsCaller() => Runtime.FindObjectOfType<IGameplayAds>();

    /// <summary>
    /// One guarded block of advertising calls: skipped without an advertising manager; a failure inside is logged as
    /// "Exception:" and its text, the rest of the block is skipped, and the caller goes on.
    /// </summary>
    private void Ads(Action<IGameplayAds> block)
    {
        if (AdsCaller() is { } ads) Guarded.Run(Runtime.Log, (ads, block), static s => s.block(s.ads));
    }

    private void ShowAdsOnScreen() => Ads(static a =>
    {
        a.ShowInterstitial();
        a.showBanneradaptive();
        a.ShowBannerRect();
    });

    private void HideBanners() => Ads(static a =>
    {
        a.HideBanneradaptive();
        a.HideBannerRect();
    });
}
