/*
 * Walks a CharacterController into a wall, kerbs and slopes and drops it from a height, checking
 * where it ends up. Standing builds a fresh scene with ground at y = 0, Solid adds static
 * obstacles, and Walk sets a velocity and runs the simulation. The walker's Transform marks its
 * feet, so a height near 0 means it stands on the ground.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>
    /// No step is run here, so IsGrounded and the resting height mean something only after the
    /// caller has run the scene.
    /// </summary>
    private static (PhysicsScene Scene, CharacterController Walker) Standing(Vector3 at)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var obj = scene.World.Runtime.CreateObject("walker");
        obj.Transform.Position = at;
        var walker = obj.AddComponent<CharacterController>();
        return (scene, walker);
    }

    private static void Solid(PhysicsScene scene, Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var obj = scene.World.Runtime.CreateObject("solid");
        obj.Transform.SetPositionAndRotation(centre, rotation ?? Quaternion.Identity);
        obj.AddComponent<BoxCollider>().Size = size;
    }

    private static void Walk(PhysicsScene scene, CharacterController walker, Vector3 velocity, float seconds)
    {
        walker.WalkVelocity = velocity;
        scene.World.Driver.RunSeconds(seconds);
    }

    [Fact]
    public void WalkingAslantIntoAWall_SlidesAlongIt_WithoutPassingIt()
    {
        var (scene, walker) = Standing(Vector3.Zero);
        // A wall whose face is at x = 2.
        Solid(scene, new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 40f));

        Walk(scene, walker, new Vector3(3f, 0f, 3f), 2f);

        var at = walker.Transform.Position;
        // The walker's side, one Radius from its centre, should meet the face at x = 2; it may
        // stop 5 cm short but overlap by no more than 1 cm.
        Assert.InRange(at.X, 2f - walker.Radius - 0.05f, 2f - walker.Radius + 0.01f);
        // Along the wall it keeps all of its walk: 3 m/s for 2 s, less the first steps before it touches.
        Assert.InRange(at.Z, 5.5f, 6.1f);
        Assert.True(walker.IsGrounded);
        Assert.InRange(at.Y, -0.02f, 0.02f);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.35f, false)]
    [InlineData(0.8f, false)]
    public void WalkingAtAStep_ClimbsItOnlyUpToTheStepHeight(float height, bool climbs)
    {
        var (scene, walker) = Standing(Vector3.Zero);
        // The cases lie on both sides of this default, so a changed default fails here rather than
        // as a puzzling climb.
        Assert.Equal(0.3f, walker.StepOffset);
        // A kerb whose face is at z = 2, 4 m deep.
        Solid(scene, new Vector3(0f, height * 0.5f, 4f), new Vector3(10f, height, 4f));

        Walk(scene, walker, new Vector3(0f, 0f, 2f), 2.5f);

        var at = walker.Transform.Position;
        if (climbs)
        {
            Assert.InRange(at.Y, height - 0.02f, height + 0.02f);
            // Unhindered, 2 m/s for 2.5 s reaches z = 5, still short of the kerb's far edge at z =
            // 6; the lower bound allows for time lost in climbing.
            Assert.InRange(at.Z, 4f, 5.1f);
        }
        else
        {
            Assert.InRange(at.Y, -0.02f, 0.02f);
            Assert.InRange(at.Z, 2f - walker.Radius - 0.05f, 2f - walker.Radius + 0.01f);
        }
        Assert.True(walker.IsGrounded);
    }

    [Theory]
    [InlineData(25f, true)]
    [InlineData(40f, true)]
    [InlineData(55f, false)]
    [InlineData(70f, false)]
    public void WalkingUpASlope_ClimbsUpToTheSlopeLimit_AndStopsAtASteeperOne(float degrees, bool climbs)
    {
        var (scene, walker) = Standing(Vector3.Zero);
        Assert.Equal(45f, walker.SlopeLimit);
        // A slab tilted about x whose foot lies across z = 2 on the ground, rising towards +z.
        float a = degrees * MathF.PI / 180f;
        // A positive turn about x would dip the +z end, hence the minus sign: along becomes (0,
        // sin a, cos a).
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -a);
        const float length = 20f, thickness = 1f;
        var up = Vector3.Transform(Vector3.UnitY, tilt);
        var along = Vector3.Transform(Vector3.UnitZ, tilt);
        // Going half the length up the slope and half the thickness down from its surface puts the
        // top face's lower edge exactly at y = 0, z = 2.
        Solid(scene, new Vector3(0f, 0f, 2f) + along * (length * 0.5f) - up * (thickness * 0.5f), new Vector3(10f, thickness, length), tilt);

        Walk(scene, walker, new Vector3(0f, 0f, 2f), 3f);

        float y = walker.Transform.Position.Y;
        // About 2 s of walking remain after the foot at z = 2, enough to rise some 1.7 m even at
        // 25°. On a steeper slope the walker may still mount the foot by up to its StepOffset.
        if (climbs) Assert.True(y > 1f, $"stood at {y:F2} m on a {degrees}° slope");
        else Assert.True(y < walker.StepOffset, $"climbed to {y:F2} m on a {degrees}° slope");
    }

    [Fact]
    public void DroppedFromAHeight_FallsUnderGravity_ThenLandsAndStands()
    {
        var (scene, walker) = Standing(new Vector3(0f, 4.905f, 0f));
        var airborne = new List<double>();
        // h = g t² / 2: from 4.905 m it lands after 1 s.
        scene.World.Driver.RunUntil(() =>
        {
            // The condition doubles as a probe that records each moment off the ground, so the
            // last entry marks the landing. A later flicker of IsGrounded would push that entry
            // past the 1.06 s limit.
            if (!walker.IsGrounded) airborne.Add(scene.World.Now);
            return scene.World.Now > 2;
        }, 3);

        Assert.True(walker.IsGrounded);
        Assert.InRange(airborne[^1], 0.95, 1.06);
        Assert.InRange(walker.Transform.Position.Y, -0.02f, 0.02f);
        Assert.Equal(0f, walker.VerticalSpeed);
    }
}
