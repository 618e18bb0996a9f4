using System.Numerics;
using Engine.Hosting;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

/// <summary>
/// The split of a batch's visible pieces into those the sun's shadowed volume can reach (drawn with the shadow lookup)
/// and the rest: a piece put on the wrong side would lose its shadow, or pay for a lookup that cannot darken it.
/// </summary>
public class StaticBatchTests
{
    private readonly Runtime _runtime = new() { RethrowComponentExceptions = true };
    private readonly Material _material = new("Rock", Engine.Rendering.Color.White);

    private StaticBatch BatchAt(params float[] xs)
    {
        var batch = new StaticBatch(Engine.Rendering.Mesh.Cube, _material, castShadows: true, receiveShadows: true);
        foreach (float x in xs)
        {
            var r = _runtime.CreateObject("Rock" + x).AddComponent<MeshRenderer>();
            r.Mesh = Engine.Rendering.Mesh.Cube;
            r.SharedMaterial = _material;
            r.Transform.Position = new Vector3(x, 0f, 0f);
            batch.Add(r);
        }
        batch.Seal();
        return batch;
    }

    /// <summary>An orthographic box from x = −10 to 10 (and ±10 in y and z), as the sun's view is.</summary>
    private static Frustum Box(float halfSize) =>
        Frustum.FromViewProjection(Matrix4x4.CreateLookAt(new Vector3(0f, 0f, halfSize), Vector3.Zero, Vector3.UnitY)
            * GlMatrices.Orthographic(2f * halfSize, 2f * halfSize, 0f, 2f * halfSize));

    private static readonly Frustum s_everywhere = Box(1000f);

    [Fact]
    public void Pieces_the_volume_reaches_come_first_and_each_side_keeps_its_near_first_order()
    {
        var batch = BatchAt(40f, 3f, -30f, 9f, 11f, -2f);
        batch.Cull(s_everywhere, Vector3.Zero, float.MaxValue, sortNearFirst: true);

        int inside = batch.PartitionVisible(Box(10f), margin: 1f);

        float[] xs = batch.Visible.Take(batch.VisibleCount).Select(m => m.M14).ToArray();
        // Within 10 m of the centre, counting the cube's half-diagonal and the margin: −2, 3, 9 and 11; beyond: −30 and 40.
        Assert.Equal(4, inside);
        Assert.Equal([-2f, 3f, 9f, 11f, -30f, 40f], xs);
        Assert.Equal(xs, batch.VisibleSpheres.Take(batch.VisibleCount).Select(s => s.X).ToArray());
    }

    [Theory]
    [InlineData(1000f, 3)]
    [InlineData(0.1f, 0)]
    public void A_volume_round_everything_or_round_nothing_keeps_all_or_none(float halfSize, int expected)
    {
        var batch = BatchAt(50f, 60f, 70f);
        batch.Cull(s_everywhere, Vector3.Zero, float.MaxValue, sortNearFirst: true);

        Assert.Equal(expected, batch.PartitionVisible(Box(halfSize), margin: 0f));
        Assert.Equal(3, batch.VisibleCount);
    }
}
