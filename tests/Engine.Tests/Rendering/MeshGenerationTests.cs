/*
 * Checks the geometry of the built-in mesh primitives against facts worked out by hand: how many
 * vertices and triangles they have, which way faces and normals point, and where their bounds lie.
 * The two data tables feed theories that run once per row, while shapes with rules of their own,
 * such as the geosphere's seam or the wedge's slope, have separate tests. The last tests cover the
 * mesh constructor itself, meaning index validation, normal scaling and copied input. Float
 * results are compared to four decimals or within a small distance wherever trigonometry or
 * rounding enters.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshGenerationTests
{
    /// <summary>
    /// Expected counts are left as sums so that each term names a part. Shapes made in rings repeat
    /// the first column at the texture seam, so 8 segments need 9 columns. The capped cylinder has
    /// 9 * 2 side vertices plus a centre and 9 rim points per cap, 38 in all. A sphere's two pole
    /// bands give one triangle per segment and its other bands two, so 4 rings of 6 segments give 2
    /// * 6 * 3 = 36.
    /// </summary>
    public static TheoryData<string, Mesh, int, int> Counts => new()
    {
        { "box", Mesh.Box(new Vector3(2, 1, 3)), 24, 12 },
        { "wedge", Mesh.Wedge(new Vector3(4, 1, 2)), 18, 8 },
        { "plane", Mesh.Plane(new Vector2(5, 5)), 4, 2 },
        { "cylinder", Mesh.Cylinder(0.5f, 1f, 8), 9 * 2 + 2 * (1 + 9), 8 * 2 + 2 * 8 },
        { "open cylinder", Mesh.Cylinder(0.5f, 1f, 8, caps: false), 9 * 2, 8 * 2 },
        { "sphere", Mesh.Sphere(0.5f, 4, 6), 5 * 7, 2 * 6 * (4 - 1) },
        { "dome", Mesh.Dome(0.5f, 4, 6), 3 * 7, 6 + 2 * 6 },
        { "torus", Mesh.Torus(1f, 0.2f, 8, 4), 9 * 5, 8 * 4 * 2 },
        { "cone", Mesh.Cone(0.5f, 1f, 8), 8 * 6, 8 * 2 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Primitive_HasExpectedVerticesAndTriangles(string _, Mesh mesh, int vertices, int triangles)
    {
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
    }

    /// <summary>Convex primitives with a point inside each (the wedge's centroid sits toward its high back face).</summary>
    public static TheoryData<string, Mesh, Vector3> Convex => new()
    {
        { "box", Mesh.Box(new Vector3(2, 1, 3)), Vector3.Zero },
        { "wedge", Mesh.Wedge(new Vector3(4, 1, 2)), new Vector3(4 / 6f, -1 / 6f, 0) },
        { "cylinder", Mesh.UnitCylinder, Vector3.Zero },
        { "sphere", Mesh.UnitSphere, Vector3.Zero },
        { "small sphere", Mesh.SmallSphere, Vector3.Zero },
        { "dome", Mesh.Dome(0.5f, 10, 16), Vector3.Zero },
        { "capsule", Mesh.UnitCapsule, Vector3.Zero },
        { "cone", Mesh.Cone(0.5f, 1f, 12), new Vector3(0f, -0.25f, 0f) },
        { "geosphere", Mesh.Geosphere(0.5f, 3), Vector3.Zero },
        { "icosahedron", Mesh.Geosphere(0.5f, 1), Vector3.Zero },
    };

    /// <summary>
    /// The inside point must lie strictly within the shape, because outward is judged as away from
    /// it. That works only for convex shapes, which is why the torus has its own test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Convex))]
    public void ConvexPrimitive_NormalsAreUnitAndOutward_AndTrianglesWindCounterClockwiseFromOutside(string _, Mesh mesh, Vector3 inside)
    {
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 4);
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = p[idx[t]];
            // The cross product's direction follows the index order, so it points outward just
            // when the corners run counter-clockwise seen from outside. Its length is twice the
            // triangle's area, so zero means a collapsed triangle.
            var face = Vector3.Cross(p[idx[t + 1]] - a, p[idx[t + 2]] - a);
            Assert.True(face.LengthSquared() > 0f, $"triangle {t / 3} is degenerate");
            var mid = (a + p[idx[t + 1]] + p[idx[t + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, mid - inside) > 0f, $"triangle {t / 3} faces inward");
            // A smooth corner normal need not equal the face's, but it has to lie on the same
            // side, or lighting and winding would disagree about which side is the front.
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, mesh.Normals[idx[t + k]]) > 0f, $"triangle {t / 3} winds against its normals");
        }
    }

    [Fact]
    public void Geosphere_SharesEachPointBetweenItsFaces_ButSplitsItAlongTheTextureSeam()
    {
        var mesh = Mesh.Geosphere(0.5f, 3);
        Assert.Equal(20 * 9, mesh.TriangleCount);
        // Positions are rounded to a grid of 0.0001 so that copies of one point group together
        // despite float noise.
        var points = mesh.Positions.ToArray().Select((p, i) => (Point: Vector3.Round(p * 1e4f), Uv: mesh.Uvs[i])).ToArray();
        // The icosahedron's 12 corners, its 30 edges cut in three and its 20 faces' centres.
        Assert.Equal(12 + 30 * 2 + 20, points.Select(p => p.Point).Distinct().Count());
        // A point held by more than one vertex must be a seam point: exactly two copies, with the
        // same V and with U one whole turn apart, as 0 and 1 are. Any other duplicate means that
        // neighbouring faces failed to share a vertex.
        foreach (var copies in points.GroupBy(p => p.Point).Where(g => g.Count() > 1))
        {
            var uvs = copies.Select(c => c.Uv).ToArray();
            Assert.Equal(2, uvs.Length);
            Assert.Equal(1f, MathF.Abs(uvs[0].X - uvs[1].X), 4);
            Assert.Equal(uvs[0].Y, uvs[1].Y, 4);
        }
        foreach (var p in mesh.Positions) Assert.Equal(0.5f, p.Length(), 4);
    }

    [Fact]
    public void Torus_NormalsPointAwayFromTheTubeCentre()
    {
        const float major = 0.38f;
        var mesh = Mesh.Tyre;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            // The nearest point on the circle through the middle of the tube, which lies in the XY
            // plane. For a vertex at (0.5, 0, 0) it is (0.38, 0, 0), so the normal there must lean
            // toward +X.
            var ringCentre = Vector3.Normalize(new Vector3(p.X, p.Y, 0)) * major;
            Assert.Equal(1f, mesh.Normals[i].Length(), 4);
            Assert.True(Vector3.Dot(mesh.Normals[i], p - ringCentre) > 0f);
            Assert.InRange(MathF.Abs(p.Z), 0f, 0.12f + 1e-4f);
        }
    }

    [Theory]
    [InlineData(4f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 3f)]
    public void Wedge_SlopeRisesTowardPlusX_AtTheAngleOfItsSize(float length, float height)
    {
        var mesh = Mesh.Wedge(new Vector3(length, height, 2f));
        // The slope runs along (length, height, 0), and turning that a quarter turn gives its
        // upward normal. For length 4 and height 1 this is about (-0.243, 0.970, 0), tilted 14
        // degrees from straight up.
        var expected = Vector3.Normalize(new Vector3(-height, length, 0));
        int slopeVertices = 0;
        for (int i = 0; i < mesh.VertexCount; i++)
            if (Vector3.Distance(mesh.Normals[i], expected) < 1e-4f) slopeVertices++;
        // Four means the sloping quad owns its corners. If it shared them with the sides, their
        // normals would be blended and the edges would shade as if rounded.
        Assert.Equal(4, slopeVertices);
        Assert.Equal(MathF.Atan2(height, length), MathF.Acos(Vector3.Dot(expected, Vector3.UnitY)), 4);
        Assert.Equal(new Vector3(-length / 2, -height / 2, -1f), mesh.BoundsMin);
        Assert.Equal(new Vector3(length / 2, height / 2, 1f), mesh.BoundsMax);
        // The low edge touches the ground: nothing at −X is above the bottom.
        for (int i = 0; i < mesh.VertexCount; i++)
            if (mesh.Positions[i].X < -length / 2 + 1e-4f) Assert.Equal(-height / 2, mesh.Positions[i].Y, 4);
    }

    [Fact]
    public void Capsule_SpansItsHeightAndRadius()
    {
        // The height of 2 is measured tip to tip, rounded ends included, so Y runs from -1 to 1
        // and not to 1.3.
        var mesh = Mesh.Capsule(0.3f, 2f);
        Assert.Equal(new Vector3(-0.3f, -1f, -0.3f), mesh.BoundsMin, new Vector3Tolerance(1e-4f));
        Assert.Equal(new Vector3(0.3f, 1f, 0.3f), mesh.BoundsMax, new Vector3Tolerance(1e-4f));
    }

    [Fact]
    public void FromTriangles_GivesEachTriangleItsFaceNormal()
    {
        // The edges (1, 0, 0) and (0, 0, -1) cross to (0, 1, 0), so this winding faces up.
        var mesh = Mesh.FromTriangles("tri", [new(0, 0, 0), new(1, 0, 0), new(0, 0, -1)], [0, 1, 2]);
        foreach (var n in mesh.Normals) Assert.Equal(Vector3.UnitY, n);
    }

    /// <summary>
    /// Two indices cannot form a triangle, and index 3 is one past the last of three positions. The
    /// message fragment shows which of the two checks refused the input.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, "whole number of triangles")]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    public void Constructor_RejectsBadIndices(int[] indices, string message)
    {
        var positions = new Vector3[3];
        var ex = Assert.Throws<ArgumentException>(() => new Mesh("bad", positions, new Vector3[3], new Vector2[3], indices));
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void Constructor_NormalisesNormals_AndCopiesItsInputs()
    {
        var normals = new[] { new Vector3(0, 3, 0), new Vector3(2, 0, 0), new Vector3(0, 0, 5) };
        var positions = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ };
        var mesh = new Mesh("m", positions, normals, new Vector2[3], [0, 1, 2]);
        // Changes the caller's array after construction; the mesh must still hold the old value.
        positions[1] = new Vector3(100, 0, 0);
        Assert.Equal(Vector3.UnitY, mesh.Normals[0]);
        Assert.Equal(Vector3.UnitX, mesh.Positions[1]);
    }

    private sealed class Vector3Tolerance(float eps) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= eps;
        /// <summary>
        /// Nearness within a tolerance is not transitive, so no finer hash could promise equal
        /// codes for values that compare equal. A constant keeps that contract.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
