using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>
/// The coarser tessellations a round primitive carries: wherever the renderer may draw one instead of the finest, its
/// outline must stay within half a pixel of the finest's, or a small piece visibly changes shape when it swaps.
/// </summary>
public class MeshDetailTests
{
    public static TheoryData<string, Mesh> Round
    {
        get
        {
            var all = new TheoryData<string, Mesh>();
            foreach (var row in Spheres.Concat(RoundAboutY)) all.Add((string)row[0], (Mesh)row[1]);
            return all;
        }
    }

    public static TheoryData<string, Mesh> Spheres => new()
    {
        { "scenery sphere", Mesh.Sphere(0.5f, 10, 16) },
        { "small sphere", Mesh.Sphere(0.5f, 8, 12) },
        { "unit sphere", Mesh.UnitSphere },
        { "few rings for its segments", Mesh.Sphere(1.5f, 4, 24) },
        { "geosphere", Mesh.Geosphere(0.5f, 3) },
        { "fine geosphere", Mesh.Geosphere(2f, 5) },
    };

    /// <summary>The primitives made in rings about Y, whose coarsest tessellation is a hexagon round it.</summary>
    public static TheoryData<string, Mesh> RoundAboutY => new()
    {
        { "dome", Mesh.Dome(0.5f, 10, 16) },
        { "cylinder", Mesh.Cylinder(0.5f, 1f, 10) },
        { "open post", Mesh.Cylinder(0.5f, 1f, 16, caps: false) },
        { "unit cylinder", Mesh.UnitCylinder },
        { "cone", Mesh.Cone(0.5f, 1f, 12) },
    };

    /// <summary>World matrices a piece is placed with: squashed, stretched, turned about each axis.</summary>
    private static readonly Matrix4x4[] s_placements =
    [
        Matrix4x4.Identity,
        Matrix4x4.CreateScale(7.5f, 4f, 5f) * Matrix4x4.CreateTranslation(20f, 3f, -60f),
        Matrix4x4.CreateScale(0.45f, 1.4f, 0.45f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -0.5f),
        Matrix4x4.CreateScale(1.3f, 0.75f, 1f) * Matrix4x4.CreateFromYawPitchRoll(2.1f, 0f, 0.4f),
        Matrix4x4.CreateScale(0.2f, 9f, 0.3f) * Matrix4x4.CreateRotationZ(1.2f),
    ];

    [Theory]
    [MemberData(nameof(Round))]
    public void EveryCoarserLevel_HasFewerTriangles_AndStaysWithinHalfAPixelOfTheFinestWhereItMayStandIn(string _, Mesh finest)
    {
        Assert.NotNull(finest.Coarser);
        var directions = Directions(4000);
        float previousBelow = float.MaxValue;
        for (Mesh finer = finest, coarser = finest.Coarser!; ; finer = coarser, coarser = coarser.Coarser!)
        {
            Assert.True(coarser.TriangleCount < finer.TriangleCount, $"{coarser} is no coarser than {finer}");
            // Each level stands in only for pieces smaller than the level before it did.
            Assert.InRange(finer.CoarserBelow, 0.01f, previousBelow);
            previousBelow = finer.CoarserBelow;
            foreach (var world in s_placements)
            {
                // At the threshold one mesh unit across the round axes spans CoarserBelow pixels.
                float pixelsPerMetre = finer.CoarserBelow / finer.RoundScale(world);
                float apart = OutlinesApart(finest, coarser, world, directions) * pixelsPerMetre;
                Assert.True(apart <= Mesh.OutlineTolerancePixels * 1.001f,
                    $"{coarser} lies {apart:F3} px from {finest} at the size it may stand in below");
            }
            if (coarser.Coarser is null) break;
        }
    }

