using Engine.Core;
using Game.Ads;
using Game.Shell;

namespace Game.Menu;

public sealed partial class MainMenuManager
{
    public const int FreeCoins = 500;

    /// <summary>The reward the menu waits for: 1 free coins, 0 before the first request.</summary>
    public int rewardStatus;
    public GameObject? AdnotAvailable;

    public void ReqFreeCoins()
    {
        if (GuardedAds.AskReward<IAdsCaller>(Runtime)) rewardStatus = RewardCodes.FreeCoins;
    }

    public void GiveFreeCoins()
    {
        CoinBalance.Pay(Runtime.Profile, FreeCoins);
        updateCoins();
    }

    public void Event(string s) { }

    /// <summary>The reward hand-off, logged: a watched advert pays the requested reward, a missing one shows the notice.</summary>
    protected override void Update() =>
        RewardHandOff.Poll(Runtime.Profile, this, static m => m.PayReward(), AdnotAvailable, Runtime.Log, logAnswers: true);

    private void PayReward()
    {
        if (rewardStatus == RewardCodes.FreeCoins) GiveFreeCoins();
    }
}
