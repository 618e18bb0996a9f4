using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangle geometry of a fixed capacity whose buffers game code rewrites in place (tyre marks, trails): positions,
/// normals, tangents, per-vertex colours (their alpha blends), texture coordinates and triangle indices. Write the
/// arrays, then <see cref="Commit"/> how much of them is in use; backends upload again only when
/// <see cref="Version"/> has moved, into buffers made once, so a rewrite allocates nothing.
/// </summary>
public sealed class RewritableMesh
{
    /// <summary>Backends index with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    public RewritableMesh(string name, int vertexCapacity, int indexCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(vertexCapacity);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(vertexCapacity, MaxVertices);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(indexCapacity);
        Name = name;
        Positions = new Vector3[vertexCapacity];
        Normals = new Vector3[vertexCapacity];
        Tangents = new Vector4[vertexCapacity];
        Colors = new Color[vertexCapacity];
        Uvs = new Vector2[vertexCapacity];
        Indices = new int[indexCapacity - indexCapacity % 3];
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector4[] Tangents { get; }
    public Color[] Colors { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }

    public int VertexCapacity => Positions.Length;
    public int IndexCapacity => Indices.Length;

    /// <summary>Vertices in use, from the start of the arrays.</summary>
    public int VertexCount { get; private set; }

    /// <summary>Indices in use, from the start of <see cref="Indices"/>: three a triangle.</summary>
    public int IndexCount { get; private set; }

    /// <summary>Goes up with every <see cref="Commit"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Declares the arrays written: the first <paramref name="vertexCount"/> vertices and <paramref name="indexCount"/> indices draw.</summary>
    public void Commit(int vertexCount, int indexCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(vertexCount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(vertexCount, VertexCapacity);
        ArgumentOutOfRangeException.ThrowIfNegative(indexCount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(indexCount, IndexCapacity);
        if (indexCount % 3 != 0) throw new ArgumentException($"Mesh '{Name}': {indexCount} indices is not a whole number of triangles.", nameof(indexCount));
        VertexCount = vertexCount;
        IndexCount = indexCount;
        Version++;
    }

    public override string ToString() => $"{Name} ({VertexCount}/{VertexCapacity} vertices, {IndexCount / 3} triangles)";
}
