using Game.City.Levels.Format;
using Game.Shell;
using Game.Shell.Records;
using Xunit.Abstractions;

namespace Game.Tests.CityStunts;

[Collection("Motorcycle")]
public class CityAutopilotTests(ITestOutputHelper output)
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < CityLevels.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Autopilot_FinishesEveryCityLevel(int level)
    {
        var f = new StuntModeFixture(level, autopilot: true);
        f.SkipToRide();
        bool done = f.Driver.RunUntil(() => f.Manager.GameFinished, 150);
        var bike = f.Manager.scriptPlayer!;
        output.WriteLine($"level {level}: finished {done} at {f.Now:F1} s, point {bike.counter}, at {bike.Transform.Position}, " +
            $"{f.Count("respawn")} respawns, {f.Count("stunt")} stunts");
        foreach (var line in f.LogLines) output.WriteLine(line);
        Assert.False(f.Manager.LevlesScript[level].StandIn, $"level {level} is a stand-in: {string.Join("; ", f.LogLines)}");
        Assert.True(done, $"level {level}: not finished; bike heading for point {bike.counter} at {bike.Transform.Position}");
        // The rider walked to bike 0's spot and rode that bike from where it was parked.
        Assert.Equal(1, f.Count("on foot"));
        Assert.Equal(0, f.Manager.currentBikeNo);
        Assert.False(f.Manager.BikeDummyModels[0].ActiveSelf);
        // Every stunt ramp of the level was flown, and no fall or stall needed a respawn.
        Assert.Equal(CityLevels.Get(level).Stunts.Count, f.Count("stunt"));
        Assert.Equal(0, f.Count("respawn"));
        // The built-in rider earns a medal on every level, and the ride is kept as the level's best.
        var ride = f.Manager.LastRide ?? throw new Xunit.Sdk.XunitException("no ride result");
        output.WriteLine($"level {level}: ride {ride.TimeMs} ms, {ride.Medal}, {f.Manager.StuntFlights} stunt flights");
        Assert.True(ride.Medal >= Medal.Bronze, $"level {level}: {ride.TimeMs} ms earns no medal");
        Assert.Equal(ride.TimeMs, LevelRecords.BestTimeMs(f.Runtime.Profile, GameMode.CityStunts, level));
        Assert.Equal(f.Count("stunt"), LevelRecords.BestFlips(f.Runtime.Profile, GameMode.CityStunts, level));
    }
}
