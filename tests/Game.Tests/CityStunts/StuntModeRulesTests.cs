/*
 * Builds the city stunt scene through StuntModeFixture, then compares the manager's state with the
 * profile, the log and the recorded events. Some tests put bad picks in the profile before the
 * scene loads; others call the manager directly, repeating a finish or asking for a level past the
 * last. The payout test depends on order: the ride must start, the first finish must be paid, and
 * only then do the second finish and the reward follow.
 */
using Game.Ads;
using Game.City.Levels.Format;
using Game.Content;
using Game.Shell;

namespace Game.Tests.CityStunts;

/// <summary>The manager's answers to the profile and to the ride's repeated or out-of-range calls.</summary>
[Collection("Motorcycle")]
public class StuntModeRulesTests
{
    [Theory]
    [InlineData(99, 7, "\"CurrentLevel\" is 99")]
    [InlineData(-3, 0, "\"CurrentLevel\" is -3")]
    [InlineData(0, 4, "\"currentBike\" is 4, which is not owned")]
    public void OutOfRangePicks_PlayLevelZeroOnBikeZero_WithOneLogLine(int level, int bike, string logged)
    {
        // These entries are written after the fixture's own level and bike choice, so they replace
        // it, and the fixture's bike argument stays 0, so it marks no bike as owned.
        var f = new StuntModeFixture(profile: [(ProfileKeys.CurrentLevel, level), (ProfileKeys.CurrentBike, bike)]);
        Assert.Equal((0, 0), (f.Manager.currentLevel, f.Manager.currentBikeNo));
        Assert.Single(f.LogLines, l => l.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>On the bike's own colliders the head volume would right the bike every 2 s for ever.</summary>
    [Theory]
    [InlineData(GameLayers.Ground, false)]
    [InlineData(GameLayers.Blocking, false)]
    [InlineData(GameLayers.Motorcycle, true)]
    [InlineData(GameLayers.Trigger, true)]
    [InlineData(GameLayers.Head, true)]
    public void HeadVolume_MeetsOnlyTheGroundAndTheBuildings(int layer, bool ignored)
    {
        var f = new StuntModeFixture();
        // True means the two layers pass through each other, so the head volume touches a layer
        // only where this is false.
        Assert.Equal(ignored, f.Runtime.Physics.GetIgnoreLayerCollision(GameLayers.Head, layer));
    }

    [Fact]
    public void LastLevel_OffersNoNext_AndNextWritesNothing()
    {
        int last = CityLevels.Count - 1;
        var f = new StuntModeFixture(level: last);
        Assert.False(f.Manager.PauseNextBTN!.ActiveSelf);
        f.Manager.NextLevel();
        f.Driver.Step(2);
        Assert.Equal(last, f.Runtime.Profile.GetInt(ProfileKeys.CurrentLevel));
        // A scene reload would have put a new manager in place of this one, so finding the same
        // object shows that nothing was loaded.
        Assert.Equal(f.Manager, f.Runtime.FindObjectOfType<Game.City.Gameplay.gameManager>());
    }

    [Fact]
    public void SecondFinish_PaysAndUnlocksNothingMore_AndTheDoubleBonusShowsAllThatWasPaid()
    {
        var f = new StuntModeFixture(level: 0, bike: 0);
        f.SkipToRide();
        f.Manager.LevelFinished();
        // Payment comes a second after the finish, so 1.2 s places the second call after the first
        // has been paid.
        f.Driver.RunSeconds(1.2);
        f.Manager.LevelFinished();
        f.Driver.RunSeconds(6);
        Assert.Equal(3500, f.Runtime.Profile.GetInt(ProfileKeys.TotalCoins));
        Assert.Equal(1, f.Count("coins paid"));

        // The reward is handed over through two values, the kind of reward on the manager and the
        // watched flag in the profile. The 3500 already paid plus the 3000 bonus gives 6500, and
        // the flag must then return to idle so that it is not paid again.
        f.Manager.rewardStatus = RewardCodes.DoubleBonus;
        f.Runtime.Profile.SetInt(ProfileKeys.RewardWacthed, RewardHandOff.Watched);
        f.Driver.Step(2);
        Assert.Equal(6500, f.Runtime.Profile.GetInt(ProfileKeys.TotalCoins));
        Assert.Equal("6500", f.Manager.totalpoints!.Content);
        Assert.Equal(RewardHandOff.Idle, f.Runtime.Profile.GetInt(ProfileKeys.RewardWacthed));
    }
}
