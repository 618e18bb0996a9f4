/*
 * Wraps a test world with fixed gravity and builds the objects that physics tests need. Boxes and
 * balls get a Rigidbody and can move, while ground and volumes get a collider alone and so stay
 * static. Tests build the scene first, attach listeners, and then advance it through Step or the
 * world's driver.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Small scene builders for physics tests: ground, boxes, balls and trigger volumes in a stepped runtime.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// The World initializer runs before this body, so the runtime already exists here. Expected
    /// values in the tests rely on 9.81.
    /// </summary>
    public PhysicsScene() => World.Runtime.Physics.Gravity = new Vector3(0f, -9.81f, 0f);

    public TestWorld World { get; } = new();
    public PhysicsWorld Physics => World.Runtime.Physics;
    public const float Dt = Engine.Timing.GameClock.FixedStepSeconds;

    public void Step(int steps = 1) => World.Step(steps);

    public GameObject Ground(float y = 0f, string tag = "Ground", int layer = Layers.Default, float size = 100f)
    {
        var ground = World.Runtime.CreateObject("ground");
        ground.Tag = tag;
        ground.Layer = layer;
        // The slab is 1 m thick, so its centre goes half a metre down to put the top face exactly
        // at y.
        ground.Transform.Position = new Vector3(0f, y - 0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return ground;
    }

    public Rigidbody Box(Vector3 position, float mass = 1f, Vector3? size = null, string name = "box")
    {
        var obj = World.Runtime.CreateObject(name);
        obj.Transform.Position = position;
        // Vector3.One is no compile-time constant and cannot be a default argument, so null stands
        // for the unit cube.
        obj.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        var rb = obj.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public Rigidbody Ball(Vector3 position, float radius = 0.5f, float mass = 1f, string name = "ball")
    {
        var obj = World.Runtime.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = radius;
        var rb = obj.AddComponent<Rigidbody>();
        rb.Mass = mass;
        return rb;
    }

    public BoxCollider Volume(Vector3 position, Vector3 size, string tag = "Untagged", string name = "volume")
    {
        var obj = World.Runtime.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// Attach the log before stepping, or earlier contacts go uncounted.
    /// </summary>
    public static ContactLog Listen(GameObject obj) => obj.AddComponent<ContactLog>();
}
