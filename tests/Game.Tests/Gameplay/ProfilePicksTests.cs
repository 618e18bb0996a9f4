/*
 * Checks which level, bike and paint a ride starts with when the player's profile holds given
 * values. Each test seeds the profile through GameplayFixture, then reads the picks back from the
 * manager, the bike's materials and exhaust emitters, the log and the profile itself. One test
 * covers values that point at nothing, one covers good picks that must also outlive a respawn, and
 * one covers moving on from a replaced level.
 */
using Engine.Rendering;
using Game.Content;
using Game.Track.Bikes;
using Game.Track.Gameplay;

namespace Game.Tests.Gameplay;

/// <summary>The profile can be edited by hand: a level, bike or colour it names that is not there plays item 0.</summary>
[Collection("Motorcycle")]
public class ProfilePicksTests
{
    [Theory]
    [InlineData(0, "CurrentLevel", 99)]
    [InlineData(0, "CurrentLevel", -1)]
    [InlineData(0, "CurrentLevel", int.MaxValue)]
    [InlineData(1, "SecondModeLevel", 15)]
    [InlineData(1, "SecondModeLevel", int.MinValue)]
    [InlineData(0, "currentBike", -5)]
    [InlineData(0, "currentBike", 6)]
    [InlineData(0, "currentBike", int.MaxValue)]
    [InlineData(0, "bike3", 0)]
    [InlineData(0, "bike3", 2)]
    [InlineData(0, "currentbike3ExaustColor", 12)]
    [InlineData(0, "currentbike3ExaustColor", -1)]
    public void EntryNamingNothingThere_PlaysItemZero_WithOneLineNamingIt_AndLeavesTheEntry(int mode, string entry, int value)
    {
        // An exhaust colour belongs to one bike, so those rows and the "bike3" rows ask for bike
        // 3, which makes the ride read the entry under test. The other rows ask for bike 0.
        bool colour = entry.EndsWith("ExaustColor", StringComparison.Ordinal);
        int bike = entry is "bike3" || colour ? 3 : 0;
        var f = new GameplayFixture(level: 0, mode, bike, profile: [(entry, value)]);
        var gm = f.Manager;

        Assert.Equal(0, gm.currentLevel);
        Assert.Equal(colour ? 3 : 0, gm.currentBikeNo);
        if (colour) Assert.All(gm.motorcyleScript!.ps, e => Assert.Equal(ColorTable.Colors[0], e.StartColor));
        // A bad "bike3" value spoils the choice of bike, so the log line names "currentBike"
        // instead.
        string named = entry == "bike3" ? "currentBike" : entry;
        Assert.Single(f.LogLines, line => line.Contains($"\"{named}\"", StringComparison.Ordinal));
        // The fallback holds for the ride only: the bad value must still be in the profile.
        Assert.Equal(value, f.Runtime.Profile.GetInt(entry));

        f.SkipToRide();
        Assert.NotNull(f.Runtime.Scenes.GetSceneByName("0"));
        Assert.Equal(1, f.Count("level started"));
    }

    [Fact]
    public void OwnedBikeAndGoodLevel_ArePlayedAsSaved_InItsSavedPaint_WithoutALine()
    {
        var f = new GameplayFixture(level: 14, mode: 1, bike: 5,
            profile: [("currentbike5ExaustColor", 9), ("currentbike5BodyColor", 3), ("currentbike5WheelColor", 8)]);

        Assert.Equal((14, 5), (f.Manager.currentLevel, f.Manager.currentBikeNo));
        AssertPainted(f, body: 3, wheel: 8, exhaust: 9);
        Assert.Empty(f.LogLines);

        // A respawn brings a new bike from the template: it is painted too.
        f.SkipToRide();
        f.Manager.Respawn();
        f.Seconds(GameplayManager.RespawnSeconds + 0.1);
        AssertPainted(f, body: 3, wheel: 8, exhaust: 9);
    }

    private static void AssertPainted(GameplayFixture f, int body, int wheel, int exhaust)
    {
        var bike = f.Manager.CurrentBike!;
        // Assert.All passes on an empty list, so each list is first shown to hold something.
        Assert.NotEmpty(BikePaint.BodyMaterials(bike));
        Assert.NotEmpty(BikePaint.WheelMaterials(bike));
        Assert.NotEmpty(f.Manager.motorcyleScript!.ps);
        Assert.All(BikePaint.BodyMaterials(bike), m => Assert.Equal(ColorTable.Colors[body], m.GetColor(Material.TintProperty)));
        Assert.All(BikePaint.WheelMaterials(bike), m => Assert.Equal(ColorTable.Colors[wheel], m.GetColor(Material.TintProperty)));
        Assert.All(f.Manager.motorcyleScript.ps, e => Assert.Equal(ColorTable.Colors[exhaust], e.StartColor));
    }

    [Fact]
    public void NextLevel_FromAReplacedLevel_GoesOnFromLevelZero()
    {
        var f = new GameplayFixture(level: 99);

        // Level 99 was replaced by 0, so the next one is 0 + 1 = 1, not 100.
        f.Manager.NextLevel();

        Assert.Equal(1, f.Runtime.Profile.GetInt("CurrentLevel"));
    }
}
