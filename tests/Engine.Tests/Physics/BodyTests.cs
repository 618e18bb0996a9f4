/*
 * Runs rigid bodies and colliders through kinematic holding, teleports, parenting, resting,
 * bouncing and sliding, and judges the outcome by poses, velocities and ray casts. Each test
 * builds its own PhysicsScene, so no state passes between tests. A test writes to a body, collider
 * or Transform, then scene.Step or Driver.RunSeconds lets the simulation take the change in before
 * the result is asserted. A step lasts 0.02 s, so 25 of them make half a second. A pose can be
 * read from the Rigidbody or from its Transform, and the two must agree after a step.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void KinematicBody_HoldsStill_UntilReleased_ThenFalls()
    {
        var scene = new PhysicsScene();
        var rb = scene.Box(new Vector3(0f, 5f, 0f));
        rb.IsKinematic = true;
        scene.Step(25);
        Assert.Equal(5f, rb.Transform.Position.Y, 5);

        rb.IsKinematic = false;
        Assert.Equal(Vector3.Zero, rb.Velocity);
        scene.Step(25);
        // Half a second of free fall covers about 9.81 · 0.5² / 2 = 1.23 m and reaches 4.9 m/s, so
        // the body should be near y = 3.8; both limits leave room for integration error.
        Assert.True(rb.Transform.Position.Y < 4f, $"released body still at {rb.Transform.Position.Y}");
        Assert.True(rb.Velocity.Y < -4f);
    }

    [Fact]
    public void BodyReleasedOnGround_RestsOnIt()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        // The box's underside already touches the ground's top at y = 0, so the release must
        // neither drop it through nor throw it up.
        var rb = scene.Box(new Vector3(0f, 0.5f, 0f));
        rb.IsKinematic = true;
        scene.Step(5);
        rb.IsKinematic = false;
        scene.World.Driver.RunSeconds(2.0);
        Assert.Equal(0.5f, rb.Transform.Position.Y, 1);
    }

    [Fact]
    public void MovePosition_SweepsAKinematicBody_AndItPushesDynamicOnes()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var paddle = scene.Box(new Vector3(-3f, 0.5f, 0f), 1f, new Vector3(0.5f, 1f, 2f), "paddle");
        paddle.IsKinematic = true;
        var box = scene.Box(new Vector3(0f, 0.5f, 0f), 1f, null, "box");
        scene.Step();
        for (int i = 0; i < 50; i++)
        {
            // Every step sweeps the paddle 0.1 m, which is 5 m/s, and 50 of them take it from x =
            // -3 to x = 2.
            paddle.MovePosition(paddle.Position + new Vector3(0.1f, 0f, 0f));
            scene.Step();
        }
        Assert.Equal(2f, paddle.Transform.Position.X, 3);
        Assert.Equal(Vector3.Zero, paddle.Velocity);
        // The paddle's leading face ends at 2 + 0.25 = 2.25 and the box's centre lies 0.5 beyond
        // that, so about 2.75 is expected; 2.4 tolerates some overlap.
        Assert.True(box.Transform.Position.X > 2.4f, $"pushed box at {box.Transform.Position.X}");
    }

    [Fact]
    public void PlaneLockedBody_TurnedWhileKinematic_KeepsThatTurnWhenReleased()
    {
        var scene = new PhysicsScene();
        var rb = scene.Box(new Vector3(0f, 5f, 0f));
        rb.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        rb.IsKinematic = true;
        scene.Step();
        // The right-hand factor applies first: 0.5 rad about x, an axis the constraints freeze,
        // then 0.7 rad about z. A lock that forced frozen axes back to their starting angles would
        // undo the x part on release.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        rb.MoveRotation(turned);
        scene.Step();

        rb.IsKinematic = false;
        scene.Step(5);

        Assert.True(Quaternion.Dot(turned, rb.Rotation) > 0.9999f);
    }

    [Fact]
    public void MoveRotation_TurnsAKinematicBody()
    {
        var scene = new PhysicsScene();
        var rb = scene.Box(new Vector3(0f, 2f, 0f));
        rb.IsKinematic = true;
        scene.Step();
        var target = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        rb.MoveRotation(target);
        scene.Step();
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // this limit allows about 0.5° of error.
        Assert.True(Quaternion.Dot(target, rb.Transform.Rotation) > 0.99999f);
    }

    [Fact]
    public void TransformMovedByGameCode_TeleportsTheBody_KeepingItsVelocity()
    {
        var scene = new PhysicsScene();
        var rb = scene.Ball(new Vector3(0f, 10f, 0f));
        rb.UseGravity = false;
        rb.Velocity = new Vector3(1f, 0f, 0f);
        scene.Step();
        rb.Transform.Position = new Vector3(50f, 3f, 0f);
        scene.Step();
        // The written position must be taken in before the step moves the body: 50 plus one step
        // at 1 m/s gives 50.02. Gravity is off so that y stays at 3.
        Assert.Equal(50f + PhysicsScene.Dt, rb.Transform.Position.X, 3);
        Assert.Equal(3f, rb.Position.Y, 4);
        Assert.Equal(1f, rb.Velocity.X, 4);
    }

    [Fact]
    public void MovingAParent_CarriesChildBodiesAndStaticColliders()
    {
        var scene = new PhysicsScene();
        var root = scene.World.Runtime.CreateObject("root");
        var wall = root.CreateChild("wall");
        wall.AddComponent<BoxCollider>();
        var child = root.CreateChild("crate");
        child.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        child.AddComponent<BoxCollider>();
        var rb = child.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        scene.Step();

        root.Transform.Position = new Vector3(20f, 0f, 0f);
        scene.Step();

        Assert.Equal(new Vector3(20f, 5f, 0f), rb.Position);
        // The ray climbs from y = -3 to y = 7, far enough for both colliders, and meets the wall
        // at y = 0 before the crate at y = 5. Hitting it shows that a collider without a Rigidbody
        // follows its parent too.
        Assert.True(scene.Physics.Raycast(new Vector3(20f, -3f, 0f), Vector3.UnitY, out var hit, 10f));
        Assert.Equal(wall.GetComponent<BoxCollider>(), hit.Collider);
    }

    [Fact]
    public void BodiesUnderOneTurnedScaledParent_AndABodyUnderABody_TakeTheirBodiesPoses()
    {
        var scene = new PhysicsScene();
        var rig = scene.World.Runtime.CreateObject("rig");
        rig.Transform.Position = new Vector3(3f, 10f, -2f);
        rig.Transform.EulerAngles = new Vector3(0f, 90f, 30f);
        rig.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Rigidbody Part(Engine.Core.GameObject parent, string name, Vector3 local, Vector3 spin)
        {
            var part = parent.CreateChild(name);
            part.Transform.LocalPosition = local;
            part.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
            var rb = part.AddComponent<Rigidbody>();
            rb.AngularVelocity = spin;
            return rb;
        }
        var left = Part(rig, "left", new Vector3(-1f, 0f, 0f), new Vector3(0f, 0f, 2f));
        var right = Part(rig, "right", new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 0f));
        // The hand's parent is itself a moving body, so a new pose for left also shifts the hand's
        // Transform. The hand must still end at its own body's pose, not at one carried along by
        // left.
        var hand = Part(left.GameObject, "hand", new Vector3(0f, -1f, 0f), new Vector3(0f, 3f, 0f));

        scene.World.Driver.RunSeconds(0.5);

        foreach (var rb in new[] { left, right, hand })
        {
            Assert.True(Vector3.Distance(rb.Position, rb.Transform.Position) < 1e-4f, $"{rb.GameObject.Name}: {rb.Transform.Position} against {rb.Position}");
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is dropped.
            Assert.True(MathF.Abs(Quaternion.Dot(rb.Rotation, rb.Transform.Rotation)) > 0.99999f, rb.GameObject.Name);
        }
        Assert.True(hand.Position.Y < 9f, "the parts fell");
    }

    [Fact]
    public void ChildColliders_JoinTheParentsBody_AtTheirOffsets()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var cart = scene.World.Runtime.CreateObject("cart");
        cart.Transform.Position = new Vector3(0f, 3f, 0f);
        var rb = cart.AddComponent<Rigidbody>();
        foreach (float x in new[] { -1f, 1f })
        {
            var wheel = cart.CreateChild("wheel");
            wheel.Transform.LocalPosition = new Vector3(x, -1f, 0f);
            wheel.AddComponent<SphereCollider>().Radius = 0.25f;
        }
        scene.World.Driver.RunSeconds(3.0);
        Assert.Same(rb, cart.Transform.GetChild(0).GameObject.GetComponent<SphereCollider>()!.AttachedRigidbody);
        // The wheels rest on the ground, carrying the cart's origin 1.25 m up.
        Assert.Equal(1.25f, cart.Transform.Position.Y, 1);
        Assert.Equal(0f, cart.Transform.EulerAngles.Z % 360f, 0);
    }

    [Fact]
    public void StaticCollider_StaysPut_AndCanBeSwitchedOff()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        var rb = scene.Ball(new Vector3(0f, 2f, 0f));
        scene.World.Driver.RunSeconds(2.0);
        Assert.Equal(0.5f, rb.Position.Y, 1);
        Assert.Equal(new Vector3(0f, -0.5f, 0f), ground.Transform.Position);

        ground.GetComponent<BoxCollider>()!.Enabled = false;
        // A ball at rest may be asleep, and a sleeping body is not simulated, so without this it
        // could hang where the ground was.
        rb.WakeUp();
        scene.World.Driver.RunSeconds(1.0);
        Assert.True(rb.Position.Y < -1f);
    }

    [Fact]
    public void Bounciness_MakesABallBounce()
    {
        var scene = new PhysicsScene();
        scene.Ground().GetComponent<BoxCollider>()!.Bounciness = 0.8f;
        var rb = scene.Ball(new Vector3(0f, 3f, 0f));
        float highestAfterBounce = 0f;
        bool fell = false;
        for (int i = 0; i < 150; i++)
        {
            scene.Step();
            // The flag turns on only once the ball is rising, so the 3 m it started from does not
            // count as bounce height.
            if (rb.Velocity.Y > 0.5f) fell = true;
            if (fell) highestAfterBounce = Math.Max(highestAfterBounce, rb.Position.Y);
        }
        // The centre drops 2.5 m to y = 0.5; a restitution of 0.8 would lift it 0.8² · 2.5 = 1.6
        // m, to about 2.1.
        Assert.True(highestAfterBounce > 1.5f, $"bounced only to {highestAfterBounce}");
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.2f)]
    public void Friction_DecidesHowFarASlidingBoxGoes(float friction, float maxStillMoving)
    {
        var scene = new PhysicsScene();
        scene.Ground().GetComponent<BoxCollider>()!.Friction = friction;
        var rb = scene.Box(new Vector3(0f, 0.5f, 0f));
        rb.GetComponent<BoxCollider>()!.Friction = friction;
        scene.Step(10);
        rb.Velocity = new Vector3(3f, 0f, 0f);
        scene.World.Driver.RunSeconds(1.0);
        // Here maxStillMoving works as a floor: 1 · 2.5 means that over 2.5 of the 3 m/s must be
        // left. With friction 1 the box brakes at about 9.81 m/s² and stops in some 0.3 s, so 0.2
        // is a ceiling.
        if (friction == 0f) Assert.True(rb.Velocity.X > maxStillMoving * 2.5f);
        else Assert.True(rb.Velocity.X < maxStillMoving);
    }
}
