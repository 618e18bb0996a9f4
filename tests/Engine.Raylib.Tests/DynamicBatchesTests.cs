/*
 * Checks how DynamicBatches merges moving mesh renderers into batches, using CPU-side results
 * alone: the batches in Drawn, the pieces left in Alone, and the vertex counts and arrays behind
 * them. Piece puts a renderer into the runtime, Collect gathers the runtime's dynamic renderers
 * for one pass, and Merged counts what a material got. Most tests collect, change the pieces and
 * collect again on the same DynamicBatches, since what it carries from one collect to the next is
 * what they examine. xUnit builds a new instance of the class for each test, so no pieces or
 * arrays pass between tests.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Tests;

/// <summary>
/// The moving pieces in view, merged a batch per material and shadow flag: every piece drawn exactly once, in the pass
/// its material belongs to, and nothing drawn that is switched off, gone or out of view.
/// </summary>
public class DynamicBatchesTests
{
    private readonly Runtime _runtime = new() { RethrowComponentExceptions = true };
    private readonly DynamicBatches _batches = new();
    private readonly Material _paint = new("Paint", Engine.Rendering.Color.White);
    private readonly Material _chrome = new("Chrome", Engine.Rendering.Color.White);
    /// <summary>
    /// The one translucent material here: its pieces are left out of the default Collect and are
    /// the only ones taken with translucent set.
    /// </summary>
    private readonly Material _ghost = new("Ghost", Engine.Rendering.Color.White) { Translucent = true };

    /// <summary>A view looking down −Z from z = 50 that takes in ±40 m round the origin.</summary>
    private static readonly Frustum s_view = Frustum.FromViewProjection(
        Matrix4x4.CreateLookAt(new Vector3(0f, 0f, 50f), Vector3.Zero, Vector3.UnitY) * GlMatrices.Orthographic(80f, 80f, 1f, 100f));

    /// <summary>
    /// Pieces sit on the x axis, so x alone decides visibility: 0 to 19 is well inside the view's
    /// 40 m half width, 500 far outside it.
    /// </summary>
    private MeshRenderer Piece(Material material, float x = 0f, Mesh? mesh = null, bool receiveShadows = true)
    {
        var r = _runtime.CreateObject("Piece").AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? Mesh.Cube;
        r.SharedMaterial = material;
        r.ReceiveShadows = receiveShadows;
        r.Transform.Position = new Vector3(x, 0f, 0f);
        return r;
    }

    private void Collect(bool translucent = false) =>
        _batches.Collect(_runtime.Rendering.Registry.DynamicRenderers, s_view, new Vector3(0f, 0f, 50f), 1000f, translucent, (_, _) => 0);

    /// <summary>
    /// Adds up both shadow flags' batches and gives 0 when the material has none; pieces in Alone
    /// are not counted.
    /// </summary>
    private int Merged(Material material) =>
        _batches.Drawn.Where(b => b.Material == material).Sum(b => b.Geometry.VertexCount);

    [Fact]
    public void Pieces_group_by_material_and_shadow_flag_and_each_pass_takes_its_own()
    {
        Piece(_paint);
        Piece(_chrome, 1f);
        Piece(_paint, 2f);
        Piece(_paint, 3f, receiveShadows: false);
        Piece(_ghost, 4f);

        Collect();

        // Batches come in the order their first piece was created. The third paint piece differs
        // only in its shadow flag, yet gets a batch of its own, which leaves two cubes in the
        // first.
        Assert.Equal([("Paint", true), ("Chrome", true), ("Paint", false)], _batches.Drawn.Select(b => (b.Material.Name, b.ReceiveShadows)));
        Assert.Equal(2 * Mesh.Cube.VertexCount, _batches.Drawn[0].Geometry.VertexCount);
        Assert.Empty(_batches.Alone);

        Collect(translucent: true);

        Assert.Equal(["Ghost"], _batches.Drawn.Select(b => b.Material.Name));
        Assert.Equal(Mesh.Cube.VertexCount, Merged(_ghost));
    }

    /// <summary>
    /// Each string must match a case label in the test below; an unmatched one would switch nothing
    /// off and fail the count.
    /// </summary>
    public static TheoryData<string> SwitchedOff => new() { "renderer disabled", "object inactive", "object destroyed", "out of view" };

    [Theory]
    [MemberData(nameof(SwitchedOff))]
    public void A_piece_switched_off_gone_or_out_of_view_is_not_drawn(string how)
    {
        Piece(_paint);
        var gone = Piece(_paint, 5f);
        Piece(_chrome, 6f);
        Collect();
        // Proves that the second paint piece was drawn before it goes, so the later drop to one
        // cube is due to the switch.
        Assert.Equal(2 * Mesh.Cube.VertexCount, Merged(_paint));

        switch (how)
        {
            case "renderer disabled": gone.Enabled = false; break;
            case "object inactive": gone.GameObject.SetActive(false); break;
            case "object destroyed":
                _runtime.Destroy(gone.GameObject);
                // Steps the runtime once, so this case looks at the frame after the destroy.
                new ManualDriver(_runtime).Step();
                break;
            case "out of view": gone.Transform.Position = new Vector3(500f, 0f, 0f); break;
        }
        Collect();

        Assert.Equal(Mesh.Cube.VertexCount, Merged(_paint));
        Assert.Equal(Mesh.Cube.VertexCount, Merged(_chrome));
        Assert.Empty(_batches.Alone);
    }

    [Fact]
    public void A_material_whose_pieces_all_left_draws_no_empty_batch()
    {
        var only = Piece(_chrome);
        Piece(_paint, 1f);
        Collect();
        only.Enabled = false;

        Collect();

        Assert.Equal(["Paint"], _batches.Drawn.Select(b => b.Material.Name));
    }

    [Fact]
    public void The_buffers_are_sized_by_the_first_frame_and_never_regrown_while_the_pieces_stay()
    {
        // Pieces 0, 3, 6 and 9 are chrome and the other eight paint; each material gets both
        // spheres and cubes, so both batches merge mixed meshes.
        for (int i = 0; i < 12; i++) Piece(i % 3 == 0 ? _chrome : _paint, i, i % 2 == 0 ? Mesh.SmallSphere : Mesh.Cube);
        Collect();
        var sizes = _batches.Drawn.Select(b => (b.Geometry.Positions, b.Geometry.Indices, b.Geometry.Growths)).ToArray();

        for (int frame = 0; frame < 10; frame++)
        {
            // Ten frames move a piece 5 m along x, so the farthest goes from 11 to 16 and all stay
            // in view: the same pieces merge every time.
            foreach (var r in _runtime.Rendering.Registry.DynamicRenderers) r.Transform.Position += new Vector3(0.5f, 0.1f, 0f);
            Collect();
        }

        Assert.Equal(sizes, _batches.Drawn.Select(b => (b.Geometry.Positions, b.Geometry.Indices, b.Geometry.Growths)).ToArray());
    }

    [Fact]
    public void Pieces_out_of_view_size_their_batch_so_coming_into_view_grows_nothing()
    {
        Piece(_paint, 0f, Mesh.SmallSphere);
        var far = Enumerable.Range(0, 6).Select(i => Piece(_paint, 500f + i, Mesh.SmallSphere)).ToArray();
        Collect();
        var batch = _batches.Drawn.Single();
        var arrays = (batch.Geometry.Positions, batch.Geometry.Indices, batch.Geometry.Growths);
        // Only the near sphere is merged, though the buffers must already have room for all seven.
        Assert.Equal(Mesh.SmallSphere.VertexCount, batch.Geometry.VertexCount);

        // Brings the far pieces to x = 0 to 5. The batch object taken before is read again below,
        // so it must still be the one in use.
        foreach (var r in far) r.Transform.Position -= new Vector3(500f, 0f, 0f);
        Collect();

        Assert.Equal(7 * Mesh.SmallSphere.VertexCount, batch.Geometry.VertexCount);
        Assert.Equal(arrays, (batch.Geometry.Positions, batch.Geometry.Indices, batch.Geometry.Growths));
    }

    [Fact]
    public void A_material_whose_pieces_are_gone_lends_its_arrays_to_the_next_material_that_comes()
    {
        var obstacle = Piece(_chrome);
        Piece(_paint, 1f);
        Collect();
        // Chrome's piece was created first, so the first batch is chrome's.
        var arrays = _batches.Drawn[0].Geometry.Positions;
        obstacle.Enabled = false;
        // A collect without the chrome piece comes before the ghost arrives, and the ghost is then
        // collected in the other pass: the arrays must pass between materials and passes alike.
        Collect();

        Piece(_ghost, 2f);
        Collect(translucent: true);

        Assert.Same(arrays, _batches.Drawn.Single().Geometry.Positions);
        Assert.Equal(Mesh.Cube.VertexCount, Merged(_ghost));
    }

    [Fact]
    public void A_bike_built_again_in_the_same_frame_with_new_materials_of_the_old_names_gets_the_old_batches_arrays()
    {
        // Each call makes new Material objects, so the two looks share only their names.
        Material[] Look() => [new("BikeTyre", Engine.Rendering.Color.White), new("BikeBody", Engine.Rendering.Color.White)];
        var first = Look();
        var tyre = Piece(first[0], 0f, Mesh.SmallSphere);
        var body = Piece(first[1], 1f);
        Collect();
        var arrays = _batches.Drawn.ToDictionary(b => b.Material.Name, b => b.Geometry.Positions);
        tyre.GameObject.SetActive(false);
        body.GameObject.SetActive(false);

        var second = Look();
        // Created in the opposite order to the first look, with no collect in between: handing out
        // old arrays by order alone would swap the tyre's and the body's.
        Piece(second[1], 1f);
        Piece(second[0], 0f, Mesh.SmallSphere);
        Collect();

        Assert.All(_batches.Drawn, b => Assert.Same(arrays[b.Material.Name], b.Geometry.Positions));
        Assert.All(_batches.Drawn, b => Assert.Equal(1, b.Geometry.Growths));
    }

    [Fact]
    public void A_piece_too_big_to_merge_or_past_the_16_bit_indices_draws_alone()
    {
        // One vertex over the limit draws alone even with an empty batch to go to; the chrome
        // pieces, exactly at the limit, may still merge.
        var huge = Piece(_paint, 0f, MergedGeometryTests.Grid(DynamicBatches.MergeVertexLimit + 1));
        var pieces = Enumerable.Range(0, 20).Select(i => Piece(_chrome, i, MergedGeometryTests.Grid(DynamicBatches.MergeVertexLimit))).ToArray();

        Collect();

        // Whole pieces that fit in one batch, rounded down; the chrome pieces after these go to
        // Alone in creation order, behind the huge one made first.
        int fit = MergedGeometry.MaxVertices / DynamicBatches.MergeVertexLimit;
        Assert.Equal([huge, .. pieces.Skip(fit)], _batches.Alone);
        Assert.Equal(fit * DynamicBatches.MergeVertexLimit, Merged(_chrome));
        Assert.Equal(0, Merged(_paint));
    }
}
