using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Which way a flat-faced mesh's faces look and where they lie, so that a lamp that is behind, or out of range of,
/// every face it could be in front of is left out of its draw: the front of a course's girders, the edge strip and the
/// backs of walls are within a lamp's range but turned away from it, and its loop would light none of their pixels.
/// Kept per mesh, in the mesh's own space.
/// </summary>
internal static class LampFacing
{
    /// <summary>The most planes a mesh is tested by: past this, every lamp in range counts as facing it.</summary>
    public const int MaxPlanes = 256;

    /// <summary>Faces whose planes lie closer than this (in the mesh's units) count as one plane.</summary>
    private const float PlaneStep = 1e-3f;

    private static readonly ConditionalWeakTable<Engine.Rendering.Mesh, FacePlane[]?> s_planes = new();

    /// <summary>
    /// The planes of the mesh's faces, each with the box round its faces. Null for a mesh with smooth (shared-normal)
    /// triangles, whose pixels' normals are not their faces', or one of too many planes.
    /// </summary>
    public static FacePlane[]? Planes(Engine.Rendering.Mesh mesh) => s_planes.GetValue(mesh, Build);

    /// <summary>
    /// Whether a lamp at <paramref name="local"/> in the mesh's own space, reaching <paramref name="range"/> there, is in
    /// front of some face within its reach (always, without planes).
    /// </summary>
    public static bool Faces(FacePlane[]? planes, Vector3 local, float range)
    {
        if (planes is null) return true;
        foreach (var p in planes)
        {
            // A lamp all but in a face's plane counts as in front: rounding in the move to mesh space must not drop a lamp.
            if (Vector3.Dot(p.Normal, local) <= p.Offset - PlaneStep) continue;
            var outside = Vector3.Max(Vector3.Max(p.Min - local, local - p.Max), Vector3.Zero);
            if (outside.LengthSquared() < range * range) return true;
        }
        return false;
    }

    private static FacePlane[]? Build(Engine.Rendering.Mesh mesh)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        var planes = new Dictionary<(Vector3, float), FacePlane>();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            var n = normals[indices[t]];
            if (normals[indices[t + 1]] != n || normals[indices[t + 2]] != n) return null;
            var a = positions[indices[t]];
            var b = positions[indices[t + 1]];
            var c = positions[indices[t + 2]];
            float d = MathF.Min(Vector3.Dot(n, a), MathF.Min(Vector3.Dot(n, b), Vector3.Dot(n, c)));
            var key = (n, MathF.Round(d / PlaneStep));
            var min = Vector3.Min(a, Vector3.Min(b, c));
            var max = Vector3.Max(a, Vector3.Max(b, c));
            planes[key] = planes.TryGetValue(key, out var known)
                ? new FacePlane(n, MathF.Min(known.Offset, d), Vector3.Min(known.Min, min), Vector3.Max(known.Max, max))
                : new FacePlane(n, d, min, max);
            if (planes.Count > MaxPlanes) return null;
        }
        return [.. planes.Values];
    }
}

/// <summary>Faces of a mesh in one plane: a point is in front of them when <see cref="Normal"/> · point exceeds <see cref="Offset"/>; they lie within Min–Max.</summary>
internal readonly record struct FacePlane(Vector3 Normal, float Offset, Vector3 Min, Vector3 Max);
