/*
 * Checks the scores screen from its data to its buttons: the rows worked out from a profile, the
 * tabs as stepped by keys, and the watch buttons backed by replay files. The row test needs no
 * menu, as ScoreTable takes the profile, medal times and replay check as arguments. The other two
 * open the menu through a helper that fills the profile first. The replay test works on a
 * file-backed profile, because kept rides are stored in a folder beside it, and follows one ride
 * from the button to the track scene and back.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Profile;
using Game.Menu;
using Game.Shell;
using Game.Shell.Records;
using Game.Tests.Shell;
using Game.Track.Replays;

namespace Game.Tests.Menu;

public class ScoresScreenTests
{
    /// <summary>
    /// Times are in milliseconds, and the entry names carry mode then level, both from zero. 29,990
    /// beats the 30,000 gold limit, 44,000 beats only silver's 45,000, and 61,000 misses even the
    /// 60,000 limit, so it shows a time without a medal. Level 2 stays empty because "BestTime0_1"
    /// belongs to another mode. A level with a time but no flips entry shows 0, not a dash.
    /// </summary>
    [Fact]
    public void Table_FromAFixtureProfile_ShowsEachLevelsMedalTimeFlipsAndReplay()
    {
        var profile = ProfileStore.InMemory();
        profile.SetInt("BestTime1_0", 29_990);
        profile.SetInt("BestFlips1_0", 4);
        profile.SetInt("BestTime1_2", 61_000);
        profile.SetInt("BestTime1_3", 44_000);
        profile.SetInt("BestTime0_1", 10_000);
        var medals = new MedalTimes(60_000, 45_000, 30_000);

        var rows = ScoreTable.Rows(profile, mode: 1, levels: 4, _ => medals, level => level == 0);

        Assert.Equal(
            ["1 GOLD 0:29.99 4 watch", "2  - - -", "3  1:01.00 0 -", "4 SILVER 0:44.00 0 -"],
            rows.Select(r => $"{r.LevelText} {r.MedalText} {r.TimeText} {r.FlipsText} {(r.CanWatch ? "watch" : "-")}"));
    }

    private static (ShellFixture F, MainMenuManager M) Menu(Action<ShellFixture>? setup = null)
    {
        var f = new ShellFixture(withGameplayScenes: true);
        f.Set(ProfileKeys.FirstTime, 1);
        setup?.Invoke(f);
        f.Open(SceneNames.MainMenu);
        return (f, f.Find<MainMenuManager>());
    }

    [Fact]
    public void LeaderboardButton_OpensTheScores_ArrowKeysStepTheModes_EscGoesBack()
    {
        var (f, m) = Menu(f => f.Set("BestTime1_4", 50_000).Set("BestTime2_5", 70_000));
        f.Runtime.PlayInputScript(InputScript.Parse("""
            3.2 tap leaderboard
            3.6 tap key:Right
            4.0 tap key:Right
            4.4 tap key:Escape
            """));

        // The runs end at 3.4, 3.8, 4.2 and 4.6 s, each 0.2 s after a scripted tap, so every block
        // of assertions sees the result of one tap.
        f.Driver.RunSeconds(3.4);
        Assert.True(m.ScoresPanel!.ActiveSelf);
        Assert.False(m.MainMenu!.ActiveSelf);
        Assert.Equal(15, m.scoreLines.Count(l => l.root!.ActiveSelf));
        f.Driver.RunSeconds(0.4);
        Assert.Equal(GameMode.Fuel, m.scoresMode);
        Assert.All(m.scoresCountHeaders, h => Assert.Equal(ScoreTable.FlipsCaption, h.Content));
        Assert.Equal([true, true], m.scoresHeaders.Select(h => h.ActiveSelf));
        Assert.Equal("0:50.00", m.scoreLines[4].time!.Content);
        f.Driver.RunSeconds(0.4);
        Assert.Equal(GameMode.CityStunts, m.scoresMode);
        Assert.Equal(Game.City.Levels.Format.CityLevels.Count, m.scoreLines.Count(l => l.root!.ActiveSelf));
        Assert.Equal("1:10.00", m.scoreLines[5].time!.Content);
        // A City line shows the medal its time earns and counts stunt flights.
        var cityTimes = LevelMedals.For(f.Runtime, GameMode.CityStunts, 5)!.Value;
        // The expected medal is worked out from the level's own times, so retuning the level does
        // not break the test.
        Assert.Equal(cityTimes.For(70_000), Assert.Single(m.ScoreRows(GameMode.CityStunts), r => r.Level == 5).Medal);
        Assert.All(m.scoresCountHeaders, h => Assert.Equal(ScoreTable.StuntsCaption, h.Content));
        Assert.Equal([true, false], m.scoresHeaders.Select(h => h.ActiveSelf));
        f.Driver.RunSeconds(0.4);

        Assert.False(m.ScoresPanel.ActiveSelf);
        Assert.True(m.MainMenu.ActiveSelf);
    }

    /// <summary>
    /// A watched ride runs on a separate profile; the player's own store has to come back untouched
    /// when the menu reopens.
    /// </summary>
    [Fact]
    public void WatchButtons_OnlyForAKeptRideOfAnUnchangedLevel_AndWatchingLeavesTheProfileAsItWas()
    {
        string folder = Directory.CreateTempSubdirectory("ramprider-scores-").FullName;
        try
        {
            var (f, m) = Menu(f =>
            {
                // This replaces the store the helper has just written to, so "FirstTime" is set
                // again below. It must also come before Keep, which asks the current profile for
                // its replay folder.
                f.Runtime.Profile = ProfileStore.Open(folder, GameLog.Silent());
                f.Set(ProfileKeys.FirstTime, 1).Set(ProfileKeys.CurrentLevel, 9).Set("BestTime0_0", 40_000).Set("BestTime0_1", 40_000);
                Keep(f, level: 0, hash: LevelHash.OfTrack(f.Runtime, 0));
                Keep(f, level: 1, hash: new byte[ReplayFile.HashBytes]);
                File.WriteAllText(Path.Combine(folder, RideReplays.FolderName, RideReplays.BestFile(RideReplays.TrackKindName, 0, 2)), "not a replay");
            });
            var own = f.Runtime.Profile;

            m.ShowLeaderBoardBtn_Click();
            // Level 0 is kept with its track's current hash, level 1 with a blank one, level 2 is
            // unreadable text and level 3 has no file. Only the first can be watched, and the bad
            // file must not stop the table from opening.
            Assert.Equal([true, false, false, false], m.scoreLines.Take(4).Select(l => l.watch!.Interactable));
            // A City level's best ride is kept under its own kind, and watched from the City tab.
            var city = new RideReplay
            {
                Kind = RideReplay.CityKind,
                Mode = GameMode.CityStunts,
                Level = 1,
                Scene = SceneNames.StuntMode,
                LevelHash = LevelHash.OfCity(f.Runtime, 1),
                RideSteps = 5,
                Runs = [new FrameRun(5, 20_000, 0)],
            };
            // Saved while the scores are already open, so the City tab has to look for replays
            // when it is shown. The level has no best time in this profile; the kept ride is
            // enough to enable its button.
            ReplayFile.Save(Path.Combine(folder, RideReplays.FolderName, RideReplays.BestFileOf(GameMode.CityStunts, 1)), city);
            m.ShowScores(GameMode.CityStunts);
            Assert.Equal([false, true, false], m.scoreLines.Take(3).Select(l => l.watch!.Interactable));
            // WatchBest takes only a level, so the track tab must be showing again before level 0
            // is asked for.
            m.ShowScores(GameMode.ImpossibleTracks);

            m.WatchBest(0);
            f.Driver.Step(2);
            Assert.Equal(SceneNames.Day, f.ActiveScene);
            // During the ride CurrentLevel reads 0, the watched level, while the player's own
            // entry keeps its 9.
            Assert.NotSame(own, f.Runtime.Profile);
            Assert.Equal(0, f.Runtime.Profile.GetInt(ProfileKeys.CurrentLevel));
            Assert.NotNull(RideReplays.Watching(f.Runtime));

            f.Open(SceneNames.MainMenu);
            Assert.Same(own, f.Runtime.Profile);
            Assert.Null(RideReplays.Watching(f.Runtime));
            Assert.Equal(9, own.GetInt(ProfileKeys.CurrentLevel));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Writes a minimal five-step ride under the name the menu looks for as the best of that track
    /// level. The hash is left to the caller, so that a ride can be kept for a level that no longer
    /// matches.
    /// </summary>
    private static void Keep(ShellFixture f, int level, byte[] hash)
    {
        var replay = new RideReplay { Mode = 0, Level = level, Scene = SceneNames.Day, LevelHash = hash, RideSteps = 5, Runs = [new FrameRun(5, 20_000, 0)] };
        ReplayFile.Save(Path.Combine(RideReplays.FolderOf(f.Runtime)!, RideReplays.BestFile(RideReplays.TrackKindName, 0, level)), replay);
    }
}
