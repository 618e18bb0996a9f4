using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content;

namespace Game.TestCourse;

/// <summary>
/// The test course's riding surface, as a side-view profile of (x, height) points joined by solid slabs tagged "Ground":
/// start straight, an up-and-down table, bumps, a kicker with a landing table, a gap over a pit, a flip kicker, a wall.
/// </summary>
internal static class CourseTrack
{
    public const float Width = 6f;
    /// <summary>The height the course's solid fill goes down to, below the pit floor.</summary>
    private const float Base = -5f;

    /// <summary>Where the first ramp's down slope ends: a bike past here has cleared the first ramp.</summary>
    public const float FirstRampEnd = 55f;

    /// <summary>The face of the wall at the far end.</summary>
    public const float WallX = 300f;

    /// <summary>The surface line; two points at one x make a vertical step (a kicker's back, the pit's walls).</summary>
    public static readonly Vector2[] Profile =
    [
        new(-40, 0), new(25, 0), new(35, 2.2f), new(45, 2.2f), new(55, 0), new(65, 0),
        new(66.25f, 0.35f), new(67.5f, 0), new(68.75f, 0.35f), new(70, 0), new(71.25f, 0.35f), new(72.5f, 0),
        new(73.75f, 0.35f), new(75, 0),
        new(95, 0), new(101, 0.5f), new(104, 1.3f), new(106, 2.2f), new(106, 0),
        new(120, 0), new(124, 2f), new(128, 2f), new(140, 0),
        new(150, 0), new(158, 1.5f), new(180, 1.5f), new(180, -3f), new(183, -3f), new(183, 1.5f), new(196, 1.5f), new(204, 0),
        new(230, 0), new(236, 1f), new(241, 2.8f), new(241, 0), new(320, 0),
    ];

    public static void Build(GameObject parent, Material surface, Material wallLook)
    {
        for (int i = 0; i + 1 < Profile.Length; i++)
            Slab(parent, Profile[i], Profile[i + 1], surface);
        var wall = Block(parent, "Wall", new Vector3(WallX + 1f, 4f, 0f), new Vector3(2f, 8f, Width), wallLook);
        wall.Tag = CrashSensor.HurdleTag;
        // Just before the wall, so the rider is let go while still moving and is thrown against it.
        var zone = parent.CreateChild("WallCrashZone");
        zone.Tag = CrashSensor.HurdleTag;
        zone.Layer = GameLayers.Trigger;
        zone.Transform.Position = new Vector3(WallX - 0.6f, 2f, 0f);
        var volume = zone.AddComponent<BoxCollider>();
        volume.Size = new Vector3(1.2f, 4f, Width);
        volume.IsTrigger = true;
    }

    /// <summary>A solid prism from the surface line a–b down to the course's base; vertical steps come from its neighbours' end faces.</summary>
    private static void Slab(GameObject parent, Vector2 a, Vector2 b, Material surface)
    {
        if (MathF.Abs(b.X - a.X) < 1e-3f) return;
        float h = Width * 0.5f;
        Vector3[] points =
        [
            new(a.X, a.Y, h), new(b.X, b.Y, h), new(b.X, Base, h), new(a.X, Base, h),
            new(a.X, a.Y, -h), new(b.X, b.Y, -h), new(b.X, Base, -h), new(a.X, Base, -h),
        ];
        var slab = parent.CreateChild("Slab");
        slab.Tag = "Ground";
        slab.Layer = GameLayers.Ground;
        slab.AddComponent<ConvexHullCollider>().Points = points;
        var renderer = slab.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.FromTriangles("Slab", points, s_prismFaces);
        renderer.SharedMaterial = surface;
        renderer.Static = true;
    }

    /// <summary>The prism's faces wound counter-clockwise seen from outside: front, back, top, bottom, start, end.</summary>
    private static readonly int[] s_prismFaces =
    [
        0, 3, 2, 0, 2, 1,
        4, 5, 6, 4, 6, 7,
        0, 1, 5, 0, 5, 4,
        3, 7, 6, 3, 6, 2,
        0, 4, 7, 0, 7, 3,
        1, 2, 6, 1, 6, 5,
    ];

    public static GameObject Block(GameObject parent, string name, Vector3 centre, Vector3 size, Material material)
    {
        var block = parent.CreateChild(name);
        block.Layer = GameLayers.Obstacle;
        block.Transform.Position = centre;
        block.AddComponent<BoxCollider>().Size = size;
        var look = block.CreateChild("Look");
        look.Transform.LocalScale = size;
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Cube;
        renderer.SharedMaterial = material;
        renderer.Static = true;
        return block;
    }
}
