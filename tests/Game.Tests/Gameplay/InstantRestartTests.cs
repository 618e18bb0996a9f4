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
        f.Manager.motorcyleScript!.body!.IsKinematic = true;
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
        Assert.Equal(3, f.Manager.scriptPlayer!.counter);
        Assert.InRange(bike.Transform.Position.X, points.GetChild(2).Position.X - 0.3f, points.GetChild(2).Position.X + 0.3f);
        Assert.False(f.Manager.motorcyleScript!.body!.IsKinematic);
        Assert.Equal(respawnAdverts, f.Manager.respawnCounter);
        Assert.Equal(0, f.Count("respawn"));
        Assert.Equal(500, f.Runtime.Profile.GetInt("TotalCoins"));
    }

    [Theory]
    [InlineData("key:F5", true)]
    [InlineData("key:Backspace", false)]
    public void RestartKey_IsThePlayers(string key, bool restarts)
    {
        var f = new GameplayFixture(level: 1);
        var scheme = TrackBikeControls.Scheme;
        PlayerControls.Of(f.Runtime).Bindings.Set(scheme, BindingSlot.At(scheme.IndexOf(TrackBikeControls.RestartLevel), 0), Key.F5);
        f.SkipToRide();
        var old = f.Manager;

        f.Play($"0 tap {key}");
        f.Driver.Step();

        Assert.Equal(restarts, old.GameObject.IsDestroyed);
    }
}
