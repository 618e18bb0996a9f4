/*
 * Tests which pairs of colliders touch and what the callbacks report when they do. Scenes are
 * built from PhysicsScene helpers or by hand, ContactLog and CollisionProbe components record
 * callbacks, and simulated time is run before the records and resting heights are read. Contacts
 * are filtered by layer pair or by single collider pair, and both filters are also switched back
 * on during a run. The last tests check that mesh, hull, capsule and cylinder shapes hold up or
 * rest as their geometry demands.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class CollisionTests
{
    [Fact]
    public void FallingBody_GetsOneCollisionEnter_WithTheOtherObjectsTag_OnBothSides()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground(tag: "hurdle");
        var bike = scene.Box(new Vector3(0f, 2f, 0f), 1f, null, "bike");
        bike.GameObject.Tag = "Player";
        var atBike = PhysicsScene.Listen(bike.GameObject);
        var atGround = PhysicsScene.Listen(ground);

        scene.World.Driver.RunSeconds(2.0);

        // Comparing whole lists also checks the count: a body that keeps resting on the ground
        // must not enter again.
        Assert.Equal(new[] { "hurdle" }, atBike.CollisionTags);
        Assert.Equal(new[] { "Player" }, atGround.CollisionTags);
    }

    [Fact]
    public void CollisionOnAChildCollider_ReachesTheChildAndTheBodysObject_WithNormalAndPoint()
    {
        var scene = new PhysicsScene();
        scene.Ground(tag: "Ground");
        var frame = scene.World.Runtime.CreateObject("frame");
        frame.Transform.Position = new Vector3(0f, 2f, 0f);
        // The frame has no collider of its own, so its only contacts come through the wheel.
        frame.AddComponent<Rigidbody>();
        var wheel = frame.CreateChild("wheel");
        wheel.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        wheel.AddComponent<SphereCollider>().Radius = 0.3f;
        var atFrame = PhysicsScene.Listen(frame);
        var atWheel = PhysicsScene.Listen(wheel);
        // The probe keeps the values of the first contact, which is the landing itself.
        var seen = wheel.AddComponent<CollisionProbe>();

        scene.World.Driver.RunSeconds(2.0);

        Assert.Equal(1, atFrame.CollisionEnters);
        // The same contact is delivered to the collider's own object as well as to the object
        // holding the body.
        Assert.Equal(1, atWheel.CollisionEnters);
        Assert.True(seen.Normal.Y > 0.9f, $"normal {seen.Normal} should point up from the ground at the wheel");
        Assert.Equal(0f, seen.Point.Y, 1);
        // The wheel's lowest point starts 1.2 m above the ground and lands at about 4.9 m/s. The
        // value is negative because it is the wheel's motion as seen from the ground.
        Assert.True(seen.RelativeVelocity.Y < -3f);
    }

    [Theory]
    [InlineData(TestLayers.Frame, TestLayers.Rider, true)]
    [InlineData(TestLayers.Frame, TestLayers.Frame, true)]
    [InlineData(TestLayers.Frame, TestLayers.Ground, false)]
    public void LayerMatrix_DecidesWhetherABodyLandsOrFallsThrough(int bodyLayer, int groundLayer, bool fallsThrough)
    {
        var scene = new PhysicsScene();
        scene.Physics.IgnoreLayerCollision(TestLayers.Frame, TestLayers.Rider);
        // A layer can also be set to ignore itself, which the second case relies on.
        scene.Physics.IgnoreLayerCollision(TestLayers.Frame, TestLayers.Frame);
        scene.Ground(layer: groundLayer);
        var ball = scene.Ball(new Vector3(0f, 1f, 0f));
        ball.GameObject.Layer = bodyLayer;
        scene.World.Driver.RunSeconds(1.5);
        // A ball that lands stays at 0.5, while 1.5 s of free fall takes it about 11 m down, so -1
        // separates the two clearly.
        Assert.Equal(fallsThrough, ball.Position.Y < -1f);
    }

    [Fact]
    public void LayerPairTurnedBackOnAtRunTime_CollidesAgain()
    {
        var scene = new PhysicsScene();
        scene.Physics.IgnoreLayerCollision(TestLayers.Frame, TestLayers.Rider);
        var frame = scene.Box(new Vector3(0f, 1f, 0f), 5f, new Vector3(2f, 0.3f, 1f), "frame");
        frame.GameObject.Layer = TestLayers.Frame;
        frame.IsKinematic = true;
        // The limb starts inside the frame, so a contact would show at once if the pair were not
        // ignored.
        var limb = scene.Ball(new Vector3(0f, 1f, 0f), 0.2f, 1f, "limb");
        limb.GameObject.Layer = TestLayers.Rider;
        var log = PhysicsScene.Listen(limb.GameObject);
        scene.Step(5);
        Assert.Equal(0, log.CollisionEnters);
        // The layers are asked for in the opposite order to the one they were set in, as the
        // setting belongs to the pair.
        Assert.True(scene.Physics.GetIgnoreLayerCollision(TestLayers.Rider, TestLayers.Frame));

        // The limb is lifted clear before the pair is enabled, so that it lands on the frame
        // instead of starting inside it.
        limb.Transform.Position = new Vector3(0f, 2f, 0f);
        // Moving the transform keeps the velocity, so the speed gained while falling has to be
        // cleared by hand.
        limb.Velocity = Vector3.Zero;
        scene.Physics.IgnoreLayerCollision(TestLayers.Frame, TestLayers.Rider, false);
        scene.World.Driver.RunSeconds(1.5);

        Assert.Equal(1, log.CollisionEnters);
        // The frame's top is at 1 + 0.15 and the ball's radius is 0.2, which gives a resting
        // height of 1.35.
        Assert.InRange(limb.Position.Y, 1.3f, 1.4f);
    }

    [Fact]
    public void IgnoreCollision_LetsOnePairPass_WhileOthersStillCollide_AndCanBeUndone()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground().GetComponent<BoxCollider>()!;
        var ghost = scene.Ball(new Vector3(0f, 1f, 0f), 0.5f, 1f, "ghost");
        // This ball shares the ground but not the exemption, which shows that only the one pair is
        // affected.
        var solid = scene.Ball(new Vector3(3f, 1f, 0f), 0.5f, 1f, "solid");
        scene.Physics.IgnoreCollision(ghost.GetComponent<SphereCollider>()!, ground);
        Assert.True(scene.Physics.GetIgnoreCollision(ground, ghost.GetComponent<SphereCollider>()!));
        scene.World.Driver.RunSeconds(1.0);
        Assert.True(ghost.Position.Y < -1f);
        Assert.Equal(0.5f, solid.Position.Y, 1);

        scene.Physics.IgnoreCollision(ghost.GetComponent<SphereCollider>()!, ground, false);
        // The ghost is below the ground by now and must be put back above it to have something to
        // land on.
        ghost.Transform.Position = new Vector3(0f, 2f, 0f);
        ghost.Velocity = Vector3.Zero;
        scene.World.Driver.RunSeconds(1.5);
        Assert.Equal(0.5f, ghost.Position.Y, 1);
    }

    [Fact]
    public void IgnoredPair_ReportsNoTrigger()
    {
        var scene = new PhysicsScene();
        var volume = scene.Volume(Vector3.Zero, new Vector3(3f, 3f, 3f));
        var ball = scene.Ball(Vector3.Zero);
        // Without gravity the ball stays at the centre of the volume, so only the ignored pair can
        // explain a count of zero.
        ball.UseGravity = false;
        scene.Physics.IgnoreCollision(volume, ball.GetComponent<SphereCollider>()!);
        var log = PhysicsScene.Listen(volume.GameObject);
        scene.Step(5);
        Assert.Equal(0, log.Enters);
    }

    [Fact]
    public void MeshCollider_IsSolidFromItsFrontFace_AndFromBothWhenDoubleSided()
    {
        foreach (bool doubleSided in new[] { false, true })
        {
            var scene = new PhysicsScene();
            var track = scene.World.Runtime.CreateObject("track");
            var mesh = track.AddComponent<MeshCollider>();
            mesh.Vertices = [new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f)];
            // This winding makes the cross product of each triangle's edges point up, so the front
            // face is the top.
            mesh.Triangles = [0, 2, 1, 0, 3, 2];
            mesh.DoubleSided = doubleSided;
            var above = scene.Ball(new Vector3(0f, 1f, 0f));
            var below = scene.Ball(new Vector3(2f, -1f, 0f));
            // With gravity off, nothing brings this ball back down once it has passed through the
            // mesh.
            below.UseGravity = false;
            below.Velocity = new Vector3(0f, 4f, 0f);
            scene.World.Driver.RunSeconds(1.5);
            Assert.Equal(0.5f, above.Position.Y, 1);
            // Unhindered, the ball climbs 6 m from -1 to 5. If the back face is solid too, it
            // stays below the surface.
            Assert.Equal(doubleSided, below.Position.Y < 0f);
        }
    }

    [Fact]
    public void ConvexHull_CapsuleAndCylinder_AllRestOnTheGround()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var wedge = scene.World.Runtime.CreateObject("wedge");
        wedge.Transform.Position = new Vector3(-3f, 1f, 0f);
        wedge.AddComponent<ConvexHullCollider>().Points =
            [new(-1f, 0f, -1f), new(1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f), new(-1f, 1f, -1f), new(-1f, 1f, 1f)];
        var w = wedge.AddComponent<Rigidbody>();
        var pill = scene.World.Runtime.CreateObject("pill");
        pill.Transform.Position = new Vector3(0f, 2f, 0f);
        var capsule = pill.AddComponent<CapsuleCollider>();
        capsule.Direction = 0;
        var p = pill.AddComponent<Rigidbody>();
        var wheel = scene.World.Runtime.CreateObject("wheel");
        wheel.Transform.Position = new Vector3(3f, 2f, 0f);
        var cylinder = wheel.AddComponent<CylinderCollider>();
        cylinder.Direction = 2;
        cylinder.Height = 0.3f;
        var c = wheel.AddComponent<Rigidbody>();

        scene.World.Driver.RunSeconds(3.0);

        Assert.Equal(0f, w.Position.Y, 1);
        Assert.Equal(0.5f, p.Position.Y, 1);
        // Resting at 0.5 means the cylinder lies on its round side, since standing on an end its
        // height of 0.3 would put the centre at 0.15.
        Assert.Equal(0.5f, c.Position.Y, 1);
    }
}
