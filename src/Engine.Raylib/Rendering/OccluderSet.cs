using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The world triangles of the static renderers marked <see cref="MeshRenderer.Occluder"/>, welded by position so that each
/// edge knows the triangle across it, in runs of neighbouring triangles with a bounding sphere each. Rebuilt only when
/// the static set changes.
/// </summary>
internal sealed class OccluderSet
{
    /// <summary>Triangles a run holds: a run out of view is skipped whole.</summary>
    private const int RunTriangles = 64;

    private int _version = -1;

    /// <summary>Welded world positions.</summary>
    public Vector3[] Positions { get; private set; } = [];

    /// <summary>Three welded corners a triangle, counter-clockwise seen from its front.</summary>
    public int[] Corners { get; private set; } = [];

    /// <summary>For edge e of triangle t (corner e to corner e + 1), at t × 3 + e: the triangle that shares it the other way round, or −1.</summary>
    public int[] Across { get; private set; } = [];

    public OccluderRun[] Runs { get; private set; } = [];

    public int TriangleCount => Corners.Length / 3;

    /// <summary>Sets of triangles joined edge to edge, each a run of <see cref="Runs"/>: the grid takes each set's cover on its own.</summary>
    public OccluderGroup[] Groups { get; private set; } = [];

    /// <summary>Collects the occluders again if the static set changed since the last call; returns whether it did.</summary>
    public bool Refresh(RenderRegistry registry)
    {
        if (registry.StaticVersion == _version) return false;
        _version = registry.StaticVersion;
        var positions = new List<Vector3>();
        var ids = new Dictionary<Vector3, int>();
        var corners = new List<int>();
        var pieceOf = new List<int>();
        var pieces = new List<Vector4>();
        foreach (var r in registry.StaticRenderers)
        {
            if (!r.Occluder || r.Mesh is null || r.SharedMaterial is null) continue;
            var mesh = r.Mesh;
            var world = r.Transform.LocalToWorldMatrix;
            // The same sphere the piece's batch culls by, so that an occluder counts exactly when it is drawn.
            pieces.Add(mesh.WorldBounds(world, r.Transform.LossyScale));
            // A mirroring matrix turns the winding round, and with it the side the GPU draws.
            bool mirrored = world.GetDeterminant() < 0f;
            var indices = mesh.Indices;
            var meshPositions = mesh.Positions;
            for (int t = 0; t + 2 < indices.Length; t += 3)
            {
                int a = Weld(Vector3.Transform(meshPositions[indices[t]], world), positions, ids);
                int b = Weld(Vector3.Transform(meshPositions[indices[t + 1]], world), positions, ids);
                int c = Weld(Vector3.Transform(meshPositions[indices[t + 2]], world), positions, ids);
                if (a == b || b == c || c == a) continue;
                corners.Add(a);
                corners.Add(mirrored ? c : b);
                corners.Add(mirrored ? b : c);
                pieceOf.Add(pieces.Count - 1);
            }
        }
        Positions = positions.ToArray();
        var across = Neighbours(corners);
        var order = ByGroup(across, out var group);
        Corners = new int[corners.Count];
        Across = new int[corners.Count];
        var place = new int[order.Length];
        for (int i = 0; i < order.Length; i++) place[order[i]] = i;
        for (int i = 0; i < order.Length; i++)
            for (int e = 0; e < 3; e++)
            {
                Corners[i * 3 + e] = corners[order[i] * 3 + e];
                int other = across[order[i] * 3 + e];
                Across[i * 3 + e] = other < 0 ? -1 : place[other];
            }
        var runs = new List<OccluderRun>();
        var groups = new List<OccluderGroup>();
        for (int i = 0; i < order.Length;)
        {
            int g = group[order[i]], firstRun = runs.Count;
            while (i < order.Length && group[order[i]] == g)
            {
                int start = i, piece = pieceOf[order[i]];
                while (i < order.Length && i - start < RunTriangles && group[order[i]] == g && pieceOf[order[i]] == piece) i++;
                runs.Add(new OccluderRun(start, i - start, Bounds(positions, Corners, start, i - start), pieces[piece]));
            }
            groups.Add(new OccluderGroup(firstRun, runs.Count - firstRun));
        }
        Runs = runs.ToArray();
        Groups = groups.ToArray();
        return true;
    }

    /// <summary>The triangles ordered set by set (sets joined through <paramref name="across"/>), each set in its first order.</summary>
    private static int[] ByGroup(int[] across, out int[] group)
    {
        int count = across.Length / 3;
        var parent = new int[count];
        for (int i = 0; i < count; i++) parent[i] = i;
        int Root(int i)
        {
            while (parent[i] != i) i = parent[i] = parent[parent[i]];
            return i;
        }
        for (int i = 0; i < across.Length; i++)
            if (across[i] >= 0) parent[Root(i / 3)] = Root(across[i]);
        var first = new Dictionary<int, int>();
        group = new int[count];
        for (int i = 0; i < count; i++)
        {
            int root = Root(i);
            if (!first.TryGetValue(root, out int g)) first.Add(root, g = first.Count);
            group[i] = g;
        }
        var g2 = group;
        var order = Enumerable.Range(0, count).ToArray();
        Array.Sort(order, (x, y) => g2[x] != g2[y] ? g2[x].CompareTo(g2[y]) : x.CompareTo(y));
        return order;
    }

    private static int Weld(Vector3 p, List<Vector3> positions, Dictionary<Vector3, int> ids)
    {
        if (ids.TryGetValue(p, out int id)) return id;
        ids.Add(p, positions.Count);
        positions.Add(p);
        return positions.Count - 1;
    }

    private static Vector4 Bounds(List<Vector3> positions, int[] corners, int start, int count)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = start * 3; i < (start + count) * 3; i++)
        {
            min = Vector3.Min(min, positions[corners[i]]);
            max = Vector3.Max(max, positions[corners[i]]);
        }
        return new Vector4((min + max) * 0.5f, (max - min).Length() * 0.5f);
    }

    /// <summary>
    /// Pairs each directed edge with its reverse. An edge used twice the same way (a fold or a duplicate) pairs with
    /// nothing, so the grid treats it as an outline: safe, never a hole mistaken for cover.
    /// </summary>
    private static int[] Neighbours(List<int> corners)
    {
        const int Shared = -2;
        var owner = new Dictionary<(int, int), int>();
        for (int i = 0; i < corners.Count; i++)
        {
            var edge = (corners[i], corners[EdgeEnd(i)]);
            owner[edge] = owner.ContainsKey(edge) ? Shared : i / 3;
        }
        var across = new int[corners.Count];
        for (int i = 0; i < corners.Count; i++)
        {
            var edge = (corners[i], corners[EdgeEnd(i)]);
            across[i] = owner[edge] != Shared && owner.TryGetValue((edge.Item2, edge.Item1), out int other) && other >= 0 ? other : -1;
        }
        return across;
    }

    /// <summary>The corner an edge starting at corner slot <paramref name="i"/> runs to.</summary>
    public static int EdgeEnd(int i) => i % 3 == 2 ? i - 2 : i + 1;
}

/// <summary>Runs [FirstRun, FirstRun + RunCount) of an <see cref="OccluderSet"/>: triangles joined edge to edge.</summary>
internal readonly record struct OccluderGroup(int FirstRun, int RunCount);

/// <summary>Triangles [First, First + Count) of an <see cref="OccluderSet"/>, with their own sphere and their piece's.</summary>
internal readonly record struct OccluderRun(int First, int Count, Vector4 Bounds, Vector4 Piece);
