/*
 * Rides a city level on autopilot, watches the ride, restarts during the watch and checks that the
 * same ride plays again. NextFinish waits for each new manager to show its complete screen. The
 * step counts and a snapshot of the player's profile show that the replay is exact and leaves the
 * profile alone.
 */
using Game.City.Gameplay;
using Game.Shell;
using Game.Track.Replays;

namespace Game.Tests.CityStunts;

[Collection("Motorcycle")]
public class CityWatchRestartTests
{
    private static gameManager Manager(StuntModeFixture f) => f.Runtime.FindObjectOfType<gameManager>()!;

    /// <summary>Runs until a City manager other than <paramref name="before"/> shows its complete screen.</summary>
    private static gameManager NextFinish(StuntModeFixture f, gameManager before)
    {
        // Each ride has its own manager, and the previous one may still be showing its finished
        // screen, so it is ruled out by reference.
        Assert.True(f.Driver.RunUntil(() => Manager(f) is { } gm && !ReferenceEquals(gm, before) && gm.MissionCompletePanel is { ActiveSelf: true }, 150),
            "the watched ride never reached its complete screen");
        return Manager(f);
    }

    [Fact]
    public void Restart_WhileWatching_WalksAndRidesTheSameRideAgain_ToTheSameStep_PayingNothing()
    {
        var f = new StuntModeFixture(level: 0, autopilot: true, profile: [(ProfileKeys.TotalCoins, 700), (ProfileKeys.Rated, 1), (ProfileKeys.FirstTime, 1)]);
        try
        {
            Assert.True(f.Driver.RunUntil(() => f.Manager.MissionCompletePanel is { ActiveSelf: true }, 150), "the autopilot never finished");
        }
        finally
        {
            // The flag is static, so it is cleared even when the ride fails; left on, it would
            // carry over into other tests.
            gameManager.AutopilotRequested = false;
        }
        var ridden = f.Manager;
        long steps = ridden.RideSteps;
        var own = f.Runtime.Profile;
        // The player's own choice is another level: restarting the watch must not ride that one.
        LevelProgress.Choose(own, GameMode.CityStunts, 3);
        // Taken after the ride was paid and level 3 chosen, so any later difference comes from
        // watching.
        var before = own.Snapshot();

        ridden.WatchRide();
        var watched = NextFinish(f, ridden);
        f.Play("0.05 tap restart");
        var again = NextFinish(f, watched);

        Assert.Equal(0, again.currentLevel);
        Assert.Equal(steps, again.RideSteps);
        Assert.NotNull(RideReplays.Watching(f.Runtime));
        // While watching, the runtime holds another profile, so the player's own is compared
        // through the reference kept earlier.
        Assert.NotSame(own, f.Runtime.Profile);
        Assert.Equal(before, own.Snapshot());
    }
}
