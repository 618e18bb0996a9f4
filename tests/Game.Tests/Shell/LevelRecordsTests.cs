/*
 * Checks how a finish time becomes a medal, how a ride is judged against the stored bests, and how
 * the result is worded for the finish screen. Most tests pass a ride through LevelRecords.Record
 * on a fresh in-memory profile, then look at both the returned ride and what the profile now
 * holds. Successive rides on one profile build on each other, so their order matters. Times are
 * whole milliseconds, and 0 stands for no time.
 */
using Engine.Profile;
using Game.Shell;
using Game.Shell.Records;

namespace Game.Tests.Shell;

public class LevelRecordsTests
{
    /// <summary>
    /// Round limits shared by the tests; a time equal to a limit still earns that medal, so 40,000
    /// is gold and 40,010 silver.
    /// </summary>
    private static readonly MedalTimes s_times = new(BronzeMs: 60_000, SilverMs: 50_000, GoldMs: 40_000);

    /// <summary>Times just under, on and just over each medal's time, for a track mode and for the City mode: one rule.</summary>
    public static TheoryData<int, int, Medal> MedalCases()
    {
        var data = new TheoryData<int, int, Medal>();
        foreach (int mode in new[] { GameMode.ImpossibleTracks, GameMode.Fuel, GameMode.CityStunts })
        {
            data.Add(mode, 39_990, Medal.Gold);
            data.Add(mode, 40_000, Medal.Gold);
            data.Add(mode, 40_010, Medal.Silver);
            data.Add(mode, 50_000, Medal.Silver);
            data.Add(mode, 50_010, Medal.Bronze);
            data.Add(mode, 60_000, Medal.Bronze);
            data.Add(mode, 60_010, Medal.None);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(MedalCases))]
    public void Medal_JustUnderAndOverEachTime(int mode, int timeMs, Medal expected)
    {
        Assert.Equal(expected, s_times.For(timeMs));
        // On an empty profile this ride is the level's best, so the medal of the ride and the best
        // medal must agree.
        var profile = ProfileStore.InMemory();
        var ride = LevelRecords.Record(profile, mode, 2, timeMs, 1, s_times);
        Assert.Equal(expected, ride.Medal);
        Assert.Equal(expected, LevelRecords.BestMedal(profile, mode, 2, s_times));
    }

    /// <summary>
    /// Without its own rule, 0 would count as faster than gold.
    /// </summary>
    [Fact]
    public void NoTime_EarnsNothing() => Assert.Equal(Medal.None, s_times.For(0));

    [Theory]
    [InlineData(Medal.None, Medal.Bronze, 60_000)]
    [InlineData(Medal.Bronze, Medal.Silver, 50_000)]
    [InlineData(Medal.Silver, Medal.Gold, 40_000)]
    public void NextTarget_IsTheNextBetterMedal(Medal earned, Medal next, int timeMs) =>
        Assert.Equal((next, timeMs), s_times.NextTarget(earned));

    [Fact]
    public void NextTarget_PastGold_IsNone() => Assert.Null(s_times.NextTarget(Medal.Gold));

    [Theory]
    [InlineData(GameMode.ImpossibleTracks, 50_000, 0, true)]
    [InlineData(GameMode.ImpossibleTracks, 49_980, 50_000, true)]
    [InlineData(GameMode.ImpossibleTracks, 50_000, 50_000, false)]
    [InlineData(GameMode.ImpossibleTracks, 50_020, 50_000, false)]
    [InlineData(GameMode.ImpossibleTracks, 0, 0, false)]
    [InlineData(GameMode.CityStunts, 50_000, 0, true)]
    [InlineData(GameMode.CityStunts, 49_980, 50_000, true)]
    [InlineData(GameMode.CityStunts, 50_000, 50_000, false)]
    [InlineData(GameMode.CityStunts, 50_020, 50_000, false)]
    public void NewBest_WhenNoneYetOrStrictlyFaster(int mode, int timeMs, int bestMs, bool expected)
    {
        Assert.Equal(expected, LevelRecords.IsNewBest(timeMs, bestMs));
        var profile = ProfileStore.InMemory();
        // A best of 0 is left unwritten, because a missing entry also reads as 0 and means no best
        // yet.
        if (bestMs > 0) profile.SetInt(LevelRecords.BestTimeKey(mode, 4), bestMs);
        var ride = LevelRecords.Record(profile, mode, 4, timeMs, 0, s_times);
        Assert.Equal(expected, ride.NewBestTime);
        // A ride that is not strictly faster, such as 50,000 against 50,000, leaves the stored
        // time as it was.
        Assert.Equal(expected ? timeMs : bestMs, LevelRecords.BestTimeMs(profile, mode, 4));
    }

