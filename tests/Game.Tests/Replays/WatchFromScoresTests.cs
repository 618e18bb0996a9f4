/*
 * Builds a player's folder holding only a copied best ride, opens the menu on it and drives the
 * whole watch with scripted taps. The ride comes from BestRideFixture, made once for the class,
 * and only its file is copied, so the player's profile starts without its records. While the watch
 * runs, runtime.Profile is not the player's own, so the test checks that one at the finish screen
 * and the own one after the return to the menu.
 */
using Engine.Hosting;
using Engine.Logging;
using Engine.Profile;
using Game.Awards;
using Game.Shell;
using Game.Track.Gameplay;
using Game.Track.Ghosts;
using Game.Track.Replays;

namespace Game.Tests.Replays;

/// <summary>
/// A player who has not earned anything yet, with someone's best ride of level 1 in the replays folder (a ride that
/// flipped, so it would earn the first-flip award), watches it from SCORES to its finish screen and goes back to the menu.
/// </summary>
[Collection("Motorcycle")]
public class WatchFromScoresTests(BestRideFixture best) : IClassFixture<BestRideFixture>
{
    [Fact]
    public void WatchedFromScores_NoGhostRides_NoAwardIsEarned_AndTheMenuGetsTheOwnProfileBack()
    {
        string folder = Directory.CreateTempSubdirectory("watch-scores").FullName;
        try
        {
            string file = RideReplays.BestFile(RideReplays.TrackKindName, 0, BestRideFixture.Level);
            // File.Copy does not create directories, so the replays folder has to exist first.
            Directory.CreateDirectory(Path.Combine(folder, RideReplays.FolderName));
            File.Copy(Path.Combine(best.Folder, RideReplays.FolderName, file), Path.Combine(folder, RideReplays.FolderName, file));
            var runtime = new Runtime(GameScenes.Create(), 1) { RethrowComponentExceptions = true };
            var own = ProfileStore.Open(folder, GameLog.Silent());
            own.SetInt(ProfileKeys.FirstTime, 1);
            own.SetInt(ProfileKeys.CurrentLevel, 6);
            own.SetInt("TotalCoins", 40);
            runtime.Profile = own;
            var awards = new List<string>();
            // Subscribed before the menu loads, so an award raised at any point up to the finish
            // is caught.
            runtime.GameEventRaised += name => { if (name == "award") awards.Add(name); };
            var driver = new ManualDriver(runtime);
            runtime.Scenes.LoadScene(SceneNames.MainMenu);
            driver.Step(2);

            // Times count from this call: SCORES opens at 3.5 s and its watch button is tapped
            // half a second later.
            ScriptFromNow.Play(runtime, $"3.5 tap leaderboard\n4 tap watchReplay{BestRideFixture.Level}");
            Assert.True(driver.RunUntil(() => RideReplays.WatchOf(runtime) is { Feed.Playing: true }, 15), "the watch never started");
            var ghost = runtime.FindObjectOfType<BikeGhost>()!;
            Assert.True(driver.RunUntil(() => runtime.FindObjectOfType<GameplayManager>() is { MissionCompletePanel.ActiveSelf: true }, 200));

            Assert.False(ghost.Ready, "a ghost rode beside the watched ride");
            Assert.Null(ghost.Shown);
            Assert.Empty(awards);
            Assert.Null(AwardToasts.Of(runtime).Showing);
            // Read from the profile in use during the watch; the player's own is checked for the
            // same entry after leaving.
            Assert.Equal(0, runtime.Profile.GetInt("AwardFirstFlip"));
            Assert.Equal(best.RideSteps, runtime.FindObjectOfType<GameplayManager>()!.RideSteps);

            ScriptFromNow.Play(runtime, "0.05 tap menu");
            driver.RunSeconds(0.5);
            Assert.Equal(SceneNames.MainMenu, runtime.Scenes.ActiveScene.Name);
            Assert.Same(own, runtime.Profile);
            Assert.Null(RideReplays.Watching(runtime));
            // The coins and level keep the values set above, and the entries a ridden finish could
            // raise still read 0, as they do when absent.
            Assert.Equal((40, 6, 0, 0, 0, 0), (own.GetInt("TotalCoins"), own.GetInt(ProfileKeys.CurrentLevel), own.GetInt("UnlockLevels"),
                own.GetInt("BestTime0_1"), own.GetInt("BestFlips0_1"), own.GetInt("AwardFirstFlip")));
            // The copied file is still alone in the folder, so the watch saved no replay of its
            // own.
            Assert.Equal([file], Directory.GetFiles(Path.Combine(folder, RideReplays.FolderName)).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
