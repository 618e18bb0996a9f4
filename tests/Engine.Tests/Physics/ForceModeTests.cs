/*
 * Tests how each force mode turns a push into velocity, and how mass, sleep and the kinematic
 * state affect it. Most tests start from FloatingBox, a weightless body that has already been
 * stepped once, then push it and compare its velocity with a value computed from the mode's rule.
 * Reading the velocity both before and after a step separates modes that act at once from those
 * that wait for the step.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ForceModeTests
{
    private const float Dt = PhysicsScene.Dt;

    private static Rigidbody FloatingBox(PhysicsScene scene, float mass)
    {
        var rb = scene.Box(new Vector3(0f, 5f, 0f), mass);
        // Gravity goes off before the first step, so the body is returned at rest and later speed
        // comes from the push alone.
        rb.UseGravity = false;
        scene.Step();
        return rb;
    }

    [Theory]
    [InlineData(ForceMode.VelocityChange, 0.5f, 3f)]
    [InlineData(ForceMode.VelocityChange, 4f, 3f)]
    [InlineData(ForceMode.Impulse, 0.5f, 6f)]
    [InlineData(ForceMode.Impulse, 4f, 0.75f)]
    public void InstantModes_ChangeVelocityAtOnce_ImpulseByOneOverMass(ForceMode mode, float mass, float expectedSpeed)
    {
        var scene = new PhysicsScene();
        var rb = FloatingBox(scene, mass);

        rb.AddForce(new Vector3(3f, 0f, 0f), mode);

        Assert.Equal(expectedSpeed, rb.Velocity.X, 4);
        scene.Step(3);
        // The push must be used once: the speed neither grows nor fades over later steps.
        Assert.Equal(expectedSpeed, rb.Velocity.X, 3);
    }

    [Theory]
    [InlineData(ForceMode.Acceleration, 0.5f, 2f)]
    [InlineData(ForceMode.Acceleration, 4f, 2f)]
    [InlineData(ForceMode.Force, 0.5f, 4f)]
    [InlineData(ForceMode.Force, 4f, 0.5f)]
    public void ContinuousModes_ActOverTheComingStepOnly(ForceMode mode, float mass, float expectedAcceleration)
    {
        var scene = new PhysicsScene();
        var rb = FloatingBox(scene, mass);

        rb.AddForce(new Vector3(2f, 0f, 0f), mode);
        // These modes only queue the push, so nothing changes until the scene is stepped.
        Assert.Equal(0f, rb.Velocity.X);

        scene.Step();
        Assert.Equal(expectedAcceleration * Dt, rb.Velocity.X, 5);
        scene.Step(2);
        // Two more steps add nothing, which shows that the queued force was cleared after its
        // step.
        Assert.Equal(expectedAcceleration * Dt, rb.Velocity.X, 5);
    }

    [Theory]
    [InlineData(ForceMode.Acceleration)]
    [InlineData(ForceMode.VelocityChange)]
    public void PushOnASleepingBody_WakesItAndActsInFull(ForceMode mode)
    {
        var scene = new PhysicsScene();
        var rb = FloatingBox(scene, 2f);
        scene.World.Driver.RunSeconds(2.0);
        // The test means nothing unless the body really has fallen asleep first.
        Assert.True(rb.IsSleeping);

        rb.AddForce(new Vector3(0f, 0f, 1f), mode);
        scene.Step();
        // An acceleration of 1 acts for one step and gives Dt, while a velocity change gives the
        // full 1 m/s.
        float expected = mode == ForceMode.Acceleration ? Dt : 1f;
        Assert.Equal(expected, rb.Velocity.Z, 5);
        scene.Step(10);
        // Even at the very low speed of the acceleration case, the body must not doze off again
        // within ten steps.
        Assert.False(rb.IsSleeping);
        Assert.Equal(expected, rb.Velocity.Z, 5);
        // Eleven steps have passed since the push, so a limit of nine leaves slack for rounding.
        Assert.True(rb.Position.Z > 9 * expected * Dt);
    }

    [Fact]
    public void Acceleration_HeldEveryStep_AddsUpOverTime()
    {
        var scene = new PhysicsScene();
        var rb = FloatingBox(scene, 3f);
        for (int i = 0; i < 50; i++)
        {
            rb.AddForce(new Vector3(0f, 0f, 2f), ForceMode.Acceleration);
            scene.Step();
        }
        // A continuous push has to be given again before each step, and 50 of them add up to 2 ×
        // 50 × Dt.
        Assert.Equal(2f * 50 * Dt, rb.Velocity.Z, 3);
    }

    [Theory]
    [InlineData(ForceMode.VelocityChange, 1f)]
    [InlineData(ForceMode.VelocityChange, 8f)]
    public void TorqueVelocityChange_IgnoresMassAndInertia(ForceMode mode, float mass)
    {
        var scene = new PhysicsScene();
        var rb = FloatingBox(scene, mass);
        rb.AddTorque(new Vector3(0f, 0f, 2f), mode);
        // The spin equals the requested 2 rad/s at both masses and is there before any step.
        Assert.Equal(2f, rb.AngularVelocity.Z, 4);
    }

    [Fact]
    public void TorqueImpulse_OnHeavierBody_SpinsSlower()
    {
        var scene = new PhysicsScene();
        var light = FloatingBox(scene, 1f);
        // The second box stands 5 m away so that the two cannot touch, which FloatingBox with its
        // fixed position could not provide.
        var heavy = scene.Box(new Vector3(5f, 5f, 0f), 4f);
        heavy.UseGravity = false;
        scene.Step();

        light.AddTorque(new Vector3(0f, 0f, 1f), ForceMode.Impulse);
        heavy.AddTorque(new Vector3(0f, 0f, 1f), ForceMode.Impulse);

        // A unit cube's inertia about an axis is m/6.
        Assert.Equal(6f, light.AngularVelocity.Z, 3);
        // An impulse of 1 divided by 4/6 gives 1.5, a quarter of the light box's spin.
        Assert.Equal(1.5f, heavy.AngularVelocity.Z, 3);
    }

    [Fact]
    public void ForceOnKinematicBody_IsIgnored()
    {
        var scene = new PhysicsScene();
        var rb = FloatingBox(scene, 1f);
        rb.IsKinematic = true;
        // One instant and one continuous push are tried, since the two take effect at different
        // times.
        rb.AddForce(Vector3.UnitX * 10f, ForceMode.VelocityChange);
        rb.AddForce(Vector3.UnitX * 10f);
        scene.Step(5);
        Assert.Equal(0f, rb.Position.X, 5);
    }
}
