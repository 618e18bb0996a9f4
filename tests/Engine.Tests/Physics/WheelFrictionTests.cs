using System.Numerics;

namespace Engine.Tests.Physics;

public class WheelFrictionTests
{
    /// <summary>
    /// A car sliding sideways at a set slip, at 100 m/s so that one step barely changes the slip. The sideways curve is
    /// the default one (extremum 0.2 → 1, asymptote 0.5 → 0.75); the forward grip is off so it cannot share the load.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.367f)]
    [InlineData(0.1f, 0.6875f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.35f, 0.875f)]
    [InlineData(-0.35f, 0.875f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(1.5f, 0.75f)]
    public void SidewaysForce_FollowsTheFrictionCurve(float slip, float fraction)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var rig = WheelRig.Car(scene);
        rig.Body.FreezeRotation = true;
        rig.Each(w => w.ForwardFriction = w.ForwardFriction with { Stiffness = 0f });
        rig.Run(3.0);

        const float speed = 100f;
        rig.Body.Velocity = rig.Forward * speed + rig.Right * (speed * slip);
        scene.Step();

        float change = Vector3.Dot(rig.Body.Velocity, rig.Right) - speed * slip;
        Assert.Equal(-MathF.Sign(slip) * fraction * WheelRig.Gravity * PhysicsScene.Dt, change, 0.02f * WheelRig.Gravity * PhysicsScene.Dt);
    }
}
