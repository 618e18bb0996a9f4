/*
 * Rides each track level from start to finish with the autopilot in the full gameplay scene, then
 * checks the panel, the medal and the coins.
 */
using Game.Tests.Levels;
using Game.Track.Levels.Format;
using Xunit.Abstractions;

namespace Game.Tests.Gameplay;

[Collection("Motorcycle")]
public class GameplayFinishTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(LevelIndices.All), MemberType = typeof(LevelIndices))]
    public void Autopilot_FinishesEveryLevel_InTheGameplayScene_AndIsPaid(int level)
    {
        var f = new GameplayFixture(level, autopilot: true);
        f.SkipToRide();
        // The allowance grows with the track: a finish at x = 400 gives 60 + 100 = 160 s.
        double limit = 60 + TrackLevels.Get(level).Finish!.X / 4.0;
        bool done = f.Driver.RunUntil(() => f.Manager.GameFinished, limit);
        // Two seconds outlast the 1.5 s wait before the panel and payout.
        f.Seconds(2);
        output.WriteLine($"level {level}: finished {done}, {f.Count("respawn")} respawns, {f.Count("route point")} route points, " +
            $"bike at x = {f.Bike?.body?.Transform.Position.X:F1}, ride {f.Manager.LastRide?.TimeMs} ms, {f.Manager.LastRide?.Medal}");
        Assert.True(done, $"level {level} not finished in {limit:F0} s");
        Assert.True(f.Manager.MissionCompletePanel!.ActiveSelf);
        // The medal times are set so that the built-in rider earns bronze.
        Assert.NotEqual(Game.Shell.Records.Medal.None, f.Manager.LastRide!.Value.Medal);
        // Bike 0 earns the plain 3000, so two flips make 3300.
        Assert.Equal(3000 + 150 * (f.Manager.totalFrontFlips + f.Manager.totalBAckFlips), f.Runtime.Profile.GetInt("TotalCoins"));
    }
}
