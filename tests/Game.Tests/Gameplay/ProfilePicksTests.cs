using Game.Content;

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
    [InlineData(0, "currentbike3ExaustColor", 10)]
    [InlineData(0, "currentbike3ExaustColor", -1)]
    public void EntryNamingNothingThere_PlaysItemZero_WithOneLineNamingIt_AndLeavesTheEntry(int mode, string entry, int value)
    {
        bool colour = entry.EndsWith("ExaustColor", StringComparison.Ordinal);
        int bike = entry is "bike3" || colour ? 3 : 0;
        var f = new GameplayFixture(level: 0, mode, bike, profile: [(entry, value)]);
        var gm = f.Manager;

        Assert.Equal(0, gm.currentLevel);
        Assert.Equal(colour ? 3 : 0, gm.currentBikeNo);
        if (colour) Assert.All(gm.motorcyleScript!.ps, e => Assert.Equal(ColorTable.Colors[0], e.StartColor));
        string named = entry == "bike3" ? "currentBike" : entry;
        Assert.Single(f.LogLines, line => line.Contains($"\"{named}\"", StringComparison.Ordinal));
        Assert.Equal(value, f.Runtime.Profile.GetInt(entry));

        f.SkipToRide();
        Assert.NotNull(f.Runtime.Scenes.GetSceneByName("0"));
        Assert.Equal(1, f.Count("level started"));
    }

    [Fact]
    public void OwnedBikeAndGoodLevel_ArePlayedAsSaved_WithoutALine()
    {
        var f = new GameplayFixture(level: 14, mode: 1, bike: 5, profile: [("currentbike5ExaustColor", 9)]);

        Assert.Equal((14, 5), (f.Manager.currentLevel, f.Manager.currentBikeNo));
        Assert.All(f.Manager.motorcyleScript!.ps, e => Assert.Equal(ColorTable.Colors[9], e.StartColor));
        Assert.Empty(f.LogLines);
    }

    [Fact]
    public void NextLevel_FromAReplacedLevel_GoesOnFromLevelZero()
    {
        var f = new GameplayFixture(level: 99);

        f.Manager.NextLevel();

        Assert.Equal(1, f.Runtime.Profile.GetInt("CurrentLevel"));
    }
}
