/*
 * Tests the fuel gauge through the gameplay manager: how fast it burns, what halts it, what
 * happens when it empties and how it is refilled. Most tests start from Dry, so that no can
 * disturbs the sums, and then step the clock to either side of a computed moment. A full tank is
 * 100 units and burns 4 per second, so it lasts 25 s. Later tests cover the video reward, with and
 * without an advert manager, and the boost strip.
 */
using System.Numerics;
using Engine.Physics;
using Game.Content;
using Game.Tests.Gameplay;
using Game.Track.Gameplay;

namespace Game.Tests.Fuel;

[Collection("Motorcycle")]
public class FuelTests
{
    /// <summary>A Fuel-mode level with its cans taken away, the tank full from now.</summary>
    private static GameplayFixture Dry(int mode = 1)
    {
        // The level argument and the index into LevlesScript must match, or another level's cans
        // would be hidden. The fly-over is not skipped, yet the tests count burning from the
        // moment this returns.
        var f = new GameplayFixture(level: 2, mode: mode);
        f.Manager.LevlesScript[2].fuel!.SetActive(false);
        f.Manager.fuelvalue = 100f;
        return f;
    }

    //  0 s            24.9 s  25.1 s
    //  |--- burning ----|--------|  dry: screen up, bike gone, once
    [Fact]
    public void FullTank_RunsDryAfterTwentyFiveSeconds_Once()
    {
        var f = Dry();
        var bike = f.Manager.CurrentBike!;
        f.Seconds(24.9);
        Assert.True(f.Manager.fuel);
        // 24.9 s at 4 units per second burns 99.6, leaving about 0.4; the range allows for a step
        // or so either way.
        Assert.InRange(f.Manager.fuelvalue, 0.1f, 0.7f);
        Assert.Equal(f.Manager.fuelvalue, f.Manager.fuelSlider!.Value, 3);
        f.Seconds(0.2);
        Assert.False(f.Manager.fuel);
        Assert.Equal(0f, f.Manager.fuelvalue);
        Assert.Equal(0f, f.Manager.fuelSlider.Value);
        Assert.True(f.Manager.FuelFinishedPanel!.ActiveSelf);
        Assert.False(bike.ActiveSelf);
        // The extra time shows that the event is not raised again and that the gauge does not fall
        // below zero while it stays empty.
        f.Seconds(5);
        Assert.Equal(1, f.Count("out of fuel"));
        Assert.Equal(0f, f.Manager.fuelvalue);
    }

    [Fact]
    public void Pausing_StopsTheBurn_AndTutorialSlowMotionSlowsIt()
    {
        var f = Dry();
        f.Seconds(5);
        f.Manager.pause();
        float paused = f.Manager.fuelvalue;
        // Longer than a full tank lasts, so any burning during the pause would show.
        f.Seconds(30);
        Assert.Equal(paused, f.Manager.fuelvalue);
        f.Manager.Resume();
        f.Runtime.Clock.TimeScale = GameplayManager.TutorialTimeScale;
        f.Seconds(10);
        // The burn follows scaled time: 10 s costs 40 units multiplied by the time scale.
        // Precision 0 compares whole units, which absorbs step rounding.
        Assert.Equal(paused - 10f * GameplayManager.TutorialTimeScale * 4f, f.Manager.fuelvalue, 0);
    }

    [Fact]
    public void GetFuel_AfterRunningDry_GivesFiftyUnits_AndTheBikeBackWhereItStopped()
    {
        var f = Dry();
        f.Seconds(25.2);
        var bike = f.Manager.CurrentBike!;
        // Taken while the bike is inactive, to show that refuelling reactivates the same object in
        // place instead of respawning it.
        var where = bike.Transform.Position;
        f.Manager.GetFuel();
        Assert.Equal(GameplayManager.ResumeFuel, f.Manager.fuelvalue);
        Assert.True(bike.ActiveSelf);
        Assert.Equal(where, bike.Transform.Position);
        Assert.False(f.Manager.FuelFinishedPanel!.ActiveSelf);
        // Fifty units last 12.5 s, so the tank still holds at 12.4 s and is empty at 12.6 s, which
        // raises the event a second time.
        f.Seconds(12.4);
        Assert.True(f.Manager.fuel);
        f.Seconds(0.2);
        Assert.False(f.Manager.fuel);
        Assert.Equal(2, f.Count("out of fuel"));
    }

    [Fact]
    public void ACanTakenAtNinety_FillsToOneHundred_AndIsGoneForTheLevel()
    {
        var f = new GameplayFixture(level: 2, mode: 1);
        f.SkipToRide();
        var rider = f.Runtime.FindObjectOfType<BodyTrigger>()!;
        var can = f.Manager.LevlesScript[2].fuel!.Transform.GetChild(1);
        f.Manager.fuelvalue = 90f;
        // Moving the can onto the rider triggers the pickup without having to ride there.
        can.Position = rider.Transform.Position;
        f.Driver.Step(3);
        // Compared in whole units because the tank goes on burning during the steps after the
        // pickup.
        Assert.Equal(100f, f.Manager.fuelvalue, 0);
        Assert.False(can.GameObject.ActiveSelf);
        Assert.Equal(1, f.Count("fuel can"));
    }

    [Fact]
    public void AfterTheFinish_TheGaugeStops()
    {
        var f = Dry();
        f.Seconds(3);
        f.Manager.LevelFinished();
        float left = f.Manager.fuelvalue;
        // The tank would have emptied within this time, so an unchanged value shows that finishing
        // stopped the burn.
        f.Seconds(30);
        Assert.Equal(left, f.Manager.fuelvalue);
        Assert.Equal(left, f.Manager.fuelSlider!.Value, 3);
        Assert.True(f.Manager.fuel);
    }