    [Fact]
    public void Record_KeepsOnlyBetterTimesAndMoreFlips_PerModeAndLevel()
    {
        var profile = ProfileStore.InMemory();
        var first = LevelRecords.Record(profile, 0, 3, 55_000, 2, s_times);
        Assert.True(first.NewBestTime);
        Assert.Equal(Medal.Bronze, first.Medal);
        Assert.Equal((Medal.Silver, 50_000), first.NextTarget);

        // Time and flips are judged apart: 58,000 loses to 55,000, yet 5 flips beat 2, so only the
        // flips are stored.
        var slower = LevelRecords.Record(profile, 0, 3, 58_000, 5, s_times);
        Assert.False(slower.NewBestTime);
        Assert.True(slower.NewBestFlips);
        Assert.Equal(55_000, slower.PreviousBestMs);
        Assert.Equal(55_000, LevelRecords.BestTimeMs(profile, 0, 3));
        Assert.Equal(5, LevelRecords.BestFlips(profile, 0, 3));

        // The reverse case: the time improves while 1 flip does not beat 5. The best medal follows
        // the stored time, now 39,000 and under the gold limit.
        var faster = LevelRecords.Record(profile, 0, 3, 39_000, 1, s_times);
        Assert.True(faster.NewBestTime);
        Assert.False(faster.NewBestFlips);
        Assert.Equal(Medal.Gold, LevelRecords.BestMedal(profile, 0, 3, s_times));
        // Another mode's level of the same number keeps its own records.
        Assert.Equal(0, LevelRecords.BestTimeMs(profile, 1, 3));
        // Spells the entry out as mode 0, level 3, since a changed key would leave players' saved
        // times unread.
        Assert.Equal(39_000, profile.GetInt("BestTime0_3"));
    }

    [Fact]
    public void RideLines_SayTheMedalTheBestAndTheNextTarget()
    {
        var profile = ProfileStore.InMemory();
        var first = LevelRecords.Record(profile, GameMode.CityStunts, 0, 45_000, 3, s_times);
        Assert.Equal("TIME 0:45.00   SILVER   NEW BEST!", RideLines.TimeLine(first));
        Assert.Equal("NEXT TARGET   GOLD 0:40.00", RideLines.TargetLine(first));
        // 61,000 misses bronze, so the line names no medal and shows the standing best instead.
        // The next target follows this ride's medal, not the best one: bronze is offered although
        // the level already has silver.
        var slower = LevelRecords.Record(profile, GameMode.CityStunts, 0, 61_000, 2, s_times);
        Assert.Equal("TIME 1:01.00   BEST 0:45.00", RideLines.TimeLine(slower));
        Assert.Equal("NEXT TARGET   BRONZE 1:00.00", RideLines.TargetLine(slower));
        var gold = LevelRecords.Record(profile, GameMode.CityStunts, 0, 39_000, 2, s_times);
        Assert.Equal(RideLines.TopMedal, RideLines.TargetLine(gold));
        // A level without medal times has no target to name, so the line is empty.
        Assert.Equal("", RideLines.TargetLine(LevelRecords.Judge(39_000, 0, times: null)));
    }

    /// <summary>
    /// Digits past the hundredths are dropped: 62,345 ms is 1 minute, 2 seconds and 345 ms, shown
    /// as 34.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.00")]
    [InlineData(55_360, "0:55.36")]
    [InlineData(62_345, "1:02.34")]
    public void FormatTime_MinutesSecondsHundredths(int ms, string expected) => Assert.Equal(expected, LevelRecords.FormatTime(ms));
}
