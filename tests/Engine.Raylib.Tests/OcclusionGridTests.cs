using System.Numerics;
using Engine.Hosting;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

/// <summary>
/// The CPU grid that lets the renderer skip static pieces the occluders hide: a piece it hides wrongly vanishes from the
/// player's view, so most cases here are ones that must stay drawn.
/// </summary>
public class OcclusionGridTests
{
    private const float Far = 1000f;
    private readonly Runtime _runtime = new() { RethrowComponentExceptions = true };
    private readonly Material _material = new("Wall", Engine.Rendering.Color.White);

    /// <summary>The eye at the origin looking down −Z, 60° tall, 16:9.</summary>
    private static readonly Matrix4x4 s_viewProjection =
        Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY) * GlMatrices.Perspective(60f, 16f / 9f, 0.3f, Far);

    /// <summary>A wall 8 m wide and 4 m tall, 10 m ahead, as one quad (two triangles meeting on the diagonal through the middle of the view).</summary>
    private MeshRenderer Wall(float x0 = -4f, float x1 = 4f, bool facingEye = true)
    {
        var b = new MeshBuilder();
        Vector3 a = new(x0, -2f, -10f), c = new(x1, -2f, -10f), d = new(x1, 2f, -10f), e = new(x0, 2f, -10f);
        if (facingEye) b.Quad(a, c, d, e, Vector3.UnitZ);
        else b.Quad(e, d, c, a, -Vector3.UnitZ);
        return Occluder(b.Build("Wall"));
    }

    private MeshRenderer Occluder(Engine.Rendering.Mesh mesh)
    {
        var r = _runtime.CreateObject(mesh.Name).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = _material;
        r.Occluder = true;
        r.Static = true;
        return r;
    }

    private OcclusionGrid Built()
    {
        var grid = new OcclusionGrid();
        grid.Build(_runtime.Rendering.Registry, s_viewProjection, Frustum.FromViewProjection(s_viewProjection), Vector3.Zero, Far);
        return grid;
    }

    private static bool Hides(OcclusionGrid grid, Vector3 centre, Vector3 extent) => grid.Hides(new Vector4(centre, extent.Length()), extent);

    [Theory]
    // Behind the middle of the wall, across the diagonal where its two triangles meet.
    [InlineData(0f, 0f, -30f, 2f, 1f, 1f, true)]
    [InlineData(-6f, 3f, -40f, 1f, 1f, 1f, true)]
    // Across the wall's side edge (12 m off at 30 m is where the edge lies): partly in sight.
    [InlineData(12f, 0f, -30f, 2f, 1f, 1f, false)]
    // Inside the wall's outline but within a cell of its edge, where the cells are only partly covered.
    [InlineData(10.5f, 0f, -30f, 1.5f, 1f, 1f, false)]
    // In front of the wall, and reaching through it.
    [InlineData(0f, 0f, -5f, 1f, 1f, 1f, false)]
    [InlineData(0f, 0f, -15f, 1f, 1f, 6f, false)]
    // From behind the eye to behind the wall: past the near plane, its corners project anywhere.
    [InlineData(0f, 0f, -17.5f, 0.5f, 0.5f, 22.5f, false)]
    public void A_box_is_hidden_only_when_the_wall_covers_it_all_nearer_than_its_nearest_point(
        float x, float y, float z, float ex, float ey, float ez, bool hidden)
    {
        Wall();
        Assert.Equal(hidden, Hides(Built(), new Vector3(x, y, z), new Vector3(ex, ey, ez)));
    }

    [Fact]
    public void No_occluders_hide_nothing()
    {
        var plain = _runtime.CreateObject("Plain").AddComponent<MeshRenderer>();
        plain.Mesh = Engine.Rendering.Mesh.Cube;
        plain.SharedMaterial = _material;
        plain.Static = true;
        plain.Transform.LocalScale = new Vector3(8f, 4f, 1f);
        plain.Transform.Position = new Vector3(0f, 0f, -10f);

        var grid = Built();

        Assert.False(grid.Active);
        Assert.False(Hides(grid, new Vector3(0f, 0f, -30f), Vector3.One));
    }

    [Fact]
    public void A_wall_seen_from_behind_is_not_drawn_and_hides_nothing()
    {
        Wall(facingEye: false);
        Assert.False(Hides(Built(), new Vector3(0f, 0f, -30f), Vector3.One));
    }

    [Fact]
    public void A_slit_between_two_walls_shows_what_is_behind_it()
    {
        Wall(-4f, -0.05f);
        Wall(0.05f, 4f);
        var grid = Built();

        Assert.False(Hides(grid, new Vector3(0f, 0f, -30f), new Vector3(0.3f)));
        Assert.True(Hides(grid, new Vector3(-3f, 0f, -30f), new Vector3(0.3f)));
    }

    [Fact]
    public void A_wall_no_longer_marked_hides_nothing_from_the_next_frame()
    {
        var wall = Wall();
        var grid = Built();
        Assert.True(Hides(grid, new Vector3(0f, 0f, -30f), Vector3.One));

        wall.Occluder = false;
        grid.Build(_runtime.Rendering.Registry, s_viewProjection, Frustum.FromViewProjection(s_viewProjection), Vector3.Zero, Far);

        Assert.False(Hides(grid, new Vector3(0f, 0f, -30f), Vector3.One));
    }

    /// <summary>A ground 2 m under the eye from behind it to past the far plane: both planes clip it, and it still hides what lies under it.</summary>
    [Theory]
    [InlineData(0f, -5f, -30f, true)]
    [InlineData(0f, 0f, -30f, false)]
    [InlineData(5f, -2.5f, -60f, false)]
    public void A_ground_cut_by_the_near_and_far_planes_hides_only_what_lies_under_it(float x, float y, float z, bool hidden)
    {
        var b = new MeshBuilder();
        b.Quad(new(-3000f, -2f, 50f), new(3000f, -2f, 50f), new(3000f, -2f, -3000f), new(-3000f, -2f, -3000f), Vector3.UnitY);
        Occluder(b.Build("Ground"));

        Assert.Equal(hidden, Hides(Built(), new Vector3(x, y, z), Vector3.One));
    }

    /// <summary>
    /// A batch whose mesh has coarser stand-ins, one piece behind the wall and one beside it: after the hidden one is
    /// dropped and the levels are chosen, the piece in sight is the one drawn.
    /// </summary>
    [Fact]
    public void A_batch_with_stand_ins_draws_the_piece_in_sight_after_dropping_the_hidden_one()
    {
        Wall();
        var grid = Built();
        var batch = new StaticBatch(Engine.Rendering.Mesh.UnitSphere, _material, castShadows: false, receiveShadows: false);
        foreach (var at in new[] { new Vector3(0f, 0f, -30f), new Vector3(25f, 0f, -60f) })
        {
            var r = _runtime.CreateObject("Rock").AddComponent<MeshRenderer>();
            r.Mesh = Engine.Rendering.Mesh.UnitSphere;
            r.SharedMaterial = _material;
            r.Transform.Position = at;
            r.Transform.LocalScale = new Vector3(2f);
            batch.Add(r);
        }
        batch.Seal();
        Assert.True(batch.Levels.Count > 1);

        batch.Cull(Frustum.FromViewProjection(s_viewProjection), Vector3.Zero, Far, sortNearFirst: true);
        batch.DropHidden(grid);
        batch.ChooseLevels(Vector3.Zero, -Vector3.UnitZ, 360f / MathF.Tan(MathF.PI / 6f));

        Assert.Equal(1, batch.VisibleCount);
        Assert.Equal(25f, batch.Visible[0].M14);
        Assert.Equal(25f, batch.VisibleSpheres[0].X);
    }
}
