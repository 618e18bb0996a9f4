/*
 * Checks which awards a profile and a moment in the game earn together, and how earning is
 * remembered. Small text notations for profile entries and moments are turned into real objects by
 * the helpers, then passed in a context to the award book, which returns the newly earned awards
 * and records each in the profile. That record is what later calls consult, so the tests look at
 * both the returned list and the stored entry. The context fixes the level counts, bike count and
 * medal times, so every boundary can be worked out by hand.
 */
using Engine.Logging;
using Engine.Profile;
using Game.Awards;
using Game.Shell.Records;

namespace Game.Tests.Awards;

public class AwardBookTests
{
    /// <summary>Two track levels (gold at 30 s), one City level (gold at 70 s) and three bikes: a world small enough to clear by hand.</summary>
    private static AwardContext Context(ProfileStore profile, AwardMoment moment) =>
        new(profile, moment, TrackLevels: 2, CityLevels: 1, Bikes: 3,
            Medals: (mode, _) => mode == 2 ? new MedalTimes(90_000, 80_000, 70_000) : new MedalTimes(60_000, 45_000, 30_000));

    /// <summary>
    /// Builds an in-memory profile from space-separated key=value pairs: "bike1=1 bike2=2" sets two
    /// integers, and an empty string leaves the profile empty. Keys and values therefore cannot
    /// contain spaces or equals signs.
    /// </summary>
    private static ProfileStore Profile(string entries)
    {
        var profile = ProfileStore.InMemory();
        foreach (var entry in entries.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('=');
            profile.SetInt(parts[0], int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }
        return profile;
    }

    /// <summary>
    /// The digits after "ride" are the flips of that ride, so "ride10" becomes Ride(10). Other text
    /// falls into the same arm and fails the test when its tail does not parse.
    /// </summary>
    private static AwardMoment Moment(string moment) => moment switch
    {
        "stunt" => AwardMoment.StuntFlight,
        "purchase" => AwardMoment.Purchase,
        _ => AwardMoment.Ride(int.Parse(moment[4..], System.Globalization.CultureInfo.InvariantCulture)),
    };

    /// <summary>
    /// Entry names end in mode_level, where mode 0 is the tracks, 1 is fuel and 2 is City, and
    /// times are in milliseconds. Gold includes its limit: 30000 earns it and 30001 does not.
    /// Clearing needs just a recorded time on each level of that mode, so 99000 counts though it is
    /// slower than any medal. Flips are not added up, so a best of 9 and a ride of 9 do not make
    /// ten. A bike counts as bought only when its entry is exactly 1, and the first of the three
    /// needs no entry.
    /// </summary>
    [Theory]
    [InlineData("FirstFlip", "", "ride0", false)]
    [InlineData("FirstFlip", "", "ride1", true)]
    [InlineData("FirstFlip", "BestFlips1_1=2", "purchase", true)]
    [InlineData("TenFlips", "BestFlips0_0=9", "ride9", false)]
    [InlineData("TenFlips", "", "ride10", true)]
    // A City level's count is of its stunt flights, not flips.
    [InlineData("TenFlips", "BestFlips2_0=12", "ride0", false)]
    [InlineData("FirstFlip", "BestFlips2_0=3", "ride0", false)]
    [InlineData("FirstGold", "BestTime1_1=30000", "ride0", true)]
    [InlineData("FirstGold", "BestTime0_0=30001 BestTime0_1=45000", "ride0", false)]
    [InlineData("TracksCleared", "BestTime0_0=59000 BestTime0_1=99000", "ride0", true)]
    [InlineData("TracksCleared", "BestTime0_0=59000 BestTime1_1=59000", "ride0", false)]
    [InlineData("FuelCleared", "BestTime1_0=1 BestTime1_1=1", "ride0", true)]
    [InlineData("FuelCleared", "BestTime0_0=1 BestTime0_1=1", "ride0", false)]
    [InlineData("CityCleared", "BestTime2_0=80000", "ride0", true)]
    [InlineData("CityCleared", "", "ride0", false)]
    [InlineData("TracksGold", "BestTime0_0=30000 BestTime0_1=12000", "ride0", true)]
    [InlineData("TracksGold", "BestTime0_0=30000 BestTime0_1=30001", "ride0", false)]
    [InlineData("FuelGold", "BestTime1_0=30000 BestTime1_1=30000", "ride0", true)]
    [InlineData("FuelGold", "BestTime0_0=30000 BestTime0_1=30000", "ride0", false)]
    [InlineData("FirstGold", "BestTime2_0=70000", "ride0", true)]
    [InlineData("CityGold", "BestTime2_0=70000", "ride0", true)]
    [InlineData("CityGold", "BestTime2_0=70001", "ride0", false)]
    [InlineData("CityGold", "BestTime0_0=30000 BestTime0_1=30000", "ride0", false)]
    [InlineData("StuntFlight", "", "stunt", true)]
    [InlineData("StuntFlight", "", "ride3", false)]
    [InlineData("FirstPurchase", "", "purchase", true)]
    [InlineData("FirstPurchase", "bike2=1", "ride0", true)]
    [InlineData("FirstPurchase", "bike1=2 bike2=0", "ride0", false)]
    [InlineData("AllBikes", "bike1=1 bike2=1", "ride0", true)]
    [InlineData("AllBikes", "bike1=1 bike2=2", "purchase", false)]
    public void Rule_EarnsItsAward_OnlyWhenItHolds(string id, string entries, string moment, bool earned)
    {
        var profile = Profile(entries);

        var got = AwardBook.Earn(Context(profile, Moment(moment)), GameLog.Silent());

        // One moment can earn several awards, so only the one under test is looked for.
        Assert.Equal(earned, got.Any(a => a.Id == id));
        Assert.Equal(earned ? 1 : 0, profile.GetInt("Award" + id));
    }

    [Fact]
    public void AnAward_IsEarnedOnce_TheSameMomentAgainEarnsNothing()
    {
        var profile = Profile("BestTime0_0=20000 BestTime0_1=25000");

        var first = AwardBook.Earn(Context(profile, AwardMoment.Ride(10)), GameLog.Silent());
        var second = AwardBook.Earn(Context(profile, AwardMoment.Ride(10)), GameLog.Silent());

        // Both times beat the 30 s gold limit, so a single ride earns the flip, clearing and gold
        // awards together. The comparison includes order, so reordering the book's awards can
        // break it.
        Assert.Equal(["FirstFlip", "TenFlips", "FirstGold", "TracksCleared", "TracksGold"], first.Select(a => a.Id));
        Assert.Empty(second);
    }

    /// <summary>
    /// An entry should hold 0 or 1; these values are neither, and must not pass for an earned
    /// award.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void BadEntry_IsNotEarned_LoggedOnce_AndEarnedAfreshWhenItsRuleHolds(int bad)
    {
        var profile = Profile($"AwardStuntFlight={bad}");
        var lines = new List<string>();
        var log = GameLog.Silent();
        log.LineWritten += (line, _) => lines.Add(line);
        var award = AwardBook.All.Single(a => a.Id == "StuntFlight");

        Assert.False(AwardBook.IsEarned(profile, award, log));
        Assert.False(AwardBook.IsEarned(profile, award, log));
        // A ride without flips on a profile without times meets no rule, so the bad entry alone
        // must yield nothing. This is the third time the entry is read, yet the log may mention it
        // just once.
        Assert.Empty(AwardBook.Earn(Context(profile, AwardMoment.Ride(0)), log));
        Assert.Single(lines, l => l.Contains("\"AwardStuntFlight\"", StringComparison.Ordinal));

        Assert.Single(AwardBook.Earn(Context(profile, AwardMoment.StuntFlight), log));
        // Earning replaces the bad value with 1, so the entry reads as valid from then on.
        Assert.Equal(1, profile.GetInt("AwardStuntFlight"));
    }

    [Fact]
    public void EveryAward_HasItsOwnEntry_AndWordsToShow()
    {
        // Two awards sharing an entry would share their earned state, so earning one would
        // silently mark the other.
        Assert.Equal(AwardBook.All.Count, AwardBook.All.Select(a => a.Entry).Distinct().Count());
        Assert.All(AwardBook.All, a => Assert.False(string.IsNullOrWhiteSpace(a.Title) || string.IsNullOrWhiteSpace(a.Line)));
    }
}