    [Fact]
    public void ImpossibleTracksMode_HasNoCansGaugeOrBurn()
    {
        var f = new GameplayFixture(level: 2, mode: 0);
        // Also longer than a full tank lasts, so the value can stay at exactly 100 only if nothing
        // burns in this mode.
        f.Seconds(30);
        Assert.Equal(100f, f.Manager.fuelvalue);
        Assert.False(f.Manager.fuelSlider!.GameObject.ActiveSelf);
        Assert.False(f.Manager.LevlesScript[2].fuel!.ActiveSelf);
        Assert.False(f.Manager.FuelFinishedPanel!.ActiveSelf);
    }

    [Fact]
    public void WatchedFuelAdvert_FillsTheTank_WithoutLeavingTheScreen()
    {
        var f = Dry();
        f.Seconds(25.2);
        // Sets by hand what a watched video leaves behind: status 2, the value reqFuel sets for a
        // fuel request, and the profile flag at 1.
        f.Manager.rewardStatus = 2;
        f.Runtime.Profile.SetInt("RewardWacthed", 1);
        f.Driver.Step();
        // Exactly 100 even after a step, because the fuel flag is still false and nothing burns
        // until the player leaves the screen.
        Assert.Equal(100f, f.Manager.fuelvalue);
        Assert.False(f.Manager.fuel);
        Assert.True(f.Manager.FuelFinishedPanel!.ActiveSelf);
        // The flag is cleared once used, so that one video cannot fill the tank twice.
        Assert.Equal(0, f.Runtime.Profile.GetInt("RewardWacthed"));
    }

    [Fact]
    public void WithoutAnAdvertManager_TheScreenOffersNoVideo_AndAskingChangesNothing()
    {
        var f = Dry();
        f.Seconds(25.2);
        // With no advert manager in the scene the watch button is hidden, and a direct request
        // must leave the status at 0 and show no notice.
        Assert.False(f.Manager.FuelFinishedPanel!.Transform.Find("Panel/" + Game.Track.Fuel.FuelHud.WatchControl)!.GameObject.ActiveSelf);
        f.Manager.reqFuel();
        f.Driver.Step();
        Assert.Equal(0, f.Manager.rewardStatus);
        Assert.False(f.Manager.AdnotAvailable!.ActiveSelf);
    }

    /// <summary>
    /// Answer 1 stands for a video that pays, and answer 2 for one that is not available.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, false)]
    [InlineData(2, 0f, true)]
    public void FuelVideo_PaysAFullTank_OrShowsTheNoVideoNotice(int answer, float fuelAfter, bool notice)
    {
        var f = Dry();
        // The fake is added before the tank runs dry, so it is present when the screen decides
        // whether to offer the video.
        var ads = FakeAds.AddTo(f);
        ads.RewardAnswer = answer;
        f.Seconds(25.2);
        Assert.True(f.Manager.FuelFinishedPanel!.Transform.Find("Panel/" + Game.Track.Fuel.FuelHud.WatchControl)!.GameObject.ActiveSelf);
        f.Manager.reqFuel();
        f.Driver.Step();
        // The status stays at 2 whichever answer comes, so it records what was asked for, not
        // whether it was paid.
        Assert.Equal(2, f.Manager.rewardStatus);
        Assert.Equal(fuelAfter, f.Manager.fuelvalue);
        Assert.Equal(notice, f.Manager.AdnotAvailable!.ActiveSelf);
        Assert.Contains("RewardedAdShowMultiple", ads.Calls);
    }

    /// <summary>
    /// A strip under the parked bike, named "boost" or not; the throttle is held for 10 physics steps. Two runs with the
    /// same seed differ only by the strip's name.
    /// </summary>
    private static float SpeedAfterTenSteps(string stripName, bool throttle)
    {
        var f = new GameplayFixture(level: 2);
        var start = f.Manager.LevlesScript[2].checkpoints!.GetChild(0).Position;
        var strip = f.Runtime.CreateObject(stripName);
        strip.Tag = "Ground";
        strip.Layer = GameLayers.Ground;
        // The strip is 0.04 thick and centred 0.03 below the start point, so its top lies 0.01
        // below that point.
        strip.Transform.Position = start + new Vector3(0f, -0.05f + 0.02f, 0f);
        strip.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.04f, 1.5f);
        f.SkipToRide();
        // A second of rest lets the bike settle on the strip before the throttle is set.
        f.Seconds(1);
        f.Bike!.Accelerate = throttle;
        f.Driver.Step(10);
        // The dot product keeps only the speed along x, so bouncing on the suspension does not
        // count.
        return Vector3.Dot(f.Bike.body!.Velocity, Vector3.UnitX);
    }

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 0f)]
    public void BoostStrip_AddsOneUnitPerSecondEachStep_WithTheThrottleHeld(bool throttle, float gain)
    {
        // Subtracting the plain run cancels what the engine itself adds. Ten steps of one unit
        // give a gain of 10, accepted from 8.5 to 11.5; without throttle the difference must stay
        // within 1.5 of zero.
        float boosted = SpeedAfterTenSteps("boost", throttle);
        float plain = SpeedAfterTenSteps("deck", throttle);
        Assert.InRange(boosted - plain, gain - 1.5f, gain + 1.5f);
    }
}
