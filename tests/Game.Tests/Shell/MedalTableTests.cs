/*
 * Checks the medal table both as shipped and as small JSON texts. Parse throws a FormatException
 * on a bad table, while Load reports a missing file to the log and still returns a table, one that
 * gives null for a level. The tests of Load therefore collect the log's lines to tell a clean load
 * from a failed one.
 */
using Game.City.Levels.Format;
using Game.Shell;
using Game.Shell.Records;
using Game.Track.Levels.Format;

namespace Game.Tests.Shell;

public class MedalTableTests
{
    [Fact]
    public void ShippedTable_GivesEveryTrackLevelThreeOrderedTimes()
    {
        var log = new Engine.Logging.GameLog(TextWriter.Null);
        var lines = new List<string>();
        log.LineWritten += (line, _) => lines.Add(line);
        var table = MedalTable.Load(TrackLevels.Folder, log);
        // Load does not throw for a missing file, so an empty log is what shows the table was
        // read.
        Assert.Empty(lines);
        for (int level = 0; level < TrackLevels.Count; level++)
        {
            var times = table.Track(level) ?? throw new Xunit.Sdk.XunitException($"level {level} has no medal times");
            Assert.True(times.GoldMs < times.SilverMs && times.SilverMs < times.BronzeMs, $"level {level}");
        }
        // Levels count from 0, so the count itself is the first index past the end and has no
        // times.
        Assert.Null(table.Track(TrackLevels.Count));
        for (int level = 0; level < CityLevels.Count; level++)
        {
            var times = table.City(level) ?? throw new Xunit.Sdk.XunitException($"City level {level} has no medal times");
            Assert.True(times.GoldMs < times.SilverMs && times.SilverMs < times.BronzeMs, $"City level {level}");
            Assert.Equal(times, table.For(GameMode.CityStunts, level));
        }
        Assert.Null(table.City(CityLevels.Count));
    }

    [Fact]
    public void TableWithoutACityList_GivesTheTrackItsMedalsAndTheCityNone()
    {
        // The file holds seconds and the table milliseconds, so 60 becomes 60,000. Fuel reads the
        // track list, as it has none of its own.
        var table = MedalTable.Parse("""{"track":[{"bronze":60,"silver":50,"gold":40}]}""");
        Assert.Equal(new MedalTimes(60_000, 50_000, 40_000), table.For(GameMode.Fuel, 0));
        Assert.Null(table.For(GameMode.CityStunts, 0));
    }

    /// <summary>
    /// Equal times are refused as well as reversed ones, and 1e39 seconds is more milliseconds than
    /// an int can hold. An empty track list is accepted, so the city cases get as far as their own
    /// fault; a missing one is not.
    /// </summary>
    [Theory]
    [InlineData("""{"track":[{"bronze":60,"silver":50,"gold":50}]}""", "track[0]: gold must be faster than silver")]
    [InlineData("""{"track":[{"bronze":60,"silver":50,"gold":-1}]}""", "track[0].gold: must be above 0")]
    [InlineData("""{"track":[{"bronze":1e39,"silver":50,"gold":40}]}""", "track[0].bronze")]
    [InlineData("""{"track":[{"bronze":60,"silver":50,"gold":40,"platinum":30}]}""", "line 1")]
    [InlineData("""{"levels":[]}""", "line 1")]
    [InlineData("""{}""", "holds no \"track\" list")]
    [InlineData("""{"track":[],"city":[{"bronze":60,"silver":70,"gold":40}]}""", "city[0]: gold must be faster than silver")]
    [InlineData("""{"track":[],"city":[null]}""", "city[0]: is null")]
    [InlineData("""not json""", "line 1")]
    public void BadTable_IsOneLineNamingTheFault(string text, string expected)
    {
        var ex = Assert.Throws<FormatException>(() => MedalTable.Parse(text));
        Assert.Contains(expected, ex.Message);
        // A single line keeps the fault to one entry when it is logged.
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Fact]
    public void MissingFile_IsLoggedOnce_AndNoLevelHasMedals()
    {
        var log = new Engine.Logging.GameLog(TextWriter.Null);
        var lines = new List<string>();
        log.LineWritten += (line, _) => lines.Add(line);
        var table = MedalTable.Load(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid()), log);
        Assert.Single(lines);
        Assert.Null(table.Track(0));
    }
}
