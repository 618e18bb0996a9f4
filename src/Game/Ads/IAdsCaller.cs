namespace Game.Ads;

/// <summary>
/// What the menu asks of the advertising manager; the manager is a component that implements this and survives
/// scene loads, so "the advertising manager exists" means one is found.
/// </summary>
public interface IAdsCaller : IRewardedAds
{
    void ShowInterstitialStatic();
}