    [Theory]
    [MemberData(nameof(RoundAboutY))]
    public void TheCoarsestLevel_HasSixSegmentsRoundTheAxis(string _, Mesh finest)
    {
        var coarsest = finest;
        while (coarsest.Coarser is not null) coarsest = coarsest.Coarser;
        var ring = coarsest.Positions.ToArray()
            .Where(p => MathF.Abs(p.X) + MathF.Abs(p.Z) > 1e-4f)
            .Select(p => Vector2.Normalize(new Vector2(p.X, p.Z)))
            .Select(d => ((int)MathF.Round(d.X * 1000f), (int)MathF.Round(d.Y * 1000f)))
            .Distinct();
        Assert.Equal(6, ring.Count());
        // The same shape: as tall, and no wider.
        Assert.Equal(finest.BoundsMax.Y, coarsest.BoundsMax.Y, 4);
        Assert.Equal(finest.BoundsMin.Y, coarsest.BoundsMin.Y, 4);
        Assert.True(coarsest.BoundsMax.X <= finest.BoundsMax.X + 1e-4f && coarsest.BoundsMax.Z <= finest.BoundsMax.Z + 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Spheres))]
    public void ASphere_GoesDownToTheIcosahedron_OnTheSameSphere(string _, Mesh finest)
    {
        var coarsest = finest;
        while (coarsest.Coarser is not null) coarsest = coarsest.Coarser;
        Assert.Equal(20, coarsest.TriangleCount);
        foreach (var p in coarsest.Positions) Assert.Equal(finest.Positions[0].Length(), p.Length(), 4);
    }

    public static TheoryData<string, Mesh> Chainless => new()
    {
        { "cube", Mesh.Cube },
        { "ramp", Mesh.Ramp },
        { "quad", Mesh.Quad },
        { "capsule", Mesh.UnitCapsule },
        { "tyre", Mesh.Tyre },
        { "hexagonal post", Mesh.Cylinder(0.5f, 1f, 6) },
        { "flat-shaded", Mesh.FromTriangles("tri", [new(0, 0, 0), new(1, 0, 0), new(0, 0, -1)], [0, 1, 2]) },
    };

    [Theory]
    [MemberData(nameof(Chainless))]
    public void MeshesWithNothingCoarserToOffer_HaveNoStandIn(string _, Mesh mesh)
    {
        Assert.Null(mesh.Coarser);
        Assert.Equal(0f, mesh.CoarserBelow);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(3f, 0.5f, 2f, 3f)]
    [InlineData(0.4f, 6f, 0.4f, 6f)]
    public void RoundScale_IsTheLargestStretchOfTheAxesTheShapeIsRoundAlong(float x, float y, float z, float sphereScale)
    {
        var world = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateFromYawPitchRoll(0.4f, -1.1f, 0.8f) * Matrix4x4.CreateTranslation(5f, 6f, 7f);
        Assert.Equal(sphereScale, Mesh.UnitSphere.RoundScale(world), 4);
        // A post's height does not round its outline: only its width does.
        Assert.Equal(MathF.Max(x, z), Mesh.UnitCylinder.RoundScale(world), 4);
    }

    /// <summary>
    /// How far apart two convex meshes' outlines lie, looked at from any side: the largest difference of their extents
    /// along a direction.
    /// </summary>
    private static float OutlinesApart(Mesh a, Mesh b, Matrix4x4 world, Vector3[] directions)
    {
        var pa = a.Positions.ToArray().Select(p => Vector3.Transform(p, world)).ToArray();
        var pb = b.Positions.ToArray().Select(p => Vector3.Transform(p, world)).ToArray();
        float worst = 0f;
        foreach (var u in directions)
            worst = MathF.Max(worst, MathF.Abs(Extent(pa, u) - Extent(pb, u)));
        return worst;
    }

    private static float Extent(Vector3[] points, Vector3 u)
    {
        float most = float.MinValue;
        foreach (var p in points) most = MathF.Max(most, Vector3.Dot(p, u));
        return most;
    }

    /// <summary>Directions spread evenly over the sphere (a Fibonacci lattice).</summary>
    private static Vector3[] Directions(int count)
    {
        var result = new Vector3[count];
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < count; i++)
        {
            float y = 1f - 2f * (i + 0.5f) / count;
            float r = MathF.Sqrt(1f - y * y);
            result[i] = new Vector3(MathF.Cos(golden * i) * r, y, MathF.Sin(golden * i) * r);
        }
        return result;
    }
}
