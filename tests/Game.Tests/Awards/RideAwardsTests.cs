/*
 * Rides level 1 twice on autopilot to show that the first flip award is given and toasted only
 * once, while the second ride still pays coins.
 */
using Game.Awards;
using Game.Tests.Gameplay;
using Game.Track.Gameplay;

namespace Game.Tests.Awards;

[Collection("Motorcycle")]
public class RideAwardsTests
{
    [Fact]
    public void FirstFlipOfAFinishedRide_EarnsAndToastsOnce_TheSecondRideEarnsNothing()
    {
        // The autopilot flips once on level 1.
        var f = new GameplayFixture(level: 1, autopilot: true);
        Assert.True(f.Driver.RunUntil(() => f.Manager.GameFinished, 120));
        f.Driver.Step();
        Assert.Equal(1, f.Count("award"));
        Assert.Equal(1, f.Runtime.Profile.GetInt("AwardFirstFlip"));
        var toasts = AwardToasts.Of(f.Runtime);
        Assert.Equal("FirstFlip", toasts.Showing?.Id);
        // Read after the first ride has ended, so any rise later comes from the second ride.
        int coins = f.Runtime.Profile.GetInt("TotalCoins");

        f.Seconds(2);
        f.Manager.restart();
        f.Driver.Step(3);
        // Restarting makes a new manager and f.Manager still refers to the finished one, whose
        // GameFinished would end the wait at once.
        var again = f.Runtime.FindObjectOfType<GameplayManager>()!;
        Assert.NotSame(f.Manager, again);
        Assert.True(f.Driver.RunUntil(() => again.GameFinished, 120));
        f.Seconds(AwardToasts.ShowSeconds);

        Assert.Equal(1, f.Count("award"));
        Assert.Null(toasts.Showing);
        Assert.True(f.Runtime.Profile.GetInt("TotalCoins") > coins, "the second ride is paid as ever");
    }
}
