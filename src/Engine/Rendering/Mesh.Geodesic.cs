using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>
    /// The icosahedron's corners and its faces, counter-clockwise from outside. A class of its own, so that it is set up
    /// when first used: the shared spheres built as this type starts, in another of its files, need it already.
    /// </summary>
    private static class Icosahedron
    {
        private static readonly float s_golden = (1f + MathF.Sqrt(5f)) * 0.5f;

        public static readonly Vector3[] Corners =
        [
            new(-1, s_golden, 0), new(1, s_golden, 0), new(-1, -s_golden, 0), new(1, -s_golden, 0),
            new(0, -1, s_golden), new(0, 1, s_golden), new(0, -1, -s_golden), new(0, 1, -s_golden),
            new(s_golden, 0, -1), new(s_golden, 0, 1), new(-s_golden, 0, -1), new(-s_golden, 0, 1),
        ];

        public static readonly int[] Faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
    }

    /// <summary>
    /// A geodesic sphere centred on the origin: an icosahedron whose faces are cut into <paramref name="frequency"/>²
    /// triangles pushed out onto the sphere. Its vertices spread evenly, where a UV sphere crowds them at the poles, so it
    /// keeps its outline as round with fewer triangles (frequency 3: 180, rounder than a 10 × 16 UV sphere's 288).
    /// Texture coordinates are the UV sphere's projection, split along the seam.
    /// </summary>
    public static Mesh Geosphere(float radius, int frequency = 3)
    {
        frequency = Math.Max(1, frequency);
        var b = new MeshBuilder();
        var shared = new Dictionary<(Vector3, float), int>();
        Span<Vector3> corner = stackalloc Vector3[3];
        Span<float> u = stackalloc float[3];
        var corners = Icosahedron.Corners;
        var faces = Icosahedron.Faces;
        for (int f = 0; f < faces.Length; f += 3)
        {
            var a = corners[faces[f]];
            var ab = (corners[faces[f + 1]] - a) / frequency;
            var ac = (corners[faces[f + 2]] - a) / frequency;
            for (int i = 0; i < frequency; i++)
                for (int j = 0; i + j < frequency; j++)
                {
                    var p = a + ab * i + ac * j;
                    GeodesicTriangle(b, shared, radius, p, p + ab, p + ac, corner, u);
                    if (i + j < frequency - 1) GeodesicTriangle(b, shared, radius, p + ab, p + ab + ac, p + ac, corner, u);
                }
        }
        var sphere = b.Build("Geosphere");
        if (frequency == 1) return sphere;
        var coarser = Geosphere(radius, (frequency + 1) / 2);
        return sphere.StandIn(coarser, MathF.Max(sphere.FacetShortfall(radius), coarser.FacetShortfall(radius)));
    }

    private static void GeodesicTriangle(MeshBuilder b, Dictionary<(Vector3, float), int> shared, float radius,
        Vector3 p0, Vector3 p1, Vector3 p2, Span<Vector3> corner, Span<float> u)
    {
        corner[0] = Vector3.Normalize(p0);
        corner[1] = Vector3.Normalize(p1);
        corner[2] = Vector3.Normalize(p2);
        for (int k = 0; k < 3; k++) u[k] = MathF.Atan2(corner[k].X, corner[k].Z) / MathF.Tau + 0.5f;
        // A triangle across the seam takes its own vertices on the far side, so its texture does not run back round the sphere.
        float most = MathF.Max(u[0], MathF.Max(u[1], u[2]));
        Span<int> index = stackalloc int[3];
        for (int k = 0; k < 3; k++)
        {
            if (most - u[k] > 0.5f) u[k] += 1f;
            // Rounded, so that the same point reached from two faces is one vertex and shades smoothly across the edge.
            var key = (new Vector3(MathF.Round(corner[k].X, 5), MathF.Round(corner[k].Y, 5), MathF.Round(corner[k].Z, 5)), MathF.Round(u[k], 4));
            if (!shared.TryGetValue(key, out index[k]))
            {
                index[k] = b.Vertex(corner[k] * radius, corner[k], new Vector2(u[k], MathF.Acos(Math.Clamp(corner[k].Y, -1f, 1f)) / MathF.PI));
                shared.Add(key, index[k]);
            }
        }
        b.Triangle(index[0], index[1], index[2]);
    }

    /// <summary>
    /// How far inside the sphere of <paramref name="radius"/> about the origin the mesh's facets fall at most, for a convex
    /// mesh with its vertices on that sphere: the radius less the distance to the nearest face's plane. Looked at from any
    /// side, its outline is never further than that inside the sphere's.
    /// </summary>
    private float FacetShortfall(float radius)
    {
        float nearest = radius;
        for (int t = 0; t + 2 < _indices.Length; t += 3)
        {
            var a = _positions[_indices[t]];
            var n = Vector3.Cross(_positions[_indices[t + 1]] - a, _positions[_indices[t + 2]] - a);
            if (n.LengthSquared() > 0f) nearest = MathF.Min(nearest, MathF.Abs(Vector3.Dot(Vector3.Normalize(n), a)));
        }
        return radius - nearest;
    }
}
