using Game.City.Gameplay;
using Game.Shell;
using Game.Shell.Records;

namespace Game.Tests.CityStunts;

/// <summary>A City Stunts level from the scene's start to the complete panel, on the fixed clock.</summary>
[Collection("Motorcycle")]
public class StuntModeFlowTests
{
    /// <summary>
    ///   0 s          0.1 s        +3 s cover         ride            finish   +1 s       +5 s
    ///   |  StuntMode  | City0 on top | fly-over (skipped) | checkpoints … |  pose, paid  |  complete panel
    /// </summary>
    [Fact]
    public void LevelZeroOnBikeZero_Autopilot_PaysOnceASecondAfterTheFinish_AndShowsThePanelFiveSecondsAfter()
    {
        var f = new StuntModeFixture(level: 0, bike: 0, autopilot: true, profile: [(ProfileKeys.TotalCoins, 700)]);
        var coinsAt = new List<(double Time, int Coins)>();
        f.Runtime.Profile.Written += (key, value) => { if (key == ProfileKeys.TotalCoins) coinsAt.Add((f.Now, value)); };
        f.SkipToRide();
        Assert.True(f.Driver.RunUntil(() => f.Manager.MissionCompletePanel is { ActiveSelf: true }, 120), "the complete panel never showed");
        f.Driver.RunSeconds(2);

        var route = f.Manager.ls!.checkpoints!;
        // Every point but the start and the last shows the banner once; the level finishes once.
        Assert.Equal(route.ChildCount - 2, f.Count("checkpoint"));
        Assert.Equal(1, f.Count("level finished"));
        double finished = f.TimeOf("level finished");
        var paid = Assert.Single(coinsAt);
        Assert.Equal(700 + 3500, paid.Coins);
        Assert.Equal(finished + gameManager.LevelCompleteDelay, paid.Time, 3);
        Assert.Equal(1, f.Runtime.Profile.GetInt(ProfileKeys.UnlockStuntModeLevels));
        Assert.Equal(finished + gameManager.LevelCompleteDelay + gameManager.CompletePanelDelay, f.TimeOf("complete panel"), 3);
        Assert.Equal("3000", f.Manager.totalBonus!.Content);
        Assert.Equal("3500", f.Manager.totalpoints!.Content);
        Assert.Equal(CityFireworks, f.Count("fireworks"));
        // The ride is timed from the hand-over of the bike to the finish, and the complete screen says what it earned.
        var ride = f.Manager.LastRide!.Value;
        Assert.Equal(LevelRecords.TimeMsOf(f.Manager.RideSteps), ride.TimeMs);
        Assert.InRange(ride.TimeMs, (finished - f.TimeOf("level started")) * 1000 - 40, (finished - f.TimeOf("level started")) * 1000 + 40);
        Assert.StartsWith("TIME " + LevelRecords.FormatTime(ride.TimeMs) + "   " + ride.Medal.ToString().ToUpperInvariant(), f.Manager.rideTime!.Content);
        Assert.EndsWith(RideLines.NewBest, f.Manager.rideTime.Content);
        Assert.Equal(RideLines.TargetLine(ride), f.Manager.rideTarget!.Content);
    }

    private const int CityFireworks = Game.City.Levels.Environments.CityEnvironment.FireworkPairs;

    [Fact]
    public void SceneStart_LoadsTheEnvironmentATenthOfASecondLater_AndTheFlyOversEndBringsTheRiderInOnce()
    {
        var loads = new List<(double Time, string Scene, Engine.Scenes.LoadSceneMode Mode)>();
        var f = new StuntModeFixture(level: 0, setUp: runtime => runtime.Scenes.SceneLoaded += (scene, mode) => loads.Add((runtime.Clock.Now, scene.Name, mode)));
        Assert.True(f.Driver.RunUntil(() => f.Manager.bikePlayer is not null, 60), "the fly-over never brought the rider in");
        f.Driver.RunSeconds(1);
        Assert.Equal(["StuntMode", "City0"], loads.Select(l => l.Scene));
        Assert.Equal(Engine.Scenes.LoadSceneMode.Additive, loads[1].Mode);
        // The manager starts a frame after its scene loads, and the load it asks for lands at the end of a frame.
        Assert.InRange(loads[1].Time - loads[0].Time, gameManager.EnvironmentDelay, gameManager.EnvironmentDelay + 0.041);
        Assert.Equal(1, f.Count("on foot"));
        Assert.Equal(0, f.Count("level started"));
        Assert.True(f.Manager.playerUI!.ActiveSelf);
        // A skip pressed as the fly-over ends, or the other end of the path, must not bring in a second rider.
        f.Manager.SkipButton();
        f.Manager.ls!.startTheLevel();
        f.Driver.Step(2);
        Assert.Equal(1, f.Count("on foot"));
        Assert.Single(f.Runtime.FindObjectsOfType<Game.City.OnFoot.bikePlayerScript>());
        Assert.False(f.Manager.SkipBtn!.ActiveSelf);
        // The ride starts once per scene load, whichever event calls for it.
        f.Manager.CheckBike(0);
        f.Manager.selectbike();
        f.Manager.ls!.camSpline!.GameObject.GetComponent<Game.City.Levels.Components.camAnimController>()!.StartLevel();
        f.Driver.Step(2);
        Assert.Equal(1, f.Count("level started"));
        Assert.NotNull(f.Manager.CurrentBike);
        Assert.Single(f.Runtime.FindObjectsOfType<Game.City.Route.player>());
        Assert.False(f.Manager.bikePlayer!.ActiveSelf);
        Assert.False(f.Manager.playerUI.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 3000, 3500, 6500)]
    [InlineData(2, 9000, 9500, 18500)]
    public void Payout_ByBike_AndTheDoubledTotalIsAllThatWasPaid(int bike, int bonus, int total, int doubled)
    {
        var payout = new CityPayout(bike);
        Assert.Equal((bonus, total, doubled), (payout.Bonus, payout.Total, payout.DoubledTotal));
        Assert.Equal(payout.DoubledTotal, payout.Total + payout.Bonus);
    }
}
