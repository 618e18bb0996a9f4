/*
 * Checks that restarting a watched replay plays the same ride again and leaves the player's own
 * profile untouched. An autopilot ride supplies the recording, WatchRide starts the replay, and
 * each new showing is recognised by a manager object different from the last.
 */
using Game.Shell;
using Game.Track.Gameplay;
using Game.Track.Replays;

namespace Game.Tests.Gameplay;

[Collection("Motorcycle")]
public class WatchedRideRestartTests
{
    /// <summary>
    /// Looked up afresh on each call, because a restart brings in a new manager and an old
    /// reference would describe the finished ride.
    /// </summary>
    private static GameplayManager Manager(GameplayFixture f) => f.Runtime.FindObjectOfType<GameplayManager>()!;

    /// <summary>Runs until a gameplay manager other than <paramref name="before"/> shows its level-complete screen.</summary>
    private static GameplayManager NextFinish(GameplayFixture f, GameplayManager before)
    {
        Assert.True(f.Driver.RunUntil(() => Manager(f) is { } gm && !ReferenceEquals(gm, before) && gm.MissionCompletePanel is { ActiveSelf: true }, 200),
            "the watched ride never reached its level-complete screen");
        return Manager(f);
    }

    [Fact]
    public void Restart_WhileWatching_WatchesTheSameRideAgain_AndTheInstantRestartKeysDoNothing()
    {
        var f = new GameplayFixture(level: 1, autopilot: true, profile: [(ProfileKeys.FirstTime, 1)]);
        try
        {
            Assert.True(f.Driver.RunUntil(() => f.Manager.MissionCompletePanel is { ActiveSelf: true }, 200), "the autopilot never finished");
        }
        finally
        {
            // This flag is static, so it is cleared even when the ride fails; otherwise it would
            // carry over into later rides.
            GameplayManager.AutopilotRequested = false;
        }
        var ridden = f.Manager;
        long steps = ridden.RideSteps;
        var own = f.Runtime.Profile;
        // The player's own choice is another level: restarting the watch must not ride that one.
        LevelProgress.Choose(own, GameMode.ImpossibleTracks, 4);
        // Taken after the choice of level 4, so the final comparison also proves that this choice
        // survived the watch.
        var before = own.Snapshot();

        ridden.WatchRide();
        var watched = NextFinish(f, ridden);
        // Counted just before the keys are pressed, so only a restart they cause could change it.
        int restarts = f.Count("restart");
        f.Play("0.05 tap key:Backspace\n0.3 tap key:R");
        f.Seconds(1);
        Assert.Same(watched, Manager(f));
        Assert.False(watched.GameObject.IsDestroyed);
        Assert.NotNull(RideReplays.Watching(f.Runtime));
        Assert.Equal(restarts, f.Count("restart"));
        Assert.Equal(0, f.Count("fresh bike"));

        f.Play("0.05 tap restart");
        var again = NextFinish(f, watched);
        Assert.Equal(1, again.currentLevel);
        // An equal step count shows that the same ride was replayed to its end.
        Assert.Equal(steps, again.RideSteps);
        Assert.NotNull(RideReplays.Watching(f.Runtime));
        Assert.NotSame(own, f.Runtime.Profile);
        Assert.Equal(before, own.Snapshot());
    }
}
