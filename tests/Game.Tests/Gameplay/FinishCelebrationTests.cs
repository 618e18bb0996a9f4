using System.Numerics;
using Engine.Effects;

namespace Game.Tests.Gameplay;

[Collection("Motorcycle")]
public class FinishCelebrationTests
{
    //  finish ─ chase camera off, finish camera on the rider, shells over the gate a quarter second apart ─ 1.5 s panel
    [Fact]
    public void Finish_HoldsTheThrownRiderInFrame_AndSetsOffFireworks()
    {
        var f = new GameplayFixture(level: 0, autopilot: true);
        f.SkipToRide();
        Assert.True(f.Driver.RunUntil(() => f.Manager.GameFinished, 80), "level 1 not finished");
        var rider = f.Manager.finishCamera!.rider!;
        var camera = f.Manager.finishCamera.Transform;
        var shells = f.Manager.fireworks!.GameObject.GetComponentsInChildren<ParticleEmitter>();
        for (int i = 0; i < 60; i++)
        {
            f.Driver.Step();
            var toRider = Vector3.Normalize(rider.Position - camera.Position);
            Assert.True(Vector3.Dot(camera.Forward, toRider) > 0.95f, $"rider out of the middle of the frame at step {i}");
            // Looking with the world's up: the horizon never rolls.
            Assert.True(MathF.Abs(camera.Right.Y) < 1e-3f, $"camera rolled at step {i}");
        }
        Assert.False(f.Manager.cameraScipt!.Enabled);
        Assert.All(shells, s => Assert.True(s.ParticleCount > 0, $"{s.GameObject.Name} never burst"));
    }
}
