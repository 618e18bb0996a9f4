using System.Globalization;
using Game.Ads;
using Game.Shell;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    public const int FlipPoints = 150;
    public const int BikeBonus = 3000;

    /// <summary>The route marker entered the finish volume: the camera stops where it is; the screen follows 1.5 s later.</summary>
    public void LevelFinished()
    {
        if (cameraScipt is not null) cameraScipt.Enabled = false;
        GameFinished = true;
        Invoke(nameof(ShowLevelComplete), LevelCompleteDelay);
        Runtime.RaiseGameEvent("level finished", ("level", currentLevel), ("mode", mode), ("respawns", respawnCount));
    }

    public void ShowLevelComplete()
    {
        ShowAdsOnScreen();
        if (currentLevel % 5 == 0 && Runtime.Profile.GetInt(ProfileKeys.Rated) == 0) Rateus();
        MissionCompletePanel?.SetActive(true);
        calculatePoints();
        if (!LevelProgress.HasNext(currentLevel, LevlesScript.Length) || PlayingStandIn) NextBTN?.SetActive(false);
        else UnlockNextLevel();
    }

    /// <summary>The course is a stand-in for a level file that could not be used: finishing it pays and opens nothing.</summary>
    private bool PlayingStandIn => LevlesScript[currentLevel].StandIn;

    public void calculatePoints()
    {
        int f = totalFrontFlips, b = totalBAckFlips, bike = currentBikeNo + 1;
        Show(frontflips, f);
        Show(backflips, b);
        Show(frontflipspoints, f * FlipPoints);
        Show(backflipspoints, b * FlipPoints);
        Show(bonuspoints, BikeBonus * bike);
        Show(totalBonus, bike);
        totalpts = FlipPoints * (f + b) + BikeBonus * bike;
        Show(totalpoints, totalpts);
        PayCoins(totalpts);
    }

    /// <summary>Raises the mode's unlock count to the next level when this level was the highest playable one.</summary>
    public void UnlockNextLevel() => LevelProgress.Finished(Runtime.Profile, TrackMode, currentLevel, LevlesScript.Length);

    /// <summary>The double-bonus button: asks for a rewarded advert, once per finish.</summary>
    public void reqDoubleBonus()
    {
        if (GuardedAds.AskReward<IGameplayAds>(Runtime)) rewardStatus = RewardCodes.DoubleBonus;
        DoubleBonus?.SetActive(false);
    }

    /// <summary>A watched advert doubles the bike bonus: the screen shows the doubled total and the rest is paid.</summary>
    public void GiveDoubleBonus()
    {
        int bike = currentBikeNo + 1;
        Show(bonuspoints, 2 * BikeBonus * bike);
        totalpts = FlipPoints * (totalFrontFlips + totalBAckFlips) + 2 * BikeBonus * bike;
        Show(totalpoints, totalpts);
        PayCoins(BikeBonus * bike);
    }

    private void PayCoins(int coins)
    {
        if (PlayingStandIn) return;
        int total = CoinBalance.Pay(Runtime.Profile, coins);
        Runtime.RaiseGameEvent("coins paid", ("coins", coins), ("total", total));
    }

    private static void Show(Engine.UI.Text? text, int value)
    {
        if (text is not null) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
