using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Moving pieces' meshes transformed into world space and laid end to end, so that they draw as one mesh. Its arrays
/// are rewritten every frame and grow only when a frame's pieces outgrow them.
/// </summary>
internal sealed class MergedGeometry(bool normals)
{
    /// <summary>The merged mesh is indexed with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>The least room made: a rider's pieces fit in a few steps of doubling from here.</summary>
    private const int MinVertices = 256;

    /// <summary>Whether normals and texture coordinates are merged too; the shadow casters need positions only.</summary>
    public bool HasNormals { get; } = normals;

    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public Vector2[] Uvs { get; private set; } = [];
    public ushort[] Indices { get; private set; } = [];
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    /// <summary>Times the arrays have been made larger.</summary>
    public int Growths { get; private set; }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>
    /// Adds a mesh drawn at a world matrix; false, leaving the merge as it was, when its vertices would not fit the 16-bit
    /// indices. Triangles keep their winding, so a mirrored piece faces as its own draw did.
    /// </summary>
    public bool TryAppend(Engine.Rendering.Mesh mesh, in Matrix4x4 world)
    {
        int first = VertexCount;
        int vertices = mesh.VertexCount;
        if (first + vertices > MaxVertices) return false;
        var indices = mesh.Indices;
        Reserve(first + vertices, IndexCount + indices.Length);

        var positions = mesh.Positions;
        var to = Positions.AsSpan(first, vertices);
        for (int i = 0; i < to.Length; i++) to[i] = Vector3.Transform(positions[i], world);
        if (HasNormals)
        {
            // What the lit program's normal matrix does for a piece drawn alone: the inverse transpose keeps a normal
            // square to its face under a non-uniform scale. The program normalises per vertex, so no length is fixed here.
            var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
            var normalsIn = mesh.Normals;
            var normalsOut = Normals.AsSpan(first, vertices);
            for (int i = 0; i < normalsOut.Length; i++) normalsOut[i] = Vector3.TransformNormal(normalsIn[i], normalMatrix);
            mesh.Uvs.CopyTo(Uvs.AsSpan(first, vertices));
        }
        var indicesOut = Indices.AsSpan(IndexCount, indices.Length);
        for (int i = 0; i < indicesOut.Length; i++) indicesOut[i] = (ushort)(first + indices[i]);
        VertexCount = first + vertices;
        IndexCount += indices.Length;
        return true;
    }

    /// <summary>Makes room for this many vertices and indices, keeping what is merged so far.</summary>
    public void Reserve(int vertices, int indices)
    {
        bool grow = false;
        if (vertices > Positions.Length)
        {
            int capacity = Math.Min(MaxVertices, Math.Max(Math.Max(vertices, MinVertices), Positions.Length * 2));
            Positions = Resized(Positions, capacity);
            if (HasNormals)
            {
                Normals = Resized(Normals, capacity);
                Uvs = Resized(Uvs, capacity);
            }
            grow = true;
        }
        if (indices > Indices.Length)
        {
            Indices = Resized(Indices, Math.Max(Math.Max(indices, MinVertices * 6), Indices.Length * 2));
            grow = true;
        }
        if (grow) Growths++;
    }

    private static T[] Resized<T>(T[] array, int capacity)
    {
        var larger = new T[capacity];
        array.AsSpan(0, Math.Min(array.Length, capacity)).CopyTo(larger);
        return larger;
    }
}
