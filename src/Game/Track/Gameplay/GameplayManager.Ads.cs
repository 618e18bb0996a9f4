using Game.Ads;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>One guarded block of advertising calls (see <see cref="GuardedAds"/>).</summary>
    private void Ads(Action<IGameplayAds> block) => GuardedAds.Run(Runtime, block);

    /// <summary>The reward hand-off: a watched advert pays the reward asked for, a missing one shows the notice.</summary>
    private void PollReward() => RewardHandOff.Poll(Runtime.Profile, this, static gm => gm.PayReward(), AdnotAvailable, Runtime.Log);

    private void PayReward()
    {
        if (rewardStatus == RewardCodes.DoubleBonus) GiveDoubleBonus();
        else if (rewardStatus == RewardCodes.Fuel) AddFuel();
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
