using System.Numerics;
using Engine.Hosting;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

/// <summary>
/// Which tessellation draws each visible piece of a batch: a piece drawn too coarse shows its facets, one drawn too fine
/// wastes the triangles the coarser levels are there to save, and a piece lost or doubled in the split vanishes or draws twice.
/// </summary>
public class StaticBatchDetailTests
{
    /// <summary>A 60° view at 720 pixels high: a metre a metre away spans this many pixels.</summary>
    private static readonly float s_focalPixels = 360f / MathF.Tan(MathF.PI / 6f);

    private static readonly Frustum s_everywhere = Frustum.FromViewProjection(
        Matrix4x4.CreateLookAt(new Vector3(0f, 0f, 5000f), Vector3.Zero, Vector3.UnitY) * GlMatrices.Orthographic(10000f, 10000f, 0f, 10000f));

    private readonly Runtime _runtime = new() { RethrowComponentExceptions = true };
    private readonly Material _material = new("Rock", Engine.Rendering.Color.White);

    /// <summary>Pieces straight ahead of an eye at the origin looking down −Z, at the given distances and scales.</summary>
    private StaticBatch BatchOf(Engine.Rendering.Mesh mesh, params (float Distance, Vector3 Scale)[] pieces)
    {
        var batch = new StaticBatch(mesh, _material, castShadows: true, receiveShadows: true);
        foreach (var (distance, scale) in pieces)
        {
            var r = _runtime.CreateObject("Piece" + distance).AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.SharedMaterial = _material;
            r.Transform.Position = new Vector3(0f, 0f, -distance);
            r.Transform.LocalScale = scale;
            batch.Add(r);
        }
        batch.Seal();
        return batch;
    }

    private static (float Distance, int Level)[] Drawn(StaticBatch batch, bool chooseLevels = true)
    {
        batch.Cull(s_everywhere, Vector3.Zero, float.MaxValue, sortNearFirst: true);
        if (chooseLevels) batch.ChooseLevels(Vector3.Zero, -Vector3.UnitZ, s_focalPixels);
        return Enumerable.Range(0, batch.VisibleCount).Select(k => (-batch.Visible[k].M34, (int)batch.VisibleLevels[k])).ToArray();
    }

    /// <summary>The distance past which a piece of the given round scale, straight ahead, may take the level after <paramref name="level"/>.</summary>
    private static float Beyond(Engine.Rendering.Mesh mesh, int level, float scale)
    {
        for (int i = 0; i < level; i++) mesh = mesh.Coarser!;
        return scale * s_focalPixels / mesh.CoarserBelow;
    }

    [Fact]
    public void Far_pieces_take_coarser_levels_and_each_level_keeps_its_near_first_order()
    {
        var sphere = Engine.Rendering.Mesh.Sphere(0.5f, 10, 16);
        float toMiddle = Beyond(sphere, 0, 1f), toCoarsest = Beyond(sphere, 1, 1f);
        // Enough pieces at each level for each to pay for its own draw call.
        var distances = new[] { toMiddle * 0.5f, toMiddle * 0.9f, toMiddle * 1.1f, toMiddle * 0.2f, toCoarsest * 0.95f, toMiddle * 1.5f }
            .Concat(Enumerable.Range(0, 20).Select(i => toCoarsest * (1.05f + i * 0.1f))).ToArray();
        var batch = BatchOf(sphere, distances.Select(d => (d, Vector3.One)).ToArray());

        var drawn = Drawn(batch);

        Assert.Equal(3, batch.Levels.Count);
        float[] ordered = [.. distances.Order()];
        Assert.Equal(ordered.Where(d => d < toMiddle).Select(d => (d, 0))
            .Concat(ordered.Where(d => d > toMiddle && d < toCoarsest).Select(d => (d, 1)))
            .Concat(ordered.Where(d => d > toCoarsest).Select(d => (d, 2))), drawn.Select(p => (MathF.Round(p.Distance, 3), p.Level)).Select(p => (p.Item1, p.Level)),
            new DistanceAndLevel());
        // The other visible arrays follow the transforms.
        Assert.Equal(drawn.Select(p => -p.Distance), batch.VisibleSpheres.Take(batch.VisibleCount).Select(s => s.Z), new Close());
    }

