using System.Globalization;
using System.Numerics;
using Engine.Platform;
using Engine.UI;
using Game.Ads;
using Game.Shell;
using Game.Track.Replays;

namespace Game.City.Gameplay;

public sealed partial class gameManager
{
    public const float LevelCompleteDelay = 1f;
    public const float CompletePanelDelay = 4f;

    /// <summary>The bike entered the finish volume: a second later the finish pose, the payout and the unlock.</summary>
    public void LevelFinished()
    {
        if (GameFinished) return;
        GameFinished = true;
        RecordRide();
        Invoke(nameof(ShowLevelComplete), LevelCompleteDelay);
        Runtime.RaiseGameEvent("level finished", ("level", currentLevel), ("mode", GameMode.CityStunts));
        if (!PlayingStandIn && !WatchingReplay) Awards.AwardKeeper.Check(Runtime, Awards.AwardMoment.Ride(0));
    }

    public void ShowLevelComplete()
    {
        if (cameraScipt is not null) cameraScipt.Enabled = false;
        ControlBtns?.SetActive(false);
        if (autopilot is not null) autopilot.Enabled = false;
        Invoke(nameof(ShowCompletePanel), CompletePanelDelay);
        showCompleteAnim();
        if (!LevelProgress.HasNext(currentLevel, LevelCount)) NextBTN?.SetActive(false);
        else if (WatchingReplay) NextBTN?.SetActive(NextOpenAfterWatching);
        else UnlockNextLevel();
        calculatePoints();
    }

    /// <summary>The finish pose: the ridden bike gives way to its display model and the rider beside it, the camera on its point, fireworks.</summary>
    public void showCompleteAnim()
    {
        CurrentBike?.SetActive(false);
        if (ls is null) return;
        Place(BikeModels, currentBikeNo, ls.finishingBikePoint);
        Place(FinishBiker, currentplayer, ls.FinishingBikerPoint);
        if (ls.FinishingCamPoint is { } camPoint && cameraScipt is not null)
        {
            camPoint.GameObject.SetActive(true);
            var cam = cameraScipt.Transform;
            cam.SetParent(camPoint);
            cam.LocalPosition = Vector3.Zero;
            cam.LocalEulerAngles = Vector3.Zero;
        }
        ls.startFireworks();
    }

    private static void Place(Engine.Core.GameObject[] models, int index, Engine.Core.Transform? point)
    {
        if (point is null || index < 0 || index >= models.Length) return;
        var model = models[index];
        model.Transform.SetPositionAndRotation(point.Position, point.Rotation);
        model.SetActive(true);
    }

    /// <summary>Raises the unlock count to the next level when this was the highest playable one; it never falls.</summary>
    public void UnlockNextLevel()
    {
        if (!PlayingStandIn && !WatchingReplay) LevelProgress.Finished(Runtime.Profile, GameMode.CityStunts, currentLevel, LevelCount);
    }

    /// <summary>The stand-in for a level file that could not be used pays and opens nothing (nor does a watched replay).</summary>
    private bool PlayingStandIn => LevlesScript[currentLevel].StandIn;

    public void calculatePoints()
    {
        var payout = new CityPayout(currentBikeNo);
        Write(totalBonus, payout.Bonus);
        totalpts = payout.Total;
        Write(totalpoints, totalpts);
        PayCoins(totalpts);
    }

    public void ShowCompletePanel()
    {
        Ads(static a =>
        {
            a.ShowInterstitial();
            a.showBanneradaptive();
            a.ShowBannerRect();
        });
        if (currentLevel % 5 == 0 && Runtime.Profile.GetInt(ProfileKeys.Rated) == 0 && !WatchingReplay) Rateus();
        WatchBTN?.SetActive(RideReplays.Finished(Runtime, recorder) is not null);
        // A finish that pays nothing has no bonus to double: its advert would be watched for nothing.
        if (PlayingStandIn || WatchingReplay) DoubleBonus?.SetActive(false);
        MissionCompletePanel?.SetActive(true);
        Runtime.RaiseGameEvent("complete panel", ("level", currentLevel));
    }

    public void Rateus() => RateusPanel?.SetActive(true);

    public void Rate()
    {
        Runtime.Platform.Urls.Open(UrlSettingNames.StorePage);
        Runtime.Profile.SetInt(ProfileKeys.Rated, 1);
        RateusPanel?.SetActive(false);
    }

    /// <summary>The double-bonus button: asks for a rewarded advert; the button goes either way.</summary>
    public void reqDoubleBonus()
    {
        if (GuardedAds.AskReward<IGameplayAds>(Runtime)) rewardStatus = RewardCodes.DoubleBonus;
        DoubleBonus?.SetActive(false);
    }

    /// <summary>A watched advert pays the bonus once more; the total line shows all the level has paid.</summary>
    public void GiveDoubleBonus()
    {
        var payout = new CityPayout(currentBikeNo);
        totalpts = payout.DoubledTotal;
        Write(totalpoints, totalpts);
        PayCoins(payout.Bonus);
    }

    private void PollReward() => RewardHandOff.Poll(Runtime.Profile, this, static gm => gm.PayReward(), AdnotAvailable, Runtime.Log);

    private void PayReward()
    {
        if (rewardStatus == RewardCodes.DoubleBonus) GiveDoubleBonus();
    }

    private void PayCoins(int coins)
    {
        if (PlayingStandIn || WatchingReplay) return;
        int total = CoinBalance.Pay(Runtime.Profile, coins);
        updateCoins();
        Runtime.RaiseGameEvent("coins paid", ("coins", coins), ("total", total));
    }

    private static void Write(Text? text, int value)
    {
        if (text is not null) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
