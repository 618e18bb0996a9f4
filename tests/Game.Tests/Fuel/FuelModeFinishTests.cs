/*
 * Lets the autopilot ride each track level in fuel mode and requires it to reach the finish with
 * fuel left and at least one can taken.
 */
using Game.Tests.Gameplay;
using Game.Tests.Levels;
using Game.Track.Levels.Format;
using Xunit.Abstractions;

namespace Game.Tests.Fuel;

[Collection("Motorcycle")]
public class FuelModeFinishTests(ITestOutputHelper output)
{
    /// <summary>The fly-over is skipped as a player would; the ride must then finish on the fuel its cans give.</summary>
    [Theory]
    [MemberData(nameof(LevelIndices.All), MemberType = typeof(LevelIndices))]
    public void Autopilot_FinishesEveryLevelOnFuel_PickingUpCans(int level)
    {
        var f = new GameplayFixture(level, mode: 1, autopilot: true);
        f.SkipToRide();
        // Allows 60 s plus the time to reach the finish at 4 units per second: a finish at x = 400
        // gives 160 s.
        double limit = 60 + TrackLevels.Get(level).Finish!.X / 4.0;
        float lowest = 100f;
        bool done = f.Driver.RunUntil(() =>
        {
            // The condition doubles as a sampler, recording the lowest fuel each time it is
            // evaluated.
            lowest = MathF.Min(lowest, f.Manager.fuelvalue);
            return f.Manager.GameFinished || !f.Manager.fuel;
        }, limit);
        output.WriteLine($"level {level}: finished {f.Manager.GameFinished}, {f.Count("fuel can")} cans, lowest fuel {lowest:F1}, " +
            $"{f.Count("respawn")} respawns, bike at x = {f.Bike?.body?.Transform.Position.X:F1}");
        // Running dry also ends the wait, so it is tested first to give its own message; a timeout
        // fails on the next line.
        Assert.True(f.Manager.fuel, $"level {level}: ran dry at x = {f.Bike?.body?.Transform.Position.X:F1}");
        Assert.True(done && f.Manager.GameFinished, $"level {level} not finished in {limit:F0} s");
        Assert.True(f.Count("fuel can") > 0);
    }
}
