using Engine.Core;
using Engine.Profile;
using Game.Shell;

namespace Game.Tests.Shell;

public class LevelProgressTests
{
    private const int Levels = 15;

    [Theory]
    [InlineData(2, 4, 5)] // a level above the count opens the one after it
    [InlineData(5, 5, 6)] // so does the highest open level
    [InlineData(5, 1, 5)] // a replay below the count changes nothing
    [InlineData(13, 13, 14)] // the second-last level opens the last
    [InlineData(14, 14, 14)] // the last level opens nothing
    [InlineData(3, 14, 3)] // not even when the count is below it
    [InlineData(-5, 0, 1)] // an edited negative count still rises
    public void UnlockCount_AfterAFinish(int unlocked, int finished, int expected)
    {
        Assert.Equal(expected, LevelProgress.UnlockedAfter(unlocked, finished, Levels));
    }

    [Fact]
    public void AModeOfOneLevel_NeverUnlocksPastIt()
    {
        Assert.Equal(0, LevelProgress.UnlockedAfter(0, 0, 1));
        Assert.False(LevelProgress.HasNext(0, 1));
    }

    [Theory]
    [InlineData(GameMode.ImpossibleTracks, "CurrentLevel", "UnlockLevels")]
    [InlineData(GameMode.Fuel, "SecondModeLevel", "UnlockSecondModeLevels")]
    [InlineData(GameMode.CityStunts, "CurrentLevel", "UnlockStuntModeLevels")]
    public void EachMode_KeepsItsLevelAndCount_InItsOwnEntries(int mode, string levelEntry, string unlockEntry)
    {
        var profile = ProfileStore.InMemory();
        var written = new List<string>();
        profile.Written += (key, _) => written.Add(key);

        LevelProgress.Finished(profile, mode, 3, Levels);
        LevelProgress.ChooseNext(profile, mode, 3);
        LevelProgress.Finished(profile, mode, 2, Levels);

        Assert.Equal(new Dictionary<string, int> { [unlockEntry] = 4, [levelEntry] = 4 }, profile.Snapshot());
        // The replay of level 2 raised nothing, so it wrote nothing.
        Assert.Equal([unlockEntry, levelEntry], written);
        Assert.Equal(4, LevelProgress.Chosen(profile, mode, Levels, log: null));
    }

    [Theory]
    [InlineData(DayNightChoice.Day, SceneNames.Day)]
    [InlineData(DayNightChoice.Night, SceneNames.Night)]
    [InlineData(7, SceneNames.Night)]
    public void AStoredChoice_IsKept_AndDrawsNothing(int stored, string scene)
    {
        var profile = ProfileStore.InMemory();
        profile.SetInt(ProfileKeys.DayNightChoice, stored);
        var random = new GameRandom(11);

        int pick = DayNightChoice.Pick(profile, random);

        Assert.Equal((stored, scene), (pick, DayNightChoice.Scene(pick)));
        // The game's one random source is where a seeded run was: a stored choice leaves it alone.
        Assert.Equal(new GameRandom(11).Range(0, 1000), random.Range(0, 1000));
    }

    [Fact]
    public void NoChoice_DrawsDayOrNightAfresh_EachTime_FromTheSeed()
    {
        var profile = ProfileStore.InMemory();
        var picks = Enumerable.Range(0, 200).Select(_ => DayNightChoice.Pick(profile, new GameRandom(5))).Distinct();
        Assert.Single(picks);

        var random = new GameRandom(5);
        var draws = Enumerable.Range(0, 200).Select(_ => DayNightChoice.Pick(profile, random)).ToList();
        Assert.All(draws, d => Assert.InRange(d, DayNightChoice.Day, DayNightChoice.Night));
        Assert.InRange(draws.Count(d => d == DayNightChoice.Day), 80, 120);
        Assert.Equal(0, profile.GetInt(ProfileKeys.DayNightChoice));
    }

    [Theory]
    [InlineData(GameMode.ImpossibleTracks, DayNightChoice.Day, SceneNames.Day)]
    [InlineData(GameMode.Fuel, DayNightChoice.Night, SceneNames.Night)]
    [InlineData(GameMode.CityStunts, DayNightChoice.Night, SceneNames.StuntMode)]
    [InlineData(3, DayNightChoice.Day, null)]
    [InlineData(-1, DayNightChoice.Day, null)]
    public void EachMode_IsPlayedInItsScene(int mode, int pick, string? scene)
    {
        Assert.Equal(scene, GameMode.GameplayScene(mode, pick));
    }
}
