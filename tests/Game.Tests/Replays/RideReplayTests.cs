/*
 * Records track rides in one runtime and plays them in a fresh one seeded alike, expecting the
 * same position to the last bit or the same finish step. Scripted rides are cut off with
 * recorder.Finish and one more step before Saved is read, while the autopilot ride runs until the
 * game saves it. The last test needs no ride: it checks that a replay is refused once its level
 * file changes.
 */
using Engine.Hosting;
using Game.Tests.Gameplay;
using Game.Track.Gameplay;
using Game.Track.Levels.Format;
using Game.Track.Replays;

namespace Game.Tests.Replays;

[Collection("Motorcycle")]
public class RideReplayTests
{
    /// <summary>Skips the intro, rides with the throttle, jumps, leans, brakes and takes a fresh bike: the inputs a replay carries.</summary>
    private const string Ride = """
        0.2 press throttle
        7.5 tap skip
        11 tap jump
        11.3 press leanBack
        11.9 release leanBack
        13 press brake
        13.4 release brake
        14 tap jump
        14.2 press leanForward
        14.5 release leanForward
        16 tap freshBike
        """;

    [Fact]
    public void ScriptedRide_PlayedBackInAFreshGame_EndsWhereItEnded_BitForBit()
    {
        var f = new GameplayFixture(level: 2, seed: 5);
        f.Play(Ride);
        // Two seconds past the script's last entry at 16, so the fresh bike has been taken and
        // ridden on.
        f.Seconds(18);
        Assert.True(f.Manager.Playing);
        var recorder = f.Manager.recorder!;
        // The ride has no finish to close its recording, so the test closes it at the current step
        // count.
        recorder.Finish(f.Manager.RideSteps, bestRide: false);
        f.Driver.Step();
        var replay = recorder.Saved ?? throw new Xunit.Sdk.XunitException("nothing was recorded");
        var recorded = f.Manager.motorcyleScript!.body!.Transform.Position;
        // A bike that never left the start would match its playback as well, so the ride must
        // first have got somewhere.
        Assert.True(recorded.X > 5f, $"the scripted ride went only to x = {recorded.X}");
        Assert.Contains(replay.Runs, run => run.Mask != 0);
        // Exactly one fresh bike shows that the tap at 16 took effect and that no fall or other
        // cause added another.
        Assert.Equal(1, f.Count("fresh bike"));

        var runtime = new Runtime(GameScenes.Create(), replay.Seed) { RethrowComponentExceptions = true };
        var watch = RideReplays.Watch(runtime, replay);
        while (watch.HasFrames) runtime.Frame(20_000);

        var played = runtime.FindObjectOfType<GameplayManager>()!;
        Assert.Equal(recorded, played.motorcyleScript!.body!.Transform.Position);
        Assert.Null(played.recorder!.Saved);
    }

    /// <summary>
    /// The replay is of level 1, ridden after level 0 in the same game, but its playback starts in
    /// a game that never saw level 0. Anything carried over that affects the ride must therefore be
    /// in the replay.
    /// </summary>
    [Fact]
    public void RideAfterAnotherLevel_PlaysBackToTheSameFinishStep_InAFreshGame()
    {
        var f = new GameplayFixture(level: 0, autopilot: true);
        Assert.True(f.Driver.RunUntil(() => f.Manager.GameFinished, 120));
        f.Seconds(2);
        f.Manager.NextLevel();
        f.Driver.Step(3);
        // Moving on brings in a new manager, so it is looked up again after a few steps.
        var next = f.Runtime.FindObjectOfType<GameplayManager>()!;
        Assert.Equal(1, next.currentLevel);
        Assert.True(f.Driver.RunUntil(() => next.recorder!.Saved is not null, 120));
        var replay = next.recorder!.Saved!;

        var runtime = new Runtime(GameScenes.Create(), replay.Seed) { RethrowComponentExceptions = true };
        var watch = RideReplays.Watch(runtime, replay);
        while (watch.HasFrames) runtime.Frame(20_000);

        var played = runtime.FindObjectOfType<GameplayManager>()!;
        Assert.NotNull(played.LastRide);
        // The autopilot stops on a finish, so an equal step count means the playback finished on
        // the same step.
        Assert.Equal(replay.RideSteps, played.RideSteps);
        Assert.Equal(0, runtime.Profile.GetInt("TotalCoins"));
    }

    [Fact]
    public void RideWithAFullScreenAdvertPartWay_PlaysBackBitForBit_WithoutTheAdvert()
    {
        var f = new GameplayFixture(level: 2, seed: 5);
        f.Play(Ride);
        // Stops between the skip at 7.5 and the jump at 11, so the pause falls inside the ride
        // with script entries still to come.
        f.Seconds(9);
        // An advert over the game for 2.5 s of frames while the throttle is held: game time stands still under it.
        var advert = new object();
        // The same object must be handed to Resume, as it stands for this one reason to pause.
        f.Runtime.Suspend(advert);
        f.Seconds(2.5);
        f.Runtime.Resume(advert);
        // 9 s before and 9 s after the pause make 18 s of game time, as in the ride without an
        // advert.
        f.Seconds(9);
        var recorder = f.Manager.recorder!;
        recorder.Finish(f.Manager.RideSteps, bestRide: false);
        f.Driver.Step();
        var replay = recorder.Saved ?? throw new Xunit.Sdk.XunitException("nothing was recorded");
        var recorded = f.Manager.motorcyleScript!.body!.Transform.Position;

        var runtime = new Runtime(GameScenes.Create(), replay.Seed) { RethrowComponentExceptions = true };
        var watch = RideReplays.Watch(runtime, replay);
        while (watch.HasFrames) runtime.Frame(20_000);
        var played = runtime.FindObjectOfType<GameplayManager>()!;
        // Paused frames played back as ride steps would raise this count, so it is checked along
        // with the position.
        Assert.Equal(f.Manager.RideSteps, played.RideSteps);
        Assert.Equal(recorded, played.motorcyleScript!.body!.Transform.Position);
    }

    [Fact]
    public void ChangedLevelFile_IsNamedInOneLine_AndTheReplayIsNotPlayed()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string file = Path.Combine(folder, TrackLevels.FileName(3));
            File.Copy(Path.Combine(TrackLevels.Folder, TrackLevels.FileName(3)), file);
            var runtime = new Runtime(GameScenes.Create(), 1);
            // The runtime reads levels from the copy, so the test can change a level without
            // touching the game's own files.
            TrackLevels.Use(runtime, new LevelLibrary(folder));
            var replay = new RideReplay { Level = 3, Scene = "SceneDay", LevelHash = LevelHash.OfTrack(runtime, 3) };
            Assert.Null(RideReplays.Problem(runtime, replay, "ride.replay"));

            // One added space is enough, and the same runtime must notice it although it has
            // already hashed the file.
            File.AppendAllText(file, " ");
            string? problem = RideReplays.Problem(runtime, replay, "ride.replay");
            Assert.Equal("ride.replay: level 3 has changed since this ride was recorded; the replay is not played.", problem);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
