/*
 * Covers what happens once a level is finished: coins paid, levels unlocked, the rating prompt and
 * the timing of the level-complete screen. Most tests call ShowLevelComplete directly on a freshly
 * loaded level and then read the panels and the profile; the last one lets the autopilot ride into
 * the finish. The doubled bonus runs in two stages: reqDoubleBonus asks for an advert, whose
 * answer arrives through the profile entry "RewardWacthed", and a later frame acts on it. Tests of
 * that path therefore step the driver before they check.
 */
using Game.Track;

namespace Game.Tests.Gameplay;

/// <summary>
/// The crashed and isControllable flags are static, so they are shared by all bikes in the process;
/// xUnit does not run classes of one collection in parallel.
/// </summary>
[Collection("Motorcycle")]
public class FinishTests
{
    /// <summary>
    /// A missing text becomes "(none)", so the comparison fails with a readable value instead of a
    /// null reference.
    /// </summary>
    private static string Shown(Engine.UI.Text? text) => text?.Content ?? "(none)";

    [Fact]
    public void Payout_CountsFlipsAndBike_AndTheDoubleBonusPaysTheRest()
    {
        var f = new GameplayFixture(level: 3, bike: 2);
        var ads = FakeAds.AddTo(f);
        var gm = f.Manager;
        gm.totalFrontFlips = 3;
        gm.totalBAckFlips = 1;
        gm.ShowLevelComplete();
        // Three front flips at 150 make 450, one back flip makes 150, and the base of 3000 times 3
        // for this bike makes 9000: 9600 in all.
        Assert.Equal("9600", Shown(gm.totalpoints));
        Assert.Equal(("3", "450", "1", "150"), (Shown(gm.frontflips), Shown(gm.frontflipspoints), Shown(gm.backflips), Shown(gm.backflipspoints)));
        Assert.Equal(("3", "9000"), (Shown(gm.totalBonus), Shown(gm.bonuspoints)));
        Assert.Equal(9600, f.Runtime.Profile.GetInt("TotalCoins"));

        gm.reqDoubleBonus();
        Assert.False(gm.DoubleBonus!.ActiveSelf);
        // The fake advert has already written its answer; the coins are paid when the manager
        // reads it in this frame.
        f.Driver.Step();
        Assert.Equal("18600", Shown(gm.totalpoints));
        Assert.Equal("18000", Shown(gm.bonuspoints));
        // Only the 9000 bonus is paid a second time; the 600 for flips is not doubled.
        Assert.Equal(9600 + 9000, f.Runtime.Profile.GetInt("TotalCoins"));
        // The answer is set back to 0 once used, so later frames do not pay for it again.
        Assert.Equal(0, f.Runtime.Profile.GetInt("RewardWacthed"));
        Assert.Contains("RewardedAdShowMultiple", ads.Calls);
    }

    [Theory]
    [InlineData(2147483000)]
    [InlineData(int.MaxValue)]
    public void Payout_NearTheTopOfTheBalance_StopsThere_AndSoDoesTheDoubleBonus(int balance)
    {
        // With no flips this bike earns 9000, but a balance of 2147483000 has room for only 647
        // more, so a plain int addition would wrap to a negative number.
        var f = new GameplayFixture(level: 3, bike: 2, profile: [("TotalCoins", balance)]);
        FakeAds.AddTo(f);

        f.Manager.ShowLevelComplete();
        Assert.Equal(int.MaxValue, f.Runtime.Profile.GetInt("TotalCoins"));
        f.Manager.reqDoubleBonus();
        f.Driver.Step();

        Assert.Equal(int.MaxValue, f.Runtime.Profile.GetInt("TotalCoins"));
    }

    [Fact]
    public void DoubleBonus_WithNoAdvertAvailable_ShowsTheNotice_AndPaysNothingMore()
    {
        var f = new GameplayFixture(level: 3);
        FakeAds.AddTo(f).RewardAnswer = 2;
        f.Manager.ShowLevelComplete();
        // Read after the normal payout, so the comparison below isolates what the refused bonus
        // adds.
        int coins = f.Runtime.Profile.GetInt("TotalCoins");
        f.Manager.reqDoubleBonus();
        f.Driver.Step();
        Assert.True(f.Manager.AdnotAvailable!.ActiveSelf);
        Assert.Equal(coins, f.Runtime.Profile.GetInt("TotalCoins"));
        Assert.Equal(0, f.Runtime.Profile.GetInt("RewardWacthed"));
    }

    [Fact]
    public void DoubleBonus_WithoutAdvertisingManager_OnlyHidesItsButton()
    {
        var f = new GameplayFixture(level: 3);
        f.Manager.ShowLevelComplete();
        f.Manager.reqDoubleBonus();
        f.Driver.Step();
        Assert.False(f.Manager.DoubleBonus!.ActiveSelf);
        // With no manager to answer, no reward is left pending, and the balance stays at the plain
        // 3000.
        Assert.Equal(0, f.Manager.rewardStatus);
        Assert.Equal(3000, f.Runtime.Profile.GetInt("TotalCoins"));
    }

