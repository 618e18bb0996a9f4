using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Immutable triangle geometry: positions, unit normals, texture coordinates and counter-clockwise triangle indices.
/// Backends upload one GPU copy per instance, so share a mesh between renderers rather than rebuilding it.
/// </summary>
public sealed partial class Mesh
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uvs;
    private readonly int[] _indices;

    /// <summary>Builds a mesh from triangle lists; normals are normalised, indices checked.</summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}': {positions.Length} positions need as many normals ({normals.Length}) and uvs ({uvs.Length}).");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': {indices.Length} indices is not a whole number of triangles.");
        foreach (int i in indices)
            if ((uint)i >= (uint)positions.Length)
                throw new ArgumentException($"Mesh '{name}': index {i} is outside its {positions.Length} vertices.");
        Name = name;
        _positions = (Vector3[])positions.Clone();
        _normals = new Vector3[normals.Length];
        for (int i = 0; i < normals.Length; i++)
            _normals[i] = normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        _uvs = (Vector2[])uvs.Clone();
        _indices = (int[])indices.Clone();
        (BoundsMin, BoundsMax) = ComputeBounds(_positions);
    }

    /// <summary>Builds a flat-shaded mesh from positions and triangle indices: each triangle gets its own vertices and face normal.</summary>
    public static Mesh FromTriangles(string name, Vector3[] positions, int[] indices, Vector2[]? uvs = null)
    {
        var b = new MeshBuilder();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            var a = positions[indices[t]];
            var c1 = positions[indices[t + 1]];
            var c2 = positions[indices[t + 2]];
            var n = Vector3.Cross(c1 - a, c2 - a);
            int v0 = b.Vertex(a, n, uvs?[indices[t]] ?? Vector2.Zero);
            int v1 = b.Vertex(c1, n, uvs?[indices[t + 1]] ?? Vector2.Zero);
            int v2 = b.Vertex(c2, n, uvs?[indices[t + 2]] ?? Vector2.Zero);
            b.Triangle(v0, v1, v2);
        }
        return b.Build(name);
    }

    public string Name { get; }
    public ReadOnlySpan<Vector3> Positions => _positions;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Vector2> Uvs => _uvs;
    public ReadOnlySpan<int> Indices => _indices;
    public int VertexCount => _positions.Length;
    public int TriangleCount => _indices.Length / 3;
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>Radius of the sphere about <see cref="BoundsCenter"/> that holds the mesh (used for distance culling).</summary>
    public float BoundingRadius => (BoundsMax - BoundsMin).Length() * 0.5f;

    /// <summary>
    /// The world sphere (centre in xyz, radius in w) round the mesh placed by <paramref name="world"/>, whose scale is
    /// <paramref name="scale"/>: the bounding sphere grown by the largest scale.
    /// </summary>
    public Vector4 WorldBounds(in Matrix4x4 world, Vector3 scale) =>
        new(Vector3.Transform(BoundsCenter, world),
            BoundingRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))));

    private static (Vector3, Vector3) ComputeBounds(Vector3[] positions)
    {
        if (positions.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
