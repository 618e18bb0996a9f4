/*
 * Rides City Stunts levels in a runtime stepped by hand, takes the replay the ride leaves, and
 * plays it in another game or from the complete screen to compare steps, times, positions and
 * profile entries. Autopilot tests read the best replay from a profile folder on disk; hand-driven
 * ones end the recording themselves with recorder.Finish, step once, then read Saved. Watch is the
 * shared playback path for tests that use a fresh runtime. The autopilot request is static on
 * gameManager and outlives a runtime, so tests that ride with it clear it in a finally block, and
 * the shared collection keeps them from running side by side.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Profile;
using Game.City.Gameplay;
using Game.City.Levels.Format;
using Game.Controls;
using Game.Shell;
using Game.Shell.Records;
using Game.Tests.CityStunts;
using Game.Track.Ghosts;
using Game.Track.Replays;

namespace Game.Tests.Replays;

/// <summary>City Stunts rides kept as replays, the walk to the bike with them, and played back in a fresh game.</summary>
[Collection("Motorcycle")]
public class CityReplayTests
{
    /// <summary>
    /// Plays <paramref name="replay"/> in a fresh game to its last frame; the game's own profile holds <paramref name="own"/>.
    /// Gives the game time from the load of the ride's scene to the finish.
    /// </summary>
    private static (Runtime Runtime, gameManager Manager, double FinishedAt) Watch(RideReplay replay, ProfileStore own)
    {
        // Seeding from the replay gives the fresh game the ride's own random start; rethrowing
        // component exceptions makes a broken playback fail the test instead of drifting on.
        var runtime = new Runtime(GameScenes.Create(), replay.Seed) { RethrowComponentExceptions = true, Profile = own };
        // Stays -1 if the finish is never raised, so a comparison with a real finish time then
        // fails.
        double finishedAt = -1;
        double loadedAt = 0;
        // Time counts from the scene's load, because the ride and its playback need not load the
        // scene at the same clock reading.
        runtime.Scenes.SceneLoaded += (scene, _) => { if (scene.Name == SceneNames.StuntMode) loadedAt = runtime.Clock.Now; };
        runtime.GameEventRaised += name => { if (name == "level finished") finishedAt = runtime.Clock.Now - loadedAt; };
        // Both handlers above have to be attached before the watch begins, or an early scene load
        // would be missed. The loop hands over 20 ms a frame until the replay has no frames left.
        var watch = RideReplays.Watch(runtime, replay);
        while (watch.HasFrames) runtime.Frame(20_000);
        // The manager is looked up only now because it belongs to a scene that the playback itself
        // loads.
        return (runtime, runtime.FindObjectOfType<gameManager>()!, finishedAt);
    }

    /// <summary>
    /// One autopilot ride gives the expected step count and finish time; two separate playbacks of
    /// its file must both match them.
    /// </summary>
    [Fact]
    public void AutopilotRide_KeepsItsReplay_WhichFinishesOnTheSameStepTwice_AndPaysNothing()
    {
        string folder = Directory.CreateTempSubdirectory("city-replay").FullName;
        try
        {
            double loadedAt = 0;
            var f = new StuntModeFixture(level: 0, autopilot: true, profile: [(ProfileKeys.TotalCoins, 700)], setUp: r =>
            {
                // OnDisk copies the entries the profile holds at this point into a store in the
                // folder, and the replay files are later looked for below that same folder.
                r.Profile = BestRideFixture.OnDisk(r, folder);
                r.Scenes.SceneLoaded += (scene, _) => { if (scene.Name == SceneNames.StuntMode) loadedAt = r.Clock.Now; };
            });
            Assert.True(f.Driver.RunUntil(() => f.Manager.GameFinished, 150), "the autopilot never finished");
            // Measured from the scene's load, just as Watch measures it, so the two numbers can be
            // compared.
            double finishedAt = f.TimeOf("level finished") - loadedAt;
            f.Driver.Step(2);
            // Cleared before the playbacks, since a static flag would otherwise carry over from
            // this ride into their runtimes.
            gameManager.AutopilotRequested = false;

            string best = Path.Combine(folder, RideReplays.FolderName, RideReplays.BestFileOf(GameMode.CityStunts, 0));
            var replay = ReplayFile.Load(best);
            Assert.Equal((RideReplay.CityKind, GameMode.CityStunts, 0, "StuntMode"), (replay.Kind, replay.Mode, replay.Level, replay.Scene));
            Assert.Equal(f.Manager.RideSteps, replay.RideSteps);
            Assert.True(replay.Autopilot);
            Assert.True(File.Exists(Path.Combine(folder, RideReplays.FolderName, RideReplays.LastRideFile)));
            // Null means the replay can be played; otherwise Problem gives the reason as text.
            Assert.Null(RideReplays.Problem(f.Runtime, replay, "best"));

            // The second round reuses the same replay object with a new runtime and profile, so a
            // playback that used up or altered the replay would show here.
            for (int i = 0; i < 2; i++)
            {
                var own = ProfileStore.InMemory();
                // 5 coins here against 700 in the ride's profile make it plain which profile a
                // later reading comes from.
                own.SetInt(ProfileKeys.TotalCoins, 5);
                var (runtime, played, playedFinish) = Watch(replay, own);
                Assert.Equal(replay.RideSteps, played.RideSteps);
                // Equal to six decimal places, as both times come from subtracting clock readings.
                Assert.Equal(finishedAt, playedFinish, 6);
                Assert.Equal(f.Manager.LastRide!.Value.TimeMs, played.LastRide!.Value.TimeMs);
                // The watch plays on a copy of the profile: nothing is paid, unlocked, recorded or kept.
                Assert.Equal(700, runtime.Profile.GetInt(ProfileKeys.TotalCoins));
                Assert.Equal(0, runtime.Profile.GetInt(ProfileKeys.UnlockStuntModeLevels));
                Assert.Equal(0, LevelRecords.BestTimeMs(runtime.Profile, GameMode.CityStunts, 0));
                Assert.Null(played.recorder!.Saved);
                // The watcher's own store still has its single entry, so the playback added none
                // to it.
                Assert.Equal(["TotalCoins"], own.Snapshot().Select(e => e.Key));
            }
        }
        finally
        {
            gameManager.AutopilotRequested = false;
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void WatchButton_PlaysTheWalkAndTheRideAgainToTheSameStep_PaysNothing_AndTheMenuGivesTheProfileBack()
    {
        string folder = Directory.CreateTempSubdirectory("city-watch").FullName;
        try
        {
            var f = new StuntModeFixture(level: 0, autopilot: true, profile: [(ProfileKeys.TotalCoins, 700), (ProfileKeys.Rated, 1), (ProfileKeys.FirstTime, 1)],
                setUp: r => r.Profile = BestRideFixture.OnDisk(r, folder));
            // Waits for the complete screen rather than for GameFinished, because the watch button
            // pressed below is on show only with that screen.
            Assert.True(f.Driver.RunUntil(() => f.Manager.MissionCompletePanel is { ActiveSelf: true }, 150), "the complete screen never showed");
            gameManager.AutopilotRequested = false;
            var ridden = f.Manager;
            long steps = ridden.RideSteps;
            var profile = f.Runtime.Profile;
            // Taken after the ride has finished, so what the ride itself earned is part of the
            // state the watch must leave alone.
            var before = profile.Snapshot();
            Assert.True(ridden.WatchBTN!.ActiveSelf);
            Assert.True(ridden.DoubleBonus!.ActiveSelf);
            // The player leans on the keys all through the watch: the replay's inputs walk and ride, not these.
            f.Play("0.05 tap watch\n0.1 press key:Down\n0.1 press key:Left");

            // The ridden manager's complete screen is already up and would meet the condition at
            // once, so only a different manager counts.
            Assert.True(f.Driver.RunUntil(() => f.Runtime.FindObjectOfType<gameManager>() is { } gm && !ReferenceEquals(gm, ridden)
                && gm.MissionCompletePanel is { ActiveSelf: true }, 150), "the watched ride never reached its complete screen");
            var watched = f.Runtime.FindObjectOfType<gameManager>()!;
            Assert.Equal(steps, watched.RideSteps);
            Assert.True(watched.WatchBTN!.ActiveSelf);
            Assert.False(watched.DoubleBonus!.ActiveSelf, "the watched finish offers to double a bonus it does not pay");
            Assert.Equal(before, profile.Snapshot());
            // The runtime holds another store during the watch; together with the unchanged
            // snapshot this shows that the playback's writes go elsewhere.
            Assert.NotSame(profile, f.Runtime.Profile);

            f.Play("0.05 tap menu");
            f.Driver.RunSeconds(0.5);
            // The very same store object has to come back, not a copy with equal entries.
            Assert.Same(profile, f.Runtime.Profile);
            Assert.Null(RideReplays.Watching(f.Runtime));
            foreach (var key in new[] { "TotalCoins", "BestTime2_0", "UnlockStuntModeLevels" }) Assert.Equal(before[key], profile.GetInt(key));
        }
        finally
        {
            gameManager.AutopilotRequested = false;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The entry is an "off" switch: 0 shows the ghost and 1 hides it. The first fixture rides to
    /// make the best replay, and the second opens the same folder but leaves its bike standing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Ghost_RidesWhereTheBestRideRode_WhileThePlayerStandsStill_UnlessTheSettingIsOff(int ghostOff, bool shows)
    {
        string folder = Directory.CreateTempSubdirectory("city-ghost").FullName;
        try
        {
            var first = new StuntModeFixture(level: 0, autopilot: true, setUp: r => r.Profile = BestRideFixture.OnDisk(r, folder));
            Assert.True(first.Driver.RunUntil(() => first.Manager.GameFinished, 150), "the autopilot never finished");
            first.Driver.Step(2);
            gameManager.AutopilotRequested = false;
            var best = ReplayFile.Load(Path.Combine(folder, RideReplays.FolderName, RideReplays.BestFileOf(GameMode.CityStunts, 0)));
            // One pose fewer than the ride's steps is accepted, so a ride of 2000 steps needs at
            // least 1999 poses.
            Assert.True(best.Poses.Count >= best.RideSteps - 1, $"{best.Poses.Count} poses of {best.RideSteps} steps");

            // OnDisk opens the folder the first ride filled and writes this fixture's entries over
            // it, so the best replay is kept while the ghost setting is added.
            var f = new StuntModeFixture(level: 0, profile: [(GhostSetting.OffEntry, ghostOff)], setUp: r => r.Profile = BestRideFixture.OnDisk(r, folder));
            f.SkipToRide();
            var ghost = f.Runtime.FindObjectOfType<BikeGhost>()!;
            var start = f.Manager.CurrentBike!.Transform.Position;
            int compared = 0;
            for (int frame = 0; frame < 500; frame++)
            {
                f.Driver.Step();
                long k = f.Manager.RideSteps;
                // Frames without a ghost are skipped and not counted, which leaves the count at 0
                // when the setting hides it.
                if (ghost.Shown is not { } shown) continue;
                // The pose list is indexed by ride steps: after k steps of the player's ride the
                // ghost shows pose k of the best ride.
                Assert.Equal(best.Poses[(int)k], shown);
                Assert.True(Vector3.Distance(best.Poses[(int)k].Position, ghost.Transform.Position) < 1e-4f, $"step {k}");
                compared++;
            }
            // At least 451 of the 500 frames must have been compared, which leaves room for a few
            // frames without a ghost.
            Assert.Equal(shows, compared > 450);
            Assert.Equal(shows, f.Runtime.Rendering.Registry.DynamicRenderers.Any(r => r.SharedMaterial is { Translucent: true }));
            if (shows) Assert.True(Vector3.Distance(start, ghost.Transform.Position) > 20f, "the ghost never left the start");
            // The ghost rides off from about where this bike stands, so contact between the two
            // would show as movement here.
            Assert.True(Vector3.Distance(start, f.Manager.CurrentBike!.Transform.Position) < 1f, "the player's bike was pushed");
        }
        finally
        {
            gameManager.AutopilotRequested = false;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Exact equality at the end needs the walk, the purchase and the ride all to repeat, since any
    /// difference on foot would carry over into the ride.
    /// </summary>
    [Fact]
    public void PlayersRide_TheWalkABikeBoughtAtItsSpotAndTheRide_PlaysBackBitForBit()
    {
        // Level 0's spawn stands 8 m straight behind bike 1's spot: W walks there; 10 000 coins buy it.
        var f = new StuntModeFixture(level: 0, profile: [(ProfileKeys.TotalCoins, 10_000)], seed: 3);
        f.Play("7.5 tap skip");
        Assert.True(f.Driver.RunUntil(() => f.Manager.bikePlayer is not null, 60), "the skipped fly-over never brought the rider in");
        // Times count from this call, not from the start of the game. Buy and Ride are tapped only
        // after W is let go at 2.6, so the rider has stopped at the bike's spot.
        f.Play($"""
            0.2 press key:W
            2.6 release key:W
            3.0 tap {WalkingControls.Buy}
            3.4 tap {WalkingControls.Ride}
            4.0 press {CityBikeControls.Throttle}
            5.5 press {CityBikeControls.Left}
            6.0 release {CityBikeControls.Left}
            6.5 tap {CityBikeControls.Nitro}
            7.0 press key:D
            7.4 release key:D
            7.8 tap {CityBikeControls.Reset}
            10.0 release {CityBikeControls.Throttle}
            10.2 press {CityBikeControls.Back}
            11.0 release {CityBikeControls.Back}
            """);
        // Runs a second past the script's last entry at 11.0, so every input has been played
        // before the ride is cut off.
        f.Driver.RunSeconds(12);
        Assert.True(f.Manager.Playing);
        Assert.Equal(1, f.Manager.currentBikeNo);
        // The 10 000 coins less the price of 10 000 leave 0, which shows that the bike was bought
        // and not merely mounted.
        Assert.Equal(0, f.Runtime.Profile.GetInt(ProfileKeys.TotalCoins));
        // The ride is still going and never reaches a finish, so the recording is ended by hand;
        // Saved is read after one more step.
        f.Manager.recorder!.Finish(f.Manager.RideSteps, bestRide: false);
        f.Driver.Step();
        var replay = f.Manager.recorder.Saved ?? throw new Xunit.Sdk.XunitException("nothing was recorded");
        var recorded = f.Manager.CurrentBike!.Transform.Position;
        // Guards against an empty success: a bike that never moved would match its playback too.
        Assert.True(Vector3.Distance(recorded, f.Manager.ls!.PlayerSpawnPosition!.Position) > 10f, $"the ride went only to {recorded}");

        // The watcher's profile is empty, so the coins that buy bike 1 during playback cannot come
        // from it.
        var (runtime, played, _) = Watch(replay, ProfileStore.InMemory());
        Assert.Equal(1, played.currentBikeNo);
        Assert.Equal(1, runtime.Profile.GetInt(ProfileKeys.Bike(1)));
        // Compared without a tolerance, because the playback must give the same floats and not
        // just a nearby place.
        Assert.Equal(recorded, played.CurrentBike!.Transform.Position);
        Assert.Equal(f.Manager.CurrentBike.Transform.Rotation, played.CurrentBike.Transform.Rotation);
    }

    /// <summary>A pad's left stick, pushed as the test says between frames.</summary>
    private sealed class Stick : IInputSource
    {
        /// <summary>
        /// Keeps its value until the test changes it, so one assignment holds the stick for as many
        /// frames as follow.
        /// </summary>
        public float Forward { get; set; }

        public void Sample(InputSample sample)
        {
            // Set on each sample, next to the axis, so the push arrives as coming from a connected
            // pad.
            sample.GamepadConnected = true;
            sample.SetGamepadAxis(GamepadAxis.LeftY, Forward);
        }
    }

    /// <summary>
    /// Walks to the bike on an analogue push instead of a key, so the replay has to carry how far
    /// the stick was pushed.
    /// </summary>
    [Fact]
    public void WalkWithThePadsStick_PartWayPushed_PlaysBackBitForBit()
    {
        var f = new StuntModeFixture(level: 0, profile: [(ProfileKeys.TotalCoins, 10_000)], seed: 4);
        var stick = new Stick();
        f.Runtime.Input.AddSource(stick);
        f.Play("7.5 tap skip");
        Assert.True(f.Driver.RunUntil(() => f.Manager.bikePlayer is not null, 60), "the skipped fly-over never brought the rider in");
        // Not one of the steps a replay keeps: the game walks on the rounded push while it records.
        stick.Forward = 0.9f;
        f.Driver.RunSeconds(0.5);
        // The live game must already read the rounded value; if it walked on 0.9 while the replay
        // kept the rounded push, the two walks would part.
        Assert.Equal(ReplayControls.Rounded(0.9f), f.Runtime.Input.GetGamepadAxis(GamepadAxis.LeftY));
        // With the 0.5 s above, the stick is held for 2.8 s in all before it is let go.
        f.Driver.RunSeconds(2.3);
        stick.Forward = 0f;
        f.Play($"0.4 tap {WalkingControls.Buy}\n0.8 tap {WalkingControls.Ride}\n1.2 press {CityBikeControls.Throttle}");
        f.Driver.RunSeconds(4);
        Assert.True(f.Manager.Playing, "the stick never walked the rider to bike 1's spot");
        Assert.Equal(1, f.Manager.currentBikeNo);
        f.Manager.recorder!.Finish(f.Manager.RideSteps, bestRide: false);
        f.Driver.Step();
        var replay = f.Manager.recorder.Saved!;
        // The shift drops one bit for each named control and one more; anything left is a higher
        // bit, so the stick's push did get into the recorded runs.
        Assert.Contains(replay.Runs, run => run.Mask >> (ReplayControls.City.Names.Count + 1) != 0);

        var (_, played, _) = Watch(replay, ProfileStore.InMemory());
        Assert.Equal(1, played.currentBikeNo);
        Assert.Equal(f.Manager.CurrentBike!.Transform.Position, played.CurrentBike!.Transform.Position);
    }

    [Fact]
    public void ChangedCityLevelFile_IsNamedInOneLine_AndTheReplayIsNotPlayed()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string file = Path.Combine(folder, "city00.json");
            File.Copy(Path.Combine(CityLevels.Folder, "city00.json"), file);
            var runtime = new Runtime(GameScenes.Create(), 1);
            // Points the runtime at the copied level before the hash is taken, so the hash belongs
            // to the file that is changed below.
            CityLevels.Use(runtime, new CityLevelLibrary(folder));
            var replay = new RideReplay { Kind = RideReplay.CityKind, Mode = GameMode.CityStunts, Scene = "StuntMode", LevelHash = LevelHash.OfCity(runtime, 0) };
            Assert.Null(RideReplays.Problem(runtime, replay, "ride.replay"));
            // Level 0 of the track game must hash differently, or a replay could pass for a ride
            // on the other game's level.
            Assert.False(LevelHash.OfTrack(runtime, 0).AsSpan().SequenceEqual(replay.LevelHash));

            // A trailing space leaves the JSON's meaning alone but changes its bytes, so even an
            // edit without effect on the level refuses the replay.
            File.AppendAllText(file, " ");
            Assert.Equal("ride.replay: level 0 has changed since this ride was recorded; the replay is not played.",
                RideReplays.Problem(runtime, replay, "ride.replay"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