    [Theory]
    [InlineData(0, 4, 2, "UnlockLevels", 5, true)]
    [InlineData(0, 1, 5, "UnlockLevels", 5, true)]
    [InlineData(0, 6, 6, "UnlockLevels", 7, true)]
    [InlineData(0, 14, 14, "UnlockLevels", 14, false)]
    [InlineData(1, 4, 2, "UnlockSecondModeLevels", 5, true)]
    [InlineData(1, 14, 3, "UnlockSecondModeLevels", 3, false)]
    public void Finish_RaisesTheUnlockCountUnderTheRule(int mode, int level, int unlocked, string entry, int expected, bool nextShown)
    {
        // Finishing a level raises the count to level + 1 but never lowers it: level 4 with 2
        // unlocked gives 5, level 1 with 5 keeps 5. Level 14 leaves the count as it was and shows
        // no next button. Each mode has its own entry.
        var f = new GameplayFixture(level, mode, profile: [(entry, unlocked)]);
        f.Manager.ShowLevelComplete();
        Assert.Equal(expected, f.Runtime.Profile.GetInt(entry));
        Assert.Equal(nextShown, f.Manager.NextBTN!.ActiveSelf);
        Assert.True(f.Manager.MissionCompletePanel!.ActiveSelf);
        Assert.Equal(3000, f.Runtime.Profile.GetInt("TotalCoins"));
    }

    [Fact]
    public void UnlockCount_AfterLevelFourThenLevelOne_StaysAtFive()
    {
        var f = new GameplayFixture(level: 4, profile: [("UnlockLevels", 2)]);
        f.Manager.ShowLevelComplete();
        f.Runtime.Profile.SetInt("CurrentLevel", 1);
        f.Manager.restart();
        f.Driver.Step(2);
        // The restart loads the scene again, so the fixture's Manager still refers to the old one
        // and the new one has to be looked up.
        var replay = f.Runtime.FindObjectOfType<Game.Track.Gameplay.GameplayManager>()!;
        Assert.Equal(1, replay.currentLevel);
        replay.ShowLevelComplete();
        Assert.Equal(5, f.Runtime.Profile.GetInt("UnlockLevels"));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(5, 0, true)]
    [InlineData(10, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(4, 0, false)]
    [InlineData(11, 0, false)]
    [InlineData(5, 1, false)]
    [InlineData(0, 2, false)]
    public void RatingPrompt_OnEveryFifthLevel_WhileNotRated(int level, int rated, bool shown)
    {
        // Level indexes divisible by five prompt, 0 included, and any non-zero "rated" value in
        // these rows silences it.
        var f = new GameplayFixture(level, profile: [("rated", rated)]);
        f.Manager.ShowLevelComplete();
        Assert.Equal(shown, f.Manager.RateusPanel!.ActiveSelf);
    }

    [Fact]
    public void Rate_OpensTheStorePage_AndStopsThePrompt()
    {
        var f = new GameplayFixture(level: 5);
        f.Manager.ShowLevelComplete();
        f.Manager.Rate();
        Assert.False(f.Manager.RateusPanel!.ActiveSelf);
        Assert.Equal(1, f.Runtime.Profile.GetInt("rated"));
        // The runtime's opener only records addresses, so the test can count the request without a
        // browser opening.
        var opener = Assert.IsType<Engine.Platform.RecordingUrlOpener>(f.Runtime.Platform.Urls);
        Assert.Single(opener.Opened);
    }

    //  finish volume ─ rider thrown off, camera stops ─ 1.5 s ─ level-complete screen, coins paid
    [Fact]
    public void RidingIntoTheFinish_ThrowsTheRiderOff_AndShowsTheScreenOneAndAHalfSecondsLater()
    {
        var f = new GameplayFixture(level: 0, autopilot: true);
        f.SkipToRide();
        Assert.True(f.Driver.RunUntil(() => f.Manager.GameFinished, 90));
        double finished = f.Runtime.Clock.Now;
        Assert.False(f.Manager.cameraScipt!.Enabled);
        f.Driver.Step(3);
        Assert.True(Motorcycle_Controller.crashed, "the rider was not thrown off at the finish");
        Assert.False(Motorcycle_Controller.isControllable);
        Assert.True(f.Driver.RunUntil(() => f.Manager.MissionCompletePanel!.ActiveSelf, 3));
        // The delay is 1.5 s; the upper margin allows for the screen appearing on a whole frame
        // after it.
        Assert.InRange(f.Runtime.Clock.Now - finished, 1.49, 1.56);
        f.Driver.Step();
        Assert.False(f.Runtime.FindObjectOfType<Game.Track.Scenes.LevelBadge>()!.badge!.ActiveSelf, "the level's name shows round the top banner");
        Assert.Equal(1, f.Count("level finished"));
        Assert.Equal(1, f.Count("coins paid"));
        // The rider counts as crashed here, so the extra seconds show that a crash at the finish
        // does not bring the usual respawn.
        f.Seconds(3);
        Assert.Equal(0, f.Count("respawn"));
    }
}
