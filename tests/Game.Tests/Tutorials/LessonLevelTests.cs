using Game.Tests.Gameplay;
using Xunit.Abstractions;

namespace Game.Tests.Tutorials;

[Collection("Motorcycle")]
public class LessonLevelTests(ITestOutputHelper output)
{
    /// <summary>
    /// A new player on the lesson level who only holds the throttle: the jump, forward-flip and backward-flip lessons
    /// each slow the game and wait, then their force volumes do the move, and the level is finished.
    /// </summary>
    [Fact]
    public void APlayerWhoOnlyHoldsTheThrottle_IsCarriedThroughEveryLesson()
    {
        var f = new GameplayFixture(level: 1);
        f.SkipToRide();
        f.Play("0.00 press throttle");
        bool slowed = false, hinted = false;
        bool done = f.Driver.RunUntil(() =>
        {
            slowed |= f.Runtime.Clock.TimeScale < 1f;
            hinted |= f.Manager.JumpHold!.ActiveSelf && f.Manager.BlackPanel!.GameObject.ActiveSelf;
            return f.Manager.GameFinished;
        }, 200);
        output.WriteLine($"finished {done}, flips {f.Manager.totalFrontFlips}/{f.Manager.totalBAckFlips}, {f.Count("respawn")} respawns, " +
            $"bike at x = {f.Bike?.body?.Transform.Position.X:F1}");
        Assert.True(done);
        Assert.True(slowed && hinted);
        Assert.Equal((1, 1, 1), (f.Runtime.Profile.GetInt("JT1Com"), f.Runtime.Profile.GetInt("FFT1Com"), f.Runtime.Profile.GetInt("BFT1Com")));
        Assert.True(f.Manager.totalFrontFlips >= 1 && f.Manager.totalBAckFlips >= 1);
        Assert.Equal(0, f.Count("respawn"));
    }
}
