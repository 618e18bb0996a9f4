/*
 * Checks the rules for medals, best times and best flips, and how they are stored in a profile.
 * MedalTimes turns a finish time into a medal and names the next target, while LevelRecords
 * compares a ride with the stored bests and writes the better values. The tests share one set of
 * limits, and those that store something use an in-memory profile.
 */
using Engine.Profile;
using Game.Shell.Records;

namespace Game.Tests.Shell;

public class LevelRecordsTests
{
    private static readonly MedalTimes s_times = new(BronzeMs: 60_000, SilverMs: 50_000, GoldMs: 40_000);

    /// <summary>
    /// Each limit is inclusive: 40_000 ms still earns gold and 40_010 ms drops to silver. A time of
    /// 0 stands for no ride, so it earns nothing although it is below the gold limit.
    /// </summary>
    [Theory]
    [InlineData(39_990, Medal.Gold)]
    [InlineData(40_000, Medal.Gold)]
    [InlineData(40_010, Medal.Silver)]
    [InlineData(50_000, Medal.Silver)]
    [InlineData(50_010, Medal.Bronze)]
    [InlineData(60_000, Medal.Bronze)]
    [InlineData(60_010, Medal.None)]
    [InlineData(0, Medal.None)]
    public void Medal_JustUnderAndOverEachTime(int timeMs, Medal expected) => Assert.Equal(expected, s_times.For(timeMs));

    [Theory]
    [InlineData(Medal.None, Medal.Bronze, 60_000)]
    [InlineData(Medal.Bronze, Medal.Silver, 50_000)]
    [InlineData(Medal.Silver, Medal.Gold, 40_000)]
    public void NextTarget_IsTheNextBetterMedal(Medal earned, Medal next, int timeMs) =>
        Assert.Equal((next, timeMs), s_times.NextTarget(earned));

    [Fact]
    public void NextTarget_PastGold_IsNone() => Assert.Null(s_times.NextTarget(Medal.Gold));

    /// <summary>
    /// A stored best of 0 means none yet, so 50_000 beats it. An equal time is not a new best, and
    /// a time of 0 is refused even then.
    /// </summary>
    [Theory]
    [InlineData(50_000, 0, true)]
    [InlineData(49_980, 50_000, true)]
    [InlineData(50_000, 50_000, false)]
    [InlineData(50_020, 50_000, false)]
    [InlineData(0, 0, false)]
    public void NewBest_WhenNoneYetOrStrictlyFaster(int timeMs, int bestMs, bool expected) =>
        Assert.Equal(expected, LevelRecords.IsNewBest(timeMs, bestMs));

    [Fact]
    public void Record_KeepsOnlyBetterTimesAndMoreFlips_PerModeAndLevel()
    {
        var profile = ProfileStore.InMemory();
        var first = LevelRecords.Record(profile, 0, 3, 55_000, 2, s_times);
        Assert.True(first.NewBestTime);
        Assert.Equal(Medal.Bronze, first.Medal);
        Assert.Equal((Medal.Silver, 50_000), first.NextTarget);

        // Time and flips are judged separately: 58_000 ms loses to 55_000, but 5 flips beat 2, so
        // only the flips are replaced.
        var slower = LevelRecords.Record(profile, 0, 3, 58_000, 5, s_times);
        Assert.False(slower.NewBestTime);
        Assert.True(slower.NewBestFlips);
        Assert.Equal(55_000, slower.PreviousBestMs);
        Assert.Equal(55_000, LevelRecords.BestTimeMs(profile, 0, 3));
        Assert.Equal(5, LevelRecords.BestFlips(profile, 0, 3));

        var faster = LevelRecords.Record(profile, 0, 3, 39_000, 1, s_times);
        Assert.True(faster.NewBestTime);
        Assert.False(faster.NewBestFlips);
        Assert.Equal(Medal.Gold, LevelRecords.BestMedal(profile, 0, 3, s_times));
        // Another mode's level of the same number keeps its own records.
        Assert.Equal(0, LevelRecords.BestTimeMs(profile, 1, 3));
        // The literal entry name pins the stored form, mode then level. Changing it would orphan
        // saved records.
        Assert.Equal(39_000, profile.GetInt("BestTime0_3"));
    }

    /// <summary>
    /// Hundredths are cut off, not rounded: 62_345 ms is 1:02.345 and shows as 1:02.34.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.00")]
    [InlineData(55_360, "0:55.36")]
    [InlineData(62_345, "1:02.34")]
    public void FormatTime_MinutesSecondsHundredths(int ms, string expected) => Assert.Equal(expected, LevelRecords.FormatTime(ms));
}
