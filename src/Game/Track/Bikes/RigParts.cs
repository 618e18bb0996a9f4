using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Track.Bikes;

/// <summary>Helpers that place a rig's objects and its look by world pose, in the bike's side-view plane.</summary>
internal static class RigParts
{
    private static readonly Dictionary<(float, float), Mesh> s_capsules = new();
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
        Visual(parent, Mesh.UnitCylinder, material, (a + b) * 0.5f, AlongY(b - a), new Vector3(radius * 2f, (b - a).Length(), radius * 2f));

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
    /// A capsule mesh of this size, made once and shared by every rig; limbs stay under 60 pixels across, where 16
    /// segments round are as smooth as more, and the rider is drawn twice a frame (the moving-shadow map too).
    /// </summary>
    public static Mesh Capsule(float radius, float length)
    {
        lock (s_lock)
        {
            if (!s_capsules.TryGetValue((radius, length), out var mesh))
                s_capsules[(radius, length)] = mesh = Mesh.Capsule(radius, length, rings: 10, segments: 16);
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
