/*
 * Checks the two quick keys of a ride: Backspace reloads the whole level, and R puts a fresh bike
 * on the last route point passed. Scripted key presses go through the runtime's input, and a
 * single driver step must be enough for the effect. Each test compares the old manager or bike
 * with its replacement, and most also check that the coin balance has not moved. The last test
 * shows that the restart key follows the player's bindings.
 */
using Engine.Input;
using Game.Controls;
using Game.Track.Gameplay;

namespace Game.Tests.Gameplay;

[Collection("Motorcycle")]
public class InstantRestartTests
{
    [Fact]
    public void Backspace_RestartsTheLevelWithinOneFrame_PayingNothing()
    {
        // Starting from 500 rather than zero lets the test notice coins taken away as well as
        // coins paid.
        var f = new GameplayFixture(level: 1, profile: [("TotalCoins", 500)]);
        f.SkipToRide();
        var old = f.Manager;
        f.Play("0 tap key:Backspace");
        f.Driver.Step();
        Assert.True(old.GameObject.IsDestroyed);
        var fresh = f.Runtime.FindObjectOfType<GameplayManager>();
        Assert.NotNull(fresh);
        Assert.NotSame(old, fresh);
        Assert.Equal(500, f.Runtime.Profile.GetInt("TotalCoins"));
        Assert.Equal(0, f.Runtime.Profile.GetInt("UnlockLevels"));
        Assert.Equal(1, f.Count("restart"));
    }

    [Fact]
    public void R_StandsAFreshBikeOnTheLastRoutePoint_AtOnce_PayingNothing()
    {
        var f = new GameplayFixture(level: 2, profile: [("TotalCoins", 500)]);
        f.SkipToRide();
        var points = f.Manager.LevlesScript[f.Manager.currentLevel].checkpoints!;
        // A kinematic body is not moved by gravity or contacts, so the bike stays where the loop
        // puts it.
        f.Manager.motorcyleScript!.body!.IsKinematic = true;
        // The points are visited in order, with two frames at each so that the bike's arrival can
        // register.
        for (int k = 1; k <= 2; k++)
        {
            f.Manager.CurrentBike!.Transform.Position = points.GetChild(k).Position;
            f.Driver.Step(2);
        }
        var old = f.Manager.CurrentBike!;
        int respawnAdverts = f.Manager.respawnCounter;

        f.Play("0 tap key:R");
        f.Driver.Step();

        Assert.True(old.IsDestroyed);
        var bike = f.Manager.CurrentBike!;
        Assert.NotSame(old, bike);
        Assert.Equal(2, f.Manager.currentPosition);
        // The counter stands one past the point reached, at the next one to ride to.
        Assert.Equal(3, f.Manager.scriptPlayer!.counter);
        Assert.InRange(bike.Transform.Position.X, points.GetChild(2).Position.X - 0.3f, points.GetChild(2).Position.X + 0.3f);
        // The kinematic flag was set on the old bike's body; the fresh bike must be free to move.
        Assert.False(f.Manager.motorcyleScript!.body!.IsKinematic);
        // Neither the respawn counter nor the "respawn" event moves, so R is kept apart from a
        // respawn after a crash.
        Assert.Equal(respawnAdverts, f.Manager.respawnCounter);
        Assert.Equal(0, f.Count("respawn"));
        Assert.Equal(500, f.Runtime.Profile.GetInt("TotalCoins"));
    }

    // Held through the reload, a key restarts once; each fresh press again restarts (or brings a bike) once more.
    [Theory]
    [InlineData("0 press key:Backspace\n1.5 release key:Backspace", "restart", 1)]
    [InlineData("0 tap key:Backspace\n0.5 tap key:Backspace", "restart", 2)]
    [InlineData("0 press key:R\n1.5 release key:R", "fresh bike", 1)]
    [InlineData("0 tap key:R\n0.5 tap key:R", "fresh bike", 2)]
    public void HeldKey_ActsOnce_ASecondPressAgain(string script, string gameEvent, int times)
    {
        // The held scripts keep the key down for 1.5 s, well past the reload, and the 2 s run
        // covers that and the second tap.
        var f = new GameplayFixture(level: 1, profile: [("TotalCoins", 500)]);
        f.SkipToRide();
        f.Play(script);
        f.Seconds(2);
        Assert.Equal(times, f.Count(gameEvent));
        Assert.Equal(500, f.Runtime.Profile.GetInt("TotalCoins"));
    }

    [Theory]
    [InlineData("key:F5", true)]
    [InlineData("key:Backspace", false)]
    public void RestartKey_IsThePlayers(string key, bool restarts)
    {
        var f = new GameplayFixture(level: 1);
        var scheme = TrackBikeControls.Scheme;
        // Column 0 held Backspace, so F5 replaces it and Backspace is left without an action.
        PlayerControls.Of(f.Runtime).Bindings.Set(scheme, BindingSlot.At(scheme.IndexOf(TrackBikeControls.RestartLevel), 0), Key.F5);
        f.SkipToRide();
        var old = f.Manager;

        f.Play($"0 tap {key}");
        f.Driver.Step();

        Assert.Equal(restarts, old.GameObject.IsDestroyed);
    }
}
