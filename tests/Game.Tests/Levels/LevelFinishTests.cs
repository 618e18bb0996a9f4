using Xunit.Abstractions;
using Game.Track.Levels;

namespace Game.Tests.Levels;

[Collection("Motorcycle")]
public class LevelFinishTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < TrackLevels.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Autopilot_FinishesLevel_WithBikeZero(int level)
    {
        var ride = new LevelRide(level);
        ride.SkipToRide();
        Assert.NotNull(ride.Host.StartedAt);
        double limit = 40 + TrackLevels.Get(level).Finish!.X / 4.0;
        bool done = ride.Driver.RunUntil(() => ride.Host.Finished, limit);
        float x = ride.Bike?.body?.Transform.Position.X ?? float.NaN;
        output.WriteLine($"level {level}: finished {done} in {ride.Host.FinishedAt - ride.Host.StartedAt:F1} s, {ride.Host.Respawns} respawns, last x {x:F1}");
        Assert.True(done, $"level {level}: not finished in {limit:F0} s; bike at x = {x:F1} after {ride.Host.Respawns} respawns");
        Assert.Equal(0, ride.Host.Respawns);
    }
}
