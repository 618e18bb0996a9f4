using System.Globalization;
using Engine.Core;
using Engine.Logging;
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
        if (AdsCaller() is not { } ads) return;
        rewardStatus = 1;
        Guarded.Run(Runtime.Log, ads, static a => a.RewardedAdShowMultiple());
    }

    public void GiveFreeCoins()
    {
        CoinBalance.Pay(Runtime.Profile, FreeCoins);
        updateCoins();
    }

    public void Event(string s) { }

    /// <summary>The reward hand-off: a watched advert pays the requested reward, a missing one shows the notice.</summary>
    protected override void Update()
    {
        int watched = Runtime.Profile.GetInt(ProfileKeys.RewardWacthed);
        if (watched == 0) return;
        Runtime.Log.Log("RewardWacthed " + watched.ToString(CultureInfo.InvariantCulture));
        if (watched == 1)
        {
            if (rewardStatus == 1) GiveFreeCoins();
            Runtime.Profile.SetInt(ProfileKeys.RewardWacthed, 0);
        }
        else if (watched == 2)
        {
            AdnotAvailable?.SetActive(true);
            Runtime.Profile.SetInt(ProfileKeys.RewardWacthed, 0);
        }
    }

    private IAdsCaller? AdsCaller() => Runtime.FindObjectOfType<IAdsCaller>();
}
