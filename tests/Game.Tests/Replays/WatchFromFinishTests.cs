/*
 * Rides level 1 to its finish on autopilot, then watches that ride from the finish screen and
 * checks that the watch repeats it, pays nothing and gives the player's profile back. Both tests
 * start from Finished, which hands over the fixture and its temporary folder, and each deletes the
 * folder when done. A watch runs under another GameplayManager and another Runtime.Profile, so the
 * tests take their references before it starts and compare them by identity afterwards.
 */
using Game.Tests.Gameplay;
using Game.Track.Gameplay;
using Game.Track.Replays;

namespace Game.Tests.Replays;

[Collection("Motorcycle")]
public class WatchFromFinishTests
{
    /// <summary>Level 1 ridden by the autopilot on a profile in a folder, up to its level-complete screen.</summary>
    private static (GameplayFixture Ride, string Folder) Finished()
    {
        string folder = Directory.CreateTempSubdirectory("watch").FullName;
        var f = new GameplayFixture(level: 1, autopilot: true, profile: [("FirstTime", 1)], setUp: r => r.Profile = BestRideFixture.OnDisk(r, folder));
        try
        {
            Assert.True(f.Driver.RunUntil(() => f.Manager.MissionCompletePanel is { ActiveSelf: true }, 200));
        }
        finally
        {
            // The flag is static, so it is cleared even when the ride times out; left on, it would
            // still be set for the watch and for later tests.
            GameplayManager.AutopilotRequested = false;
        }
        return (f, folder);
    }

    /// <summary>
    /// Searches the runtime at each call, so it gives the watch's manager once that has replaced
    /// the ridden one. The result can still be null, which is why the wait for the watched finish
    /// pattern-matches it.
    /// </summary>
    private static GameplayManager Manager(GameplayFixture f) => f.Runtime.FindObjectOfType<GameplayManager>()!;

    [Fact]
    public void WatchButton_ReplaysTheRideToTheSameStep_PaysNothing_AndEndsOnTheFinishScreen()
    {
        var (f, folder) = Finished();
        try
        {
            var ridden = f.Manager;
            long steps = ridden.RideSteps;
            var profile = f.Runtime.Profile;
            var before = profile.Snapshot();
            Assert.True(ridden.WatchBTN!.ActiveSelf);
            Assert.True(ridden.DoubleBonus!.ActiveSelf);
            Assert.False(ridden.replayNote!.GameObject.ActiveSelf);
            // The player leans on the keys all through the watch: the replay's inputs drive, not these.
            f.Play("0.05 tap watch\n0.1 press key:Down\n0.1 press key:Left");

            // The ridden finish panel is already showing, so the panel alone would end this wait
            // at once; asking for a different manager makes it wait for the watched finish.
            Assert.True(f.Driver.RunUntil(() => Manager(f) is { } gm && !ReferenceEquals(gm, ridden) && gm.MissionCompletePanel is { ActiveSelf: true }, 200));
            var watched = Manager(f);
            Assert.Equal(steps, watched.RideSteps);
            Assert.True(watched.WatchBTN!.ActiveSelf);
            Assert.False(watched.DoubleBonus!.ActiveSelf, "the watched finish offers to double a bonus it does not pay");
            Assert.True(watched.replayNote!.GameObject.ActiveSelf);
            Assert.True(watched.NextBTN!.ActiveSelf, "the next level is open after the watched finish");
            Assert.Equal(before, profile.Snapshot());
            // The runtime is on another profile here, so the unchanged snapshot is of the player's
            // own, which comes back only on leaving.
            Assert.NotSame(profile, f.Runtime.Profile);

            f.Play("0.05 tap menu");
            f.Seconds(0.5);
            Assert.Same(profile, f.Runtime.Profile);
            Assert.Null(RideReplays.Watching(f.Runtime));
            foreach (var key in new[] { "TotalCoins", "BestTime0_1", "UnlockLevels" }) Assert.Equal(before[key], profile.GetInt(key));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // Backspace restarts a ride; during a watch it leaves, as Esc does, rather than restarting the watched level.
    [Theory]
    [InlineData("key:Escape")]
    [InlineData("key:Backspace")]
    public void StopKeyDuringTheWatch_GoesToTheMenu_WithThePlayersOwnProfileBack(string key)
    {
        var (f, folder) = Finished();
        try
        {
            var profile = f.Runtime.Profile;
            f.Manager.WatchRide();
            // Waits for the feed to play, so that the key lands during the watch and not while the
            // level loads.
            Assert.True(f.Driver.RunUntil(() => RideReplays.WatchOf(f.Runtime) is { Feed.Playing: true }, 10));
            f.Seconds(3);
            f.Play($"0.05 tap {key}");
            f.Seconds(1);
            Assert.Equal(Game.Shell.SceneNames.MainMenu, f.Runtime.Scenes.ActiveScene.Name);
            Assert.Equal(0, f.Count("restart"));
            Assert.Same(profile, f.Runtime.Profile);
            Assert.Null(RideReplays.Watching(f.Runtime));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