    [Fact]
    public void A_squashed_piece_is_judged_by_its_widest_round_axis()
    {
        var sphere = Engine.Rendering.Mesh.Sphere(0.5f, 8, 12);
        var post = Engine.Rendering.Mesh.Cylinder(0.5f, 1f, 12);
        float at = Beyond(sphere, 0, 1f) * 1.5f;
        // Each sphere is 3 m wide one way, so at this distance it must stay fine however thin it is the other ways; the
        // posts are as far for their 3 m of height, which is not round and leaves them free to go coarse.
        var wideSpheres = BatchOf(sphere, Enumerable.Repeat((at, new Vector3(0.2f, 0.2f, 3f)), 5).ToArray());
        var tallPosts = BatchOf(post, Enumerable.Repeat((Beyond(post, 0, 3f) * 1.5f, new Vector3(0.2f, 3f, 0.2f)), 20).ToArray());

        Assert.All(Drawn(wideSpheres), p => Assert.Equal(0, p.Level));
        Assert.All(Drawn(tallPosts), p => Assert.Equal(1, p.Level));
    }

    [Fact]
    public void Off_the_axis_a_piece_counts_as_bigger_as_perspective_stretches_it()
    {
        var sphere = Engine.Rendering.Mesh.Sphere(0.5f, 8, 12);
        float beyond = Beyond(sphere, 0, 1f);
        var batch = new StaticBatch(sphere, _material, castShadows: false, receiveShadows: false);
        for (int i = 0; i < 5; i++)
        {
            var r = _runtime.CreateObject("Edge" + i).AddComponent<MeshRenderer>();
            r.Mesh = sphere;
            r.SharedMaterial = _material;
            // 1.2 times as far as straight ahead it could go coarse, but 45° off the axis: stretched twice as much radially.
            r.Transform.Position = new Vector3(beyond * 1.2f * MathF.Sqrt(0.5f), 0f, -beyond * 1.2f * MathF.Sqrt(0.5f));
            batch.Add(r);
        }
        batch.Seal();

        Assert.All(Drawn(batch), p => Assert.Equal(0, p.Level));
    }

    [Fact]
    public void A_level_too_few_pieces_would_save_little_on_is_drawn_with_the_finer_one()
    {
        var sphere = Engine.Rendering.Mesh.Sphere(0.5f, 8, 12);
        int saved = sphere.TriangleCount - sphere.Coarser!.TriangleCount;
        int few = (StaticBatch.MinTrianglesSaved - 1) / saved;
        float far = Beyond(sphere, 0, 1f) * 2f;
        var batch = BatchOf(sphere, [(2f, Vector3.One), .. Enumerable.Repeat((far, Vector3.One), few)]);

        Assert.All(Drawn(batch), p => Assert.Equal(0, p.Level));
        Assert.Equal(1 + few, batch.VisibleCount);
    }

    [Fact]
    public void Nothing_in_view_leaves_nothing_to_draw()
    {
        var sphere = Engine.Rendering.Mesh.Sphere(0.5f, 8, 12);
        var batch = BatchOf(sphere, (50f, Vector3.One), (900f, Vector3.One));
        batch.Cull(s_everywhere, Vector3.Zero, maxDistance: 10f, sortNearFirst: true);
        batch.ChooseLevels(Vector3.Zero, -Vector3.UnitZ, s_focalPixels);

        Assert.Equal(0, batch.VisibleCount);
    }

    [Fact]
    public void A_mesh_without_coarser_levels_keeps_its_pieces_as_culled()
    {
        var batch = BatchOf(Engine.Rendering.Mesh.Cube, (900f, Vector3.One), (3f, Vector3.One), (40f, Vector3.One), (5000f, Vector3.One));

        var before = Drawn(batch, chooseLevels: false);
        var after = Drawn(batch);

        Assert.Equal([.. batch.Levels], [Engine.Rendering.Mesh.Cube]);
        Assert.Equal(before, after);
        Assert.Equal([3f, 40f, 900f, 5000f], after.Select(p => p.Distance));
    }

    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= 1e-3f * MathF.Max(1f, MathF.Abs(a));
        public int GetHashCode(float v) => 0;
    }

    private sealed class DistanceAndLevel : IEqualityComparer<(float, int)>
    {
        public bool Equals((float, int) a, (float, int) b) => new Close().Equals(a.Item1, b.Item1) && a.Item2 == b.Item2;
        public int GetHashCode((float, int) v) => v.Item2;
    }
}
