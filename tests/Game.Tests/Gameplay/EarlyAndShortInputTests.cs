using Game.Controls;
using Game.Track.Scenes;

namespace Game.Tests.Gameplay;

/// <summary>Keys held before the bike can be ridden, taps shorter than a frame, and the key that skips the intro.</summary>
[Collection("Motorcycle")]
public class EarlyAndShortInputTests
{
    //  0 s Up held ── cover ── fly-over (no skip) ── levelStart: the throttle shows already held ── finish
    [Fact]
    public void ThrottleHeldFromTheStart_RidesLevelOneToTheFinish()
    {
        var f = new GameplayFixture(level: 0);
        f.Play("0 press key:Up");
        Assert.True(f.Driver.RunUntil(() => f.Manager.Playing, 60), "the fly-over never handed over");
        f.Driver.Step(2);
        Assert.True(f.Bike!.accelerate, "the held key did not reach the bike when control arrived");
        Assert.True(f.Driver.RunUntil(() => f.Manager.GameFinished, 120), $"not finished; {f.Count("route point")} route points");
    }

    [Fact]
    public void ThrottleHeldThroughARespawn_DrivesTheNewBike()
    {
        var f = new GameplayFixture(level: 0);
        f.SkipToRide();
        f.Play("0 press key:Up\n0 press key:Left");
        f.Seconds(0.5);
        var first = f.Bike;
        f.Manager.Respawn();
        Assert.True(f.Driver.RunUntil(() => f.Bike is not null && !ReferenceEquals(f.Bike, first), 3));
        Assert.True(f.Bike!.accelerate && f.Bike.left);
    }

    // Frames of 8 ms: the tap lasts one frame, shorter than the 20 ms physics step, and is released before one runs.
    [Theory]
    [InlineData("key:Space")]
    [InlineData("key:Up")]
    [InlineData(TrackBikeControls.Jump)]
    public void TapOfOneShortFrame_StillActs(string name)
    {
        var f = new GameplayFixture(level: 0);
        f.SkipToRide();
        f.Seconds(1);
        var bike = f.Bike!;
        float spin = bike.rearWheel!.AngularVelocity.Length();
        f.Play("0 tap " + name);
        for (int i = 0; i < 4; i++) f.Runtime.Frame(8_000);
        if (name == "key:Up")
            Assert.True(bike.rearWheel.AngularVelocity.Length() > spin + 0.05f, $"the throttle tap never drove the wheel: {spin} -> {bike.rearWheel.AngularVelocity.Length()}");
        else
            Assert.False(bike.activated, "the jump tap never jumped");
    }

    [Theory]
    [InlineData("key:Space")]
    [InlineData("key:Enter")]
    [InlineData(HudControls.Skip)]
    public void PressThatSkipsTheIntro_DoesNotJump(string name)
    {
        var f = new GameplayFixture(level: 2);
        Assert.True(f.Driver.RunUntil(() => f.Manager.SkipBtn!.ActiveSelf, 10));
        f.Play($"0 press {name}\n0.1 release {name}");
        Assert.True(f.Driver.RunUntil(() => f.Manager.Playing, 10), "the press did not skip the intro");
        f.Seconds(1.5);
        Assert.True(f.Bike!.activated, "the skip press jumped");
        f.Play("0 press key:Space\n0.1 release key:Space");
        f.Seconds(0.2);
        Assert.False(f.Bike.activated, "a fresh Space press after the skip did not jump");
    }
}
