using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>A cylinder of diameter 1 m and height 1 m along Y, shared.</summary>
    public static Mesh UnitCylinder { get; } = Cylinder(0.5f, 1f);

    /// <summary>A sphere of diameter 1 m, shared.</summary>
    public static Mesh UnitSphere { get; } = Sphere(0.5f);

    /// <summary>
    /// A coarser sphere of diameter 1 m for pieces that stay small on screen (joints, lamps): its outline is within half a
    /// pixel of a circle up to about 50 pixels across, with two fifths of <see cref="UnitSphere"/>'s triangles.
    /// </summary>
    public static Mesh SmallSphere { get; } = Sphere(0.5f, rings: 10, segments: 16);

    /// <summary>A capsule of radius 0.5 m and height 2 m along Y, shared.</summary>
    public static Mesh UnitCapsule { get; } = Capsule(0.5f, 2f);

    /// <summary>
    /// A tyre-shaped torus about Z (a wheel's axle), outer radius 0.5 m, shared; 24 segments keep the outline within a
    /// pixel of a circle up to 300 pixels across.
    /// </summary>
    public static Mesh Tyre { get; } = TyreShape(segments: 24, sides: 10);

    /// <summary><see cref="Tyre"/>'s shape at another tessellation: outer radius 0.5 m, the tube a quarter of it.</summary>
    public static Mesh TyreShape(int segments, int sides) => Torus(0.38f, 0.12f, segments, sides);

    /// <summary>
    /// A cylinder along Y centred on the origin, closed at both ends unless <paramref name="caps"/> is false: a post whose
    /// ends stand on the ground and run into what it holds up shows neither.
    /// </summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, bool caps = true)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float hy = height * 0.5f;
        int side = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            var d = Around(i, segments);
            float u = i / (float)segments;
            b.Vertex(new Vector3(d.X * radius, -hy, d.Z * radius), d, new Vector2(u, 1));
            b.Vertex(new Vector3(d.X * radius, hy, d.Z * radius), d, new Vector2(u, 0));
        }
        for (int i = 0; i < segments; i++)
        {
            int a = side + i * 2;
            b.Triangle(a, a + 2, a + 3);
            b.Triangle(a, a + 3, a + 1);
        }
        if (caps)
        {
            Cap(b, radius, hy, segments, Vector3.UnitY);
            Cap(b, radius, -hy, segments, -Vector3.UnitY);
        }
        int coarser = CoarserSegments(segments);
        return b.Build("Cylinder").StandIn(coarser == 0 ? null : Cylinder(radius, height, coarser, caps),
            radius * PolygonShortfall(Math.Max(3, coarser)), roundOnlyAboutY: true);
    }

    /// <summary>A UV sphere centred on the origin.</summary>
    public static Mesh Sphere(float radius, int rings = 16, int segments = 24)
    {
        var rows = new List<(float Phi, float Offset)>();
        for (int j = 0; j <= rings; j++) rows.Add((MathF.PI * j / rings, 0f));
        var sphere = Revolve("Sphere", radius, rows, segments);
        // A geodesic sphere of about half the triangles stands in: for as many triangles its outline is rounder.
        var coarse = Geosphere(radius, Math.Max(1, (int)MathF.Sqrt(sphere.TriangleCount / 40f)));
        return sphere.StandIn(coarse, MathF.Max(sphere.FacetShortfall(radius), coarse.FacetShortfall(radius)));
    }

    /// <summary>
    /// The upper half of a UV sphere centred on the origin, open at the equator: for a piece sunk at least to its middle
    /// into the ground, whose lower half nobody sees but the rasteriser would still set up and shade.
    /// </summary>
    public static Mesh Dome(float radius, int rings = 16, int segments = 24)
    {
        rings = Math.Max(2, rings & ~1);
        var rows = new List<(float Phi, float Offset)>();
        for (int j = 0; j <= rings / 2; j++) rows.Add((MathF.PI * j / rings, 0f));
        var dome = Revolve("Dome", radius, rows, segments, bottomPole: false);
        int coarser = CoarserSegments(segments);
        if (coarser == 0) return dome;
        // The rim's polygon falls no further inside its circle than the faces above it do, so the faces alone bound the
        // outline from below too.
        var coarse = Dome(radius, (coarser / 2 + 1) & ~1, coarser);
        return dome.StandIn(coarse, MathF.Max(dome.FacetShortfall(radius), coarse.FacetShortfall(radius)));
    }

    /// <summary>A capsule along Y centred on the origin: two hemispheres joined by a cylinder, <paramref name="height"/> end to end.</summary>
    public static Mesh Capsule(float radius, float height, int rings = 16, int segments = 24)
    {
        rings = Math.Max(2, rings & ~1);
        float c = MathF.Max(0f, height * 0.5f - radius);
        var rows = new List<(float Phi, float Offset)>();
        for (int j = 0; j <= rings / 2; j++) rows.Add((MathF.PI * j / rings, c));
        for (int j = rings / 2; j <= rings; j++) rows.Add((MathF.PI * j / rings, -c));
        return Revolve("Capsule", radius, rows, segments);
    }

    /// <summary>
    /// A cone along Y centred on the origin, apex up, closed underneath. Each side face's normals lean up by the slope,
    /// so it shades as a cone rather than as a faceted tent.
    /// </summary>
    public static Mesh Cone(float radius, float height, int segments = 12)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float hy = height * 0.5f;
        float slope = MathF.Atan2(radius, height);
        Vector3 Leaning(Vector3 d) => Vector3.Normalize(d * MathF.Cos(slope) + Vector3.UnitY * MathF.Sin(slope));
        for (int i = 0; i < segments; i++)
        {
            var d0 = Around(i, segments);
            var d1 = Around(i + 1, segments);
            var dm = Vector3.Normalize(d0 + d1);
            var base0 = d0 * radius - Vector3.UnitY * hy;
            var base1 = d1 * radius - Vector3.UnitY * hy;
            int v = b.Vertex(base0, Leaning(d0), new Vector2(i / (float)segments, 1f));
            b.Vertex(base1, Leaning(d1), new Vector2((i + 1) / (float)segments, 1f));
            b.Vertex(Vector3.UnitY * hy, Leaning(dm), new Vector2((i + 0.5f) / segments, 0f));
            b.Triangle(v, v + 1, v + 2);
            int c = b.Vertex(-Vector3.UnitY * hy, -Vector3.UnitY, new Vector2(0.5f, 0.5f));
            b.Vertex(base1, -Vector3.UnitY, new Vector2(0.5f, 0.5f));
            b.Vertex(base0, -Vector3.UnitY, new Vector2(0.5f, 0.5f));
            b.Triangle(c, c + 1, c + 2);
        }
        int coarser = CoarserSegments(segments);
        return b.Build("Cone").StandIn(coarser == 0 ? null : Cone(radius, height, coarser),
            radius * PolygonShortfall(Math.Max(3, coarser)), roundOnlyAboutY: true);
    }

    /// <summary>A torus about the Z axis: ring radius <paramref name="major"/>, tube radius <paramref name="minor"/>; u runs round the ring.</summary>
    public static Mesh Torus(float major, float minor, int segments = 32, int sides = 12)
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var b = new MeshBuilder();
        for (int i = 0; i <= segments; i++)
        {
            float theta = MathF.Tau * i / segments;
            var d = new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0);
            for (int j = 0; j <= sides; j++)
            {
                float phi = MathF.Tau * j / sides;
                var n = d * MathF.Cos(phi) + Vector3.UnitZ * MathF.Sin(phi);
                b.Vertex(d * major + n * minor, n, new Vector2(i / (float)segments, j / (float)sides));
            }
        }
        int stride = sides + 1;
        for (int i = 0; i < segments; i++)
            for (int j = 0; j < sides; j++)
            {
                int a = i * stride + j;
                b.Triangle(a, a + stride, a + stride + 1);
                b.Triangle(a, a + stride + 1, a + 1);
            }
        return b.Build("Torus");
    }

    /// <summary>Unit direction in the X–Z plane, starting at +Z and turning toward +X.</summary>
    private static Vector3 Around(int i, int segments)
    {
        float theta = MathF.Tau * i / segments;
        return new Vector3(MathF.Sin(theta), 0, MathF.Cos(theta));
    }

    private static void Cap(MeshBuilder b, float radius, float y, int segments, Vector3 normal)
    {
        int centre = b.Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (int i = 0; i <= segments; i++)
        {
            var d = Around(i, segments);
            b.Vertex(new Vector3(d.X * radius, y, d.Z * radius), normal, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
        }
        for (int i = 0; i < segments; i++)
        {
            if (normal.Y > 0) b.Triangle(centre, centre + 1 + i, centre + 2 + i);
            else b.Triangle(centre, centre + 2 + i, centre + 1 + i);
        }
    }

    /// <summary>
    /// Rows of a surface of revolution, top pole first: each row is a polar angle on the sphere and a vertical offset. The
    /// last row closes at a bottom pole, or is left an open rim.
    /// </summary>
    private static Mesh Revolve(string name, float radius, List<(float Phi, float Offset)> rows, int segments, bool bottomPole = true)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float top = rows[0].Offset + radius;
        float span = top - (rows[^1].Offset - radius);
        foreach (var (phi, offset) in rows)
        {
            float ring = MathF.Sin(phi);
            float y = MathF.Cos(phi);
            for (int i = 0; i <= segments; i++)
            {
                var d = Around(i, segments);
                var n = new Vector3(d.X * ring, y, d.Z * ring);
                var p = n * radius + new Vector3(0, offset, 0);
                b.Vertex(p, n, new Vector2(i / (float)segments, (top - p.Y) / span));
            }
        }
        int stride = segments + 1;
        for (int j = 0; j + 1 < rows.Count; j++)
        {
            bool upperIsPole = j == 0;
            bool lowerIsPole = bottomPole && j + 1 == rows.Count - 1;
            for (int i = 0; i < segments; i++)
            {
                int upper = j * stride + i;
                int lower = upper + stride;
                if (!lowerIsPole) b.Triangle(lower, lower + 1, upper + 1);
                if (!upperIsPole) b.Triangle(lower, upper + 1, upper);
            }
        }
        return b.Build(name);
    }
}
