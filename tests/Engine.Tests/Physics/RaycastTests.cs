/*
 * Checks which collider a ray reports, at what distance, and how soon changes to the scene show up
 * in queries. Lane lays out a row of targets for the filter tests, and the moved-body test makes
 * its own box. Queries are made without stepping wherever the point is that a new or changed
 * collider counts at once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>Along +X from the origin: a trigger at 2, a box on layer Wall at 4 (faces at 3.5), the ground box at 8 (faces at 7.5).</summary>
    private static PhysicsScene Lane()
    {
        var scene = new PhysicsScene();
        scene.Volume(new Vector3(2f, 0f, 0f), new Vector3(0.5f, 2f, 2f), name: "trigger");
        var wall = scene.World.Runtime.CreateObject("wall");
        wall.Layer = TestLayers.Wall;
        wall.Transform.Position = new Vector3(4f, 0f, 0f);
        wall.AddComponent<BoxCollider>();
        var far = scene.World.Runtime.CreateObject("far");
        far.Tag = "Ground";
        far.Layer = TestLayers.Ground;
        far.Transform.Position = new Vector3(8f, 0f, 0f);
        far.AddComponent<BoxCollider>();
        return scene;
    }

    /// <summary>
    /// Each row isolates one rule. By default the trigger is passed over; Collide makes its near
    /// face count, at 2 - 0.25 = 1.75; a mask can skip the wall; a reach of 3 ends short of 3.5. A
    /// ray starting at 4, inside the wall, ignores that wall and meets the far box after 7.5 - 4 =
    /// 3.5.
    /// </summary>
    [Theory]
    [InlineData(0f, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, 100f, "wall", 3.5f)]
    [InlineData(0f, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Collide, 100f, "trigger", 1.75f)]
    [InlineData(0f, 1 << TestLayers.Ground, QueryTriggerInteraction.UseGlobal, 100f, "far", 7.5f)]
    [InlineData(0f, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, 3f, null, 0f)]
    [InlineData(4f, PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, 100f, "far", 3.5f)]
    [InlineData(0f, 1 << TestLayers.Empty, QueryTriggerInteraction.Collide, 100f, null, 0f)]
    public void Raycast_FindsTheNearestAllowedCollider(float startX, int mask, QueryTriggerInteraction triggers, float maxDistance, string? expected, float distance)
    {
        var scene = Lane();
        // The direction has length 2 on purpose: distances must still come out in metres, 3.5 to
        // the wall and not 1.75.
        bool found = scene.Physics.Raycast(new Vector3(startX, 0f, 0f), new Vector3(2f, 0f, 0f), out var hit, maxDistance, mask, triggers);
        Assert.Equal(expected is not null, found);
        // A miss leaves nothing worth reading in hit, so the distance in those rows is unused.
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(startX + distance, 0f, 0f), hit.Point);
        Assert.Equal(-1f, hit.Normal.X, 3);
    }

    [Fact]
    public void Raycast_ReportsTheBodyOfAHitCollider_AndSeesAMovedTransformAtOnce()
    {
        var scene = new PhysicsScene();
        var box = scene.Box(new Vector3(0f, 5f, 0f));
        // Without gravity the step leaves the box at height 5, so its lower face stays at 4.5.
        box.UseGravity = false;
        scene.Step();
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitY, out var hit, 10f));
        Assert.Same(box, hit.Rigidbody);
        Assert.Equal(4.5f, hit.Distance, 3);

        // No step follows this move, so the miss below shows that the query itself picks up the
        // new transform.
        box.Transform.Position = new Vector3(10f, 5f, 0f);
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitY, 10f));
    }

    [Fact]
    public void Raycast_IgnoresDisabledAndIgnoreRaycastColliders_AndSeesNewOnesBeforeAnyStep()
    {
        var scene = Lane();
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f));
        Assert.Equal("wall", hit.Collider.Name);

        hit.Collider.GameObject.Layer = Layers.IgnoreRaycast;
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 100f));
        Assert.Equal("far", hit.Collider.Name);

        // With the wall's layer ignored and the far box disabled, only the trigger is left on the
        // line, and a default query passes it over.
        hit.Collider.Enabled = false;
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f));
    }
}
