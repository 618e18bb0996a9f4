using Game.Ads;
using Game.Shell;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>
    /// The route marker entered the finish volume: the chase camera lets go, and the finish camera holds the rider's
    /// throw while fireworks go up over the gate; the screen follows 1.5 s later.
    /// </summary>
    public void LevelFinished()
    {
        if (cameraScipt is not null) cameraScipt.Enabled = false;
        if (motorcyleScript is { } bike)
        {
            if ((bike.hips?.Transform ?? bike.body?.Transform) is { } rider) finishCamera?.Begin(rider);
            if (bike.body is { } frame) fireworks?.Launch(frame.Transform.Position - new System.Numerics.Vector3(0f, Motorcycle_Controller.RideHeight, 0f));
            // The riderless bike skids to a stop on the deck rather than rolling off its end.
            foreach (var wheel in new[] { bike.rearWheel, bike.frontWheel })
                if (wheel is not null) wheel.Constraints |= Engine.Physics.RigidbodyConstraints.FreezeRotation;
        }
        GameFinished = true;
        Invoke(nameof(ShowLevelComplete), LevelCompleteDelay);
        Runtime.RaiseGameEvent("level finished", ("level", currentLevel), ("mode", mode), ("respawns", respawnCount));
        RecordRide();
    }

    public void ShowLevelComplete()
    {
        ShowAdsOnScreen();
        if (currentLevel % 5 == 0 && Runtime.Profile.GetInt(ProfileKeys.Rated) == 0 && !WatchingReplay) Rateus();
        MissionCompletePanel?.SetActive(true);
        calculatePoints();
        // A finish that pays nothing has no bonus to double: its advert would be watched for nothing.
        if (PaysNothing) DoubleBonus?.SetActive(false);
        replayNote?.GameObject.SetActive(WatchingReplay);
        WatchBTN?.SetActive(FinishedRide is not null);
        if (!LevelProgress.HasNext(currentLevel, LevlesScript.Length) || PlayingStandIn) NextBTN?.SetActive(false);
        else if (WatchingReplay) NextBTN?.SetActive(NextOpenAfterWatching);
        else UnlockNextLevel();
    }

    /// <summary>The course is a stand-in for a level file that could not be used: finishing it pays and opens nothing.</summary>
    private bool PlayingStandIn => LevlesScript[currentLevel].StandIn;

    /// <summary>A stand-in course or a watched replay: the screen shows the figures, and nothing is paid.</summary>
    private bool PaysNothing => PlayingStandIn || WatchingReplay;

    /// <summary>The level-complete screen's figures, and the coins of the finish paid.</summary>
    public void calculatePoints()
    {
        var payout = Payout;
        Figures.Show(payout);
        totalpts = payout.Total;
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
        var payout = Payout;
        Figures.ShowDoubled(payout);
        totalpts = payout.DoubledTotal;
        PayCoins(payout.Bonus);
    }

    private LevelPayout Payout => new(totalFrontFlips, totalBAckFlips, currentBikeNo);

    private LevelCompleteTexts Figures =>
        new(frontflips, backflips, frontflipspoints, backflipspoints, totalBonus, bonuspoints, totalpoints);

    private void PayCoins(int coins)
    {
        if (PaysNothing) return;
        int total = CoinBalance.Pay(Runtime.Profile, coins);
        Runtime.RaiseGameEvent("coins paid", ("coins", coins), ("total", total));
    }
}
