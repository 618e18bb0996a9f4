/*
 * Tests the limits placed on a body's motion: frozen axes, the spin cap, drag, gravity and centre
 * of mass. The freeze tests share PushAround, which batters a body with random pushes and hands it
 * to a callback after each step, where the caller keeps the worst value seen. The other tests set
 * one property on a lone body, step the scene and compare the result with a value worked out by
 * hand.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ConstraintTests
{
    /// <summary>Pushes a body at random points for 30 s among tumbling boxes, recording the worst breach of its freezes.</summary>
    private static Rigidbody PushAround(PhysicsScene scene, RigidbodyConstraints constraints, Quaternion start, Action<Rigidbody> check)
    {
        scene.Ground();
        var rb = scene.Box(new Vector3(0f, 1f, 0f), 2f, new Vector3(1.5f, 0.5f, 0.8f), "frozen");
        rb.Transform.Rotation = start;
        rb.Constraints = constraints;
        // The boxes are dropped from rising heights, 2 to 7 m, and at z offsets of -0.3, 0 and
        // 0.3, so that hits also come from outside the plane.
        for (int i = 0; i < 6; i++) scene.Box(new Vector3(-2f + i * 0.8f, 2f + i, (i % 3 - 1) * 0.3f), 1f, new Vector3(0.5f));
        // The fixed seed repeats the same sequence of pushes for a given runtime, so a failure can
        // be reproduced.
        var random = new Random(7);
        float Next() => (float)(random.NextDouble() * 2 - 1);
        for (int step = 0; step < 1500; step++)
        {
            // Points up to 0.5 m from the centre of mass on each axis make the pushes turn the
            // body as well as move it.
            var at = rb.WorldCenterOfMass + new Vector3(Next(), Next(), Next()) * 0.5f;
            // The added 0.6 shifts the vertical push to between -24 and 96 N, so the body is
            // lifted more than it is pressed down.
            rb.AddForceAtPosition(new Vector3(Next(), Next() + 0.6f, Next()) * 60f, at);
            rb.AddTorque(new Vector3(Next(), Next(), Next()) * 5f, ForceMode.Impulse);
            scene.Step();
            // Checking after each step catches a breach even if a later step corrects it.
            check(rb);
        }
        return rb;
    }

    [Fact]
    public void PlaneLock_HoldsZAndTurnsOnlyAboutZ_OverThirtySecondsOfPushes()
    {
        var scene = new PhysicsScene();
        float worstZ = 0f, worstTilt = 0f, turned = 0f;
        var rb = PushAround(scene, RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY,
            Quaternion.Identity, b =>
            {
                worstZ = Math.Max(worstZ, Math.Abs(b.Position.Z));
                var forward = Vector3.Transform(Vector3.UnitZ, b.Rotation);
                // This is one minus the cosine of the tilt. The limit of 1e-5 below allows about
                // 0.0045 rad, or a quarter of a degree.
                worstTilt = Math.Max(worstTilt, 1f - forward.Z);
                turned = Math.Max(turned, MathF.Abs(b.Transform.EulerAngles.Z - 180f));
            });
        Assert.True(worstZ < 1e-4f, $"drifted {worstZ} m off the plane");
        Assert.True(worstTilt < 1e-5f, $"tilted out of the plane by {worstTilt}");
        Assert.True(turned > 0f, "the pushes never turned the body about Z");
        // Movement along X is free, so a body that never moved would not prove that the freeze
        // works.
        Assert.True(rb.Position.X != 0f);
    }

    [Fact]
    public void FreezeRotationZ_HoldsTheBodysOwnAxis_WhenTurnedInTheWorld()
    {
        var scene = new PhysicsScene();
        // The start turn takes the body's Z axis away from the world's, so that freezing the wrong
        // one would show.
        var start = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        float worstSpin = 0f, spinElsewhere = 0f;
        PushAround(scene, RigidbodyConstraints.FreezeRotationZ, start, b =>
        {
            // The conjugate of a unit quaternion is its inverse, so this turns the world-space
            // spin into the body's own axes.
            var local = Vector3.Transform(b.AngularVelocity, Quaternion.Conjugate(b.Rotation));
            worstSpin = Math.Max(worstSpin, Math.Abs(local.Z));
            spinElsewhere = Math.Max(spinElsewhere, Math.Abs(local.X) + Math.Abs(local.Y));
        });
        Assert.True(worstSpin < 1e-3f, $"spun {worstSpin} rad/s about its own Z");
        // Spin about the other two axes must remain, or a body that cannot turn at all would pass.
        Assert.True(spinElsewhere > 0.1f);
    }

    [Theory]
    [InlineData(7f, 50f, 7f)]
    [InlineData(60f, 50f, 50f)]
    [InlineData(60f, 500f, 60f)]
    public void MaxAngularVelocity_CapsSpin(float max, float asked, float expected)
    {
        var scene = new PhysicsScene();
        var rb = scene.Ball(new Vector3(0f, 3f, 0f));
        rb.UseGravity = false;
        // Drag would also slow the spin and hide whether the cap was what set it.
        rb.AngularDrag = 0f;
        rb.MaxAngularVelocity = max;
        scene.Step();
        rb.AddTorque(new Vector3(0f, 0f, asked), ForceMode.VelocityChange);
        scene.Step(3);
        Assert.Equal(expected, rb.AngularVelocity.Length(), 2);
    }

    [Fact]
    public void Drag_IsPerSecondOfSimulatedTime()
    {
        var scene = new PhysicsScene();
        var rb = scene.Ball(new Vector3(0f, 3f, 0f));
        rb.UseGravity = false;
        rb.Drag = 0.5f;
        scene.Step();
        rb.Velocity = new Vector3(10f, 0f, 0f);
        scene.World.Driver.RunSeconds(2.0);
        // Speed decays as e^(-drag × time), here 10 × e^(-0.5 × 2) = 3.68. Taking off a fixed
        // share in each 0.02 s step would give 3.66 and fail at two decimals.
        Assert.Equal(10f * MathF.Exp(-1f), rb.Velocity.X, 2);
    }

    [Fact]
    public void UseGravityOff_StopsFallingFromTheNextStep()
    {
        var scene = new PhysicsScene();
        var rb = scene.Ball(new Vector3(0f, 10f, 0f));
        scene.Step(10);
        rb.UseGravity = false;
        var before = rb.Velocity;
        scene.Step(10);
        // Switching gravity off keeps the speed already gained and only stops it from growing.
        Assert.Equal(before.Y, rb.Velocity.Y, 4);
        rb.UseGravity = true;
        scene.Step();
        Assert.Equal(before.Y - 9.81f * PhysicsScene.Dt, rb.Velocity.Y, 4);
    }

    [Fact]
    public void CenterOfMass_ComesFromTheColliders_OrIsSet()
    {
        var scene = new PhysicsScene();
        var rb = scene.Box(new Vector3(0f, 5f, 0f));
        rb.GetComponent<BoxCollider>()!.Center = new Vector3(1f, 0f, 0f);
        rb.UseGravity = false;
        scene.Step();
        // The unit box is shifted by 1 m on X, so its centre gives the body's centre of mass.
        Assert.Equal(new Vector3(1f, 5f, 0f), rb.WorldCenterOfMass);

        // A value set by hand is in the body's own space and replaces the one taken from the
        // collider.
        rb.CenterOfMass = new Vector3(0f, -1f, 0f);
        scene.Step();
        Assert.Equal(new Vector3(0f, 4f, 0f), rb.WorldCenterOfMass);
        // Moving the centre of mass must not move the object's origin.
        Assert.Equal(new Vector3(0f, 5f, 0f), rb.Transform.Position);

        // A push through the centre of mass does not turn the body.
        rb.AddForceAtPosition(Vector3.UnitX * 5f, rb.WorldCenterOfMass, ForceMode.Impulse);
        Assert.Equal(0f, rb.AngularVelocity.Length(), 5);
        rb.AddForceAtPosition(Vector3.UnitX * 5f, rb.WorldCenterOfMass + Vector3.UnitY, ForceMode.Impulse);
        // An arm of +Y crossed with a push along +X gives a turn about -Z.
        Assert.True(rb.AngularVelocity.Z < -0.1f);
    }
}
