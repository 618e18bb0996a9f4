namespace Game.Ads;

/// <summary>
/// The rewarded advert every screen can ask the advertising manager for; its answer comes back through the profile
/// (see <see cref="RewardHandOff"/>).
/// </summary>
public interface IRewardedAds
{
    void RewardedAdShowMultiple();
}
