using System.Numerics;
using Engine.Raylib.Rendering;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Tests;

/// <summary>
/// Moving pieces merged into one world-space mesh must land where their own draws put them and be lit the same: the
/// positions by the world matrix, the normals by its inverse transpose, the triangles in their own order.
/// </summary>
public class MergedGeometryTests
{
    private static Matrix4x4 World(Vector3 scale) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromYawPitchRoll(0.7f, -0.4f, 1.1f))
        * Matrix4x4.CreateTranslation(12f, -3f, 250f);

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 0.25f, 3f)]
    [InlineData(-1f, 2f, 0.5f)]
    public void A_rotated_scaled_piece_lands_where_its_own_draw_put_it_with_normals_square_to_its_faces(float sx, float sy, float sz)
    {
        // The wedge's slope faces along no axis: a plain scaled normal would lean off it.
        var mesh = Mesh.Ramp;
        var world = World(new Vector3(sx, sy, sz));
        var merged = new MergedGeometry(normals: true);

        Assert.True(merged.TryAppend(mesh, world));

        Assert.Equal(mesh.VertexCount, merged.VertexCount);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            AssertClose(Vector3.Transform(mesh.Positions[i], world), merged.Positions[i]);
            Assert.Equal(mesh.Uvs[i], merged.Uvs[i]);
        }
        Assert.Equal(mesh.Indices.ToArray(), merged.Indices.Take(merged.IndexCount).Select(i => (int)i).ToArray());
        // Each face's normal stays square to the face after the turn and the stretch, and on its outer side; the
        // triangles keep their order, so a mirrored piece's winding flips exactly as its own draw's did.
        float mirror = MathF.Sign(world.GetDeterminant());
        for (int t = 0; t < merged.IndexCount; t += 3)
        {
            var a = merged.Positions[merged.Indices[t]];
            var b = merged.Positions[merged.Indices[t + 1]];
            var c = merged.Positions[merged.Indices[t + 2]];
            var n = Vector3.Normalize(merged.Normals[merged.Indices[t]]);
            Assert.Equal(0f, Vector3.Dot(n, Vector3.Normalize(b - a)), 4);
            Assert.Equal(0f, Vector3.Dot(n, Vector3.Normalize(c - a)), 4);
            var outward = Vector3.Normalize(Vector3.Cross(b - a, c - a)) * mirror;
            Assert.Equal(1f, Vector3.Dot(n, outward), 4);
        }
    }

    [Fact]
    public void Later_pieces_index_their_own_vertices_and_the_shadow_merge_keeps_positions_only()
    {
        var merged = new MergedGeometry(normals: false);
        merged.TryAppend(Mesh.Cube, Matrix4x4.Identity);
        merged.TryAppend(Mesh.Ramp, Matrix4x4.CreateTranslation(5f, 0f, 0f));

        int cube = Mesh.Cube.VertexCount;
        Assert.Equal(cube + Mesh.Ramp.VertexCount, merged.VertexCount);
        Assert.Equal(Mesh.Ramp.Indices.ToArray().Select(i => i + cube),
            merged.Indices.Skip(Mesh.Cube.Indices.Length).Take(Mesh.Ramp.Indices.Length).Select(i => (int)i));
        AssertClose(Mesh.Ramp.Positions[0] + new Vector3(5f, 0f, 0f), merged.Positions[cube]);
        Assert.Empty(merged.Normals);
        Assert.Empty(merged.Uvs);
    }

    [Fact]
    public void A_piece_that_would_pass_the_16_bit_indices_is_refused_and_the_merge_stays_as_it_was()
    {
        var big = Grid(20000);
        var merged = new MergedGeometry(normals: true);
        for (int i = 0; i < 3; i++) Assert.True(merged.TryAppend(big, Matrix4x4.Identity));
        int indices = merged.IndexCount;

        Assert.False(merged.TryAppend(big, Matrix4x4.Identity));

        Assert.Equal(60000, merged.VertexCount);
        Assert.Equal(indices, merged.IndexCount);
        Assert.True(merged.TryAppend(Mesh.Cube, Matrix4x4.Identity));
    }

    [Fact]
    public void Clearing_and_merging_the_same_pieces_again_reuses_the_arrays()
    {
        var merged = new MergedGeometry(normals: true);
        Fill(merged);
        var positions = merged.Positions;
        var indices = merged.Indices;
        int growths = merged.Growths;

        for (int frame = 0; frame < 5; frame++)
        {
            merged.Clear();
            Fill(merged);
        }

        Assert.Same(positions, merged.Positions);
        Assert.Same(indices, merged.Indices);
        Assert.Equal(growths, merged.Growths);
    }

    private static void Fill(MergedGeometry merged)
    {
        merged.TryAppend(Mesh.SmallSphere, Matrix4x4.Identity);
        merged.TryAppend(Mesh.Cube, Matrix4x4.CreateTranslation(1f, 0f, 0f));
        merged.TryAppend(Mesh.UnitCylinder, Matrix4x4.CreateTranslation(2f, 0f, 0f));
    }

    /// <summary>A mesh of this many vertices and one triangle: only its size matters here.</summary>
    internal static Mesh Grid(int vertices) =>
        new("Big", new Vector3[vertices], Enumerable.Repeat(Vector3.UnitY, vertices).ToArray(), new Vector2[vertices], [0, 1, 2]);

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
