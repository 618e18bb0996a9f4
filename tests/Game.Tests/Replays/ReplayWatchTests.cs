/*
 * Records an autopilot ride of level 0, then watches it in a second runtime whose profile and
 * clock are already in use. Loading the main menu afterwards must end the watch and give back the
 * same profile object.
 */
using Engine.Hosting;
using Game.Tests.Gameplay;
using Game.Track.Gameplay;
using Game.Track.Replays;

namespace Game.Tests.Replays;

[Collection("Motorcycle")]
public class ReplayWatchTests
{
    [Fact]
    public void WatchedFromTheGame_TheBestRideFinishesOnItsStep_PaysNothing_AndTheMenuGetsTheProfileBack()
    {
        var f = new GameplayFixture(level: 0, autopilot: true);
        Assert.True(f.Driver.RunUntil(() => f.Manager.recorder!.Saved is not null, 120));
        var replay = f.Manager.recorder!.Saved!;
        // Cleared here so that the flag found set after the playback can only have come from the
        // watch.
        GameplayManager.AutopilotRequested = false;

        var runtime = new Runtime(GameScenes.Create(), replay.Seed) { RethrowComponentExceptions = true };
        var own = runtime.Profile;
        own.SetInt("TotalCoins", 100);
        own.SetInt("mode", 1);
        own.SetInt("SecondModeLevel", 7);
        // A game already running, its clock part-way to the next fixed step.
        runtime.Frame(7_300);
        runtime.Frame(16_700);
        var watch = RideReplays.Watch(runtime, replay);
        while (watch.HasFrames) runtime.Frame(20_000);

        var played = runtime.FindObjectOfType<GameplayManager>()!;
        Assert.Equal(replay.RideSteps, played.RideSteps);
        Assert.True(GameplayManager.AutopilotRequested, "the recorded ride was the autopilot's");
        runtime.Scenes.LoadScene("MainMenu");
        runtime.Frame(20_000);

        Assert.Same(own, runtime.Profile);
        Assert.True(watch.Ended);
        Assert.Null(RideReplays.WatchOf(runtime));
        Assert.False(GameplayManager.AutopilotRequested);
        // The first three values are those set before the watch; UnlockLevels was never set, so 0
        // shows that the watched finish unlocked nothing.
        Assert.Equal((100, 1, 7, 0), (own.GetInt("TotalCoins"), own.GetInt("mode"), own.GetInt("SecondModeLevel"), own.GetInt("UnlockLevels")));
    }
}
