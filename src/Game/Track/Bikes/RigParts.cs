using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Track.Bikes;

/// <summary>Helpers that place a rig's objects and its look by world pose, in the bike's side-view plane.</summary>
internal static class RigParts
{
    private static readonly Dictionary<(string, float, float), Mesh> s_meshes = new();
    private static readonly object s_lock = new();

    public static GameObject Part(GameObject parent, string name, Vector3 position, Quaternion rotation)
    {
        var part = parent.CreateChild(name);
        part.Transform.SetPositionAndRotation(position, rotation);
        return part;
    }

    public static GameObject Part(GameObject parent, string name, Vector3 position) => Part(parent, name, position, Quaternion.Identity);

    /// <summary>A drawn piece with no physics, scaled <paramref name="scale"/> in its own axes.</summary>
    public static MeshRenderer Visual(GameObject parent, Mesh mesh, Material material, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var piece = Part(parent, mesh.Name, position, rotation);
        piece.Transform.LocalScale = scale;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    public static MeshRenderer Visual(GameObject parent, Mesh mesh, Material material, Vector3 position, Vector3 scale) =>
        Visual(parent, mesh, material, position, Quaternion.Identity, scale);

    /// <summary>A square bar of <paramref name="thickness"/> from a to b (a fork leg, a swingarm, a frame rail).</summary>
    public static MeshRenderer Strut(GameObject parent, Material material, Vector3 a, Vector3 b, float thickness) =>
        Visual(parent, Mesh.Cube, material, (a + b) * 0.5f, AlongY(b - a), new Vector3(thickness, (b - a).Length(), thickness));

    /// <summary>A round bar of <paramref name="radius"/> from a to b (a pipe, a handlebar).</summary>
    public static MeshRenderer Pipe(GameObject parent, Material material, Vector3 a, Vector3 b, float radius) =>
        Visual(parent, Rod(radius), material, (a + b) * 0.5f, AlongY(b - a), new Vector3(radius * 2f, (b - a).Length(), radius * 2f));

    /// <summary>The turn that lays the +Y axis along a direction.</summary>
    public static Quaternion AlongY(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Rotations.Deg2Rad);

    /// <summary>
    /// Pixels a metre of a rig covers at the nearest a camera brings it (the menu's showcase bike). Round parts get the
    /// segments that keep their outline within a pixel of a circle there, half a pixel on the ride: a thin limb needs
    /// far fewer than a helmet, and the rig is drawn twice a frame (the moving-shadow map too).
    /// </summary>
    private const float NearestPixelsPerMetre = 200f;

    /// <summary>Segments round a part of this radius: a polygon of n sides strays R·π²/(2n²) pixels from its circle of R pixels.</summary>
    public static int SegmentsFor(float radius)
    {
        int n = (int)MathF.Ceiling(MathF.PI * MathF.Sqrt(radius * NearestPixelsPerMetre * 0.5f));
        return Math.Clamp(n + (n & 1), 8, 24);
    }

    /// <summary>A capsule mesh of this size, made once and shared by every rig, tessellated for its radius.</summary>
    public static Mesh Capsule(float radius, float length) =>
        Shared(("Capsule", radius, length), () => Mesh.Capsule(radius, length, rings: RingsFor(radius), segments: SegmentsFor(radius)));

    /// <summary>A sphere of diameter 1 m for a part of this largest radius once scaled (a joint, a helmet, a lamp).</summary>
    public static Mesh Ball(float radius)
    {
        int segments = SegmentsFor(radius);
        return Shared(("Ball", segments, 0f), () => Mesh.Sphere(0.5f, rings: RingsFor(radius), segments: segments));
    }

    /// <summary>A cylinder of diameter 1 m and height 1 m along Y for a part of this radius once scaled (a pipe, a hub).</summary>
    public static Mesh Rod(float radius)
    {
        int segments = SegmentsFor(radius);
        return Shared(("Rod", segments, 0f), () => Mesh.Cylinder(0.5f, 1f, segments));
    }

    /// <summary>
    /// A tyre-shaped torus of outer radius 0.5 m about Z for a wheel of this radius: segments round for its outline, six
    /// sides round the tube, which a side view sees only as shading across the tread.
    /// </summary>
    public static Mesh Wheel(float radius)
    {
        int segments = SegmentsFor(radius);
        return Shared(("Wheel", segments, 0f), () => Mesh.TyreShape(segments, sides: 6));
    }

    /// <summary>Rows from pole to pole: the same angle apart as the segments round.</summary>
    private static int RingsFor(float radius) => Math.Max(4, SegmentsFor(radius) / 2);

    private static Mesh Shared((string Kind, float A, float B) key, Func<Mesh> make)
    {
        lock (s_lock)
        {
            if (!s_meshes.TryGetValue(key, out var mesh)) s_meshes[key] = mesh = make();
            return mesh;
        }
    }

    public static Material Paint(string name, Color color, float smoothness = 0.3f) => new(name, color) { Smoothness = smoothness };

    /// <summary>
    /// Where the middle joint of a two-bone limb goes (elbow, knee) so the bones of lengths l1 and l2 reach from a to c,
    /// bent to the side of <paramref name="bendToward"/>; a limb too short to reach is laid straight.
    /// </summary>
    public static Vector3 MiddleJoint(Vector3 a, Vector3 c, float l1, float l2, Vector3 bendToward)
    {
        var ac = c - a;
        float d = ac.Length();
        var dir = ac / d;
        if (d >= l1 + l2 - 1e-4f) return a + dir * l1;
        float along = (l1 * l1 - l2 * l2 + d * d) / (2f * d);
        float across = MathF.Sqrt(MathF.Max(0f, l1 * l1 - along * along));
        var side = bendToward - a;
        side -= dir * Vector3.Dot(side, dir);
        side = side.LengthSquared() < 1e-8f ? Vector3.Normalize(new Vector3(-dir.Y, dir.X, 0f)) : Vector3.Normalize(side);
        return a + dir * along + side * across;
    }
}
