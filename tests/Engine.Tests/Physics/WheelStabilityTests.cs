using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// A bike with the City bike's wheels (radius 0.3, 1000 kg wheels, springs 35 000, dampers 4 000, travel 0.2, centre
/// of mass low between them) ridden by script: the rear tyre's stiffness divided by a slip, as the riding code does.
/// </summary>
public class WheelStabilityTests
{
    private const int Front = 0;
    private const int Rear = 1;

    private static WheelRig Bike(PhysicsScene scene)
    {
        scene.Ground(size: 1000f);
        var rig = WheelRig.Bike(scene, 300f);
        rig.Body.CenterOfMass = new Vector3(0f, -0.6f, 0f);
        rig.Each(w =>
        {
            w.Mass = 1000f;
            w.ForwardFriction = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.5f);
            w.SidewaysFriction = new WheelFrictionCurve(0.2f, 1f, 0.5f, 0.75f);
        });
        return rig;
    }

    private static void SetRearStiffness(WheelRig rig, float stiffness)
    {
        var rear = rig.Wheels[Rear];
        rear.ForwardFriction = rear.ForwardFriction with { Stiffness = stiffness };
        rear.SidewaysFriction = rear.SidewaysFriction with { Stiffness = stiffness };
    }

    /// <summary>Steps once, failing on the first non-finite or runaway state, or a body that sinks onto the ground.</summary>
    private static void StepChecked(WheelRig rig, int step)
    {
        rig.Scene.Step();
        var p = rig.Body.Position;
        var v = rig.Body.Velocity;
        var w = rig.Body.AngularVelocity;
        Assert.True(float.IsFinite(p.X + p.Y + p.Z + v.X + v.Y + v.Z + w.X + w.Y + w.Z), $"step {step}: {p} {v} {w}");
        foreach (var wheel in rig.Wheels) Assert.True(float.IsFinite(wheel.Rpm), $"step {step}: rpm {wheel.Rpm}");
        Assert.True(v.Length() < 60f, $"step {step}: runaway speed {v}");
        Assert.True(p.Y > 0.45f, $"step {step}: body down to {p.Y}");
    }

    /// <summary>Drive (governed at 600 rpm, about 19 m/s), weave, then brake both wheels to a stop.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    [InlineData(0.01f)]
    [InlineData(0.002f)]
    public void RearStiffnessDividedBySmallSlips_DrivesTurnsAndStopsStably(float slip)
    {
        var scene = new PhysicsScene();
        var rig = Bike(scene);
        SetRearStiffness(rig, 1f / slip);
        rig.Run(2.0);
        float rest = rig.Body.Position.Y;

        for (int i = 0; i < 400; i++)
        {
            var rear = rig.Wheels[Rear];
            rear.MotorTorque = rear.Rpm < 600f ? 5000f : 0f;
            rig.Wheels[Front].SteerAngle = 20f * MathF.Sin(i * 0.02f);
            StepChecked(rig, i);
        }
        Assert.True(Vector3.Dot(rig.Body.Velocity, rig.Forward) > 5f, $"did not get going: {rig.Body.Velocity}");

        rig.Each(w => { w.MotorTorque = 0f; w.SteerAngle = 0f; w.BrakeTorque = 3000f; });
        for (int i = 400; i < 900; i++) StepChecked(rig, i);

        Assert.True(rig.Body.Velocity.Length() < 0.05f, $"still moving at {rig.Body.Velocity}");
        Assert.Equal(rest, rig.Body.Position.Y, 2);
    }

    /// <summary>
    /// 10 000 steps of riding as the riding code does it: throttle, circling, the hand brake raising the slip to 3 and
    /// easing back, the rear stiffness divided by a slip that starts at 0.002, and a hop every 20 s with a hard landing.
    /// </summary>
    [Fact]
    public void LongRide_StaysFinite()
    {
        var scene = new PhysicsScene();
        var rig = Bike(scene);
        float slip = 0.002f;
        for (int i = 0; i < 10_000; i++)
        {
            int phase = i % 1000;
            bool handBrake = phase is >= 600 and < 700;
            slip = handBrake ? slip + (3f - slip) * 0.05f : slip + (1f - slip) * 0.02f;
            SetRearStiffness(rig, 1f / slip);
            var rear = rig.Wheels[Rear];
            rear.MotorTorque = !handBrake && rear.Rpm < 600f ? 8000f : 0f;
            rear.BrakeTorque = handBrake ? 8000f : 0f;
            rig.Wheels[Front].SteerAngle = 15f + 10f * MathF.Sin(i * 0.013f);
            if (phase == 300) rig.Body.Velocity += new Vector3(0f, 6f, 0f);
            StepChecked(rig, i);
        }
        Assert.True(rig.Wheels[Rear].IsGrounded || rig.Wheels[Front].IsGrounded);
    }
}
