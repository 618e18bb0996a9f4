using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Which way a flat-faced mesh's faces look, so that a lamp behind every one of them is left out of its draw: the
/// front of a course's girders, the edge strip and the backs of walls are within a lamp's range but turned away
/// from it, and its loop would light none of their pixels. Kept per mesh, in the mesh's own space.
/// </summary>
internal static class LampFacing
{
    /// <summary>The most directions a mesh is tested by: past this, every lamp in range counts as facing it.</summary>
    public const int MaxPlanes = 256;

    private static readonly ConditionalWeakTable<Engine.Rendering.Mesh, Vector4[]?> s_planes = new();

    /// <summary>
    /// For each direction the mesh's faces look in, that normal and the least of normal · vertex over those faces: a
    /// point is in front of some face of that direction when its own normal · point is greater. Null for a mesh with
    /// smooth (shared-normal) triangles, whose pixels' normals are not their faces', or one of too many directions.
    /// </summary>
    public static Vector4[]? Planes(Engine.Rendering.Mesh mesh) => s_planes.GetValue(mesh, Build);

    /// <summary>Whether a point in the mesh's own space lies in front of at least one of its faces (always, without planes).</summary>
    public static bool Faces(Vector4[]? planes, Vector3 local)
    {
        if (planes is null) return true;
        // A lamp all but in a face's plane counts as in front: rounding in the move to mesh space must not drop a lamp.
        foreach (var p in planes)
            if (p.X * local.X + p.Y * local.Y + p.Z * local.Z > p.W - 1e-3f) return true;
        return false;
    }

    private static Vector4[]? Build(Engine.Rendering.Mesh mesh)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        var least = new Dictionary<Vector3, float>();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            var n = normals[indices[t]];
            if (normals[indices[t + 1]] != n || normals[indices[t + 2]] != n) return null;
            float d = MathF.Min(Vector3.Dot(n, positions[indices[t]]),
                MathF.Min(Vector3.Dot(n, positions[indices[t + 1]]), Vector3.Dot(n, positions[indices[t + 2]])));
            least[n] = least.TryGetValue(n, out float known) ? MathF.Min(known, d) : d;
            if (least.Count > MaxPlanes) return null;
        }
        var planes = new Vector4[least.Count];
        int i = 0;
        foreach (var (n, d) in least) planes[i++] = new Vector4(n, d);
        return planes;
    }
}
