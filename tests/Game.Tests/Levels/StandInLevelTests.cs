using Game.Tests.Gameplay;
using Game.Track.Levels.Format;

namespace Game.Tests.Levels;

/// <summary>A level file gone bad in a copy of the shipped folder: the game rides a stand-in course in its place.</summary>
[Collection("Motorcycle")]
public sealed class StandInLevelTests : IDisposable
{
    private const int Broken = 3;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"levels-{Guid.NewGuid():N}");
    private readonly List<string> _errors = new();

    public StandInLevelTests()
    {
        Directory.CreateDirectory(_folder);
        for (int i = 0; i < TrackLevels.Count; i++)
            File.Copy(TrackLevels.Shipped.PathOf(i), Path.Combine(_folder, TrackLevels.FileName(i)));
        string path = Path.Combine(_folder, TrackLevels.FileName(Broken));
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"startHeight\": 0", "\"startHeight\": 1e30", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private GameplayFixture Ride(int level, int mode, IEnumerable<(string, int)> profile) =>
        new(level, mode, autopilot: true, profile: profile, setUp: runtime =>
        {
            TrackLevels.Use(runtime, new LevelLibrary(_folder));
            runtime.Log.LineWritten += (line, isError) =>
            {
                if (isError) _errors.Add(line);
            };
        });

    /// <summary>
    /// The gameplay scene asks for the level four times (its objects, its title, the autopilot, the environment scene):
    /// the fault is logged once, and riding the stand-in to its finish pays nothing, not even the doubled bonus, and
    /// opens no level.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void StandInCourse_IsLoggedOnce_AndFinishingItPaysNothingAndUnlocksNothing(int mode)
    {
        var f = Ride(Broken, mode, [("TotalCoins", 500), ("UnlockLevels", Broken), ("UnlockSecondModeLevels", 2)]);
        f.SkipToRide();
        Assert.True(f.Driver.RunUntil(() => f.Manager.MissionCompletePanel!.ActiveSelf, 60), "the stand-in course was not finished");
        f.Manager.GiveDoubleBonus();
        f.Seconds(1);

        string error = Assert.Single(_errors);
        Assert.StartsWith($"Level {Broken}: level03.json: startHeight: must be from -100 to 100 (it is 1e30)", error);
        Assert.True(TrackLevels.Of(f.Runtime).GetOrStandIn(Broken, f.Runtime.Log).StandIn);
        Assert.Equal(500, f.Runtime.Profile.GetInt("TotalCoins"));
        Assert.Equal(Broken, f.Runtime.Profile.GetInt("UnlockLevels"));
        Assert.Equal(2, f.Runtime.Profile.GetInt("UnlockSecondModeLevels"));
        Assert.False(f.Manager.NextBTN!.ActiveSelf);
        Assert.Equal(0, f.Count("coins paid"));
    }

    /// <summary>The other levels of the folder are themselves: the gameplay scene built the broken one's objects too, and logged it.</summary>
    [Fact]
    public void GoodLevelOfTheSameFolder_StillPaysAndUnlocks()
    {
        var f = Ride(1, 0, [("UnlockLevels", 1)]);
        f.Manager.ShowLevelComplete();
        Assert.Equal(3000, f.Runtime.Profile.GetInt("TotalCoins"));
        Assert.Equal(2, f.Runtime.Profile.GetInt("UnlockLevels"));
        Assert.StartsWith($"Level {Broken}: ", Assert.Single(_errors));
    }
}
