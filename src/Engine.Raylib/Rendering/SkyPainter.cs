using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Fills the pixels no geometry covered with the sky (draw it inside the 3D pass, after the opaque scene): a gradient from
/// horizon to zenith, haze at the horizon, the sun's glow and disc, stars at night. By day a coarse grid carries the
/// smooth part and only a quad round the sun works it all out a pixel at a time; at night the stars need every pixel.
/// </summary>
internal sealed unsafe class SkyPainter : IDisposable
{
    /// <summary>
    /// Cells across and down the screen, 80 pixels square at 1280×720: the interpolated height and glow stray less than a
    /// 255th of a colour from the exact ones. Twice as fine cost the processor more in triangles than it saved in pixels.
    /// </summary>
    private const int GridColumns = 16, GridRows = 9;

    private static readonly Vector2 GridCell = new(2f / GridColumns, 2f / GridRows);

    /// <summary>
    /// Degrees from the sun's centre that its quad covers: the disc falls below a 255th of the sun's colour at 6.5°.
    /// </summary>
    private const float SunQuadDegrees = 9f;

    private readonly SkyProgram _perPixel = new(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
    private readonly SkyProgram _grid = new(ShaderSources.SkyGridVertex, ShaderSources.SkyGridFragment);
    private readonly RMesh _gridMesh = BuildGrid();
    private readonly int _time;

    public SkyPainter() => _time = RL.GetShaderLocation(_perPixel.Material.Shader, "time");

    public void Draw(in ViewState view, RenderSettings s, Vector3 sunDirection, Vector3 sunColor, float time)
    {
        Matrix4x4.Invert(view.ViewProjection, out var inv);
        var invViewProj = GlMatrices.ToRaylib(inv);
        // The sky is opaque: without blending the rasteriser writes its pixels without reading them back first.
        Rlgl.DisableColorBlend();
        _perPixel.Set(invViewProj, view.Position, s, sunDirection, sunColor, GridCell);
        if (s.Night)
        {
            // The stars need every pixel worked out, but the grid's cells still let the part under the horizon go.
            RL.SetShaderValue(_perPixel.Material.Shader, _time, time, ShaderUniformDataType.Float);
            RL.DrawMesh(_gridMesh, _perPixel.Material, Matrix4x4.Identity);
        }
        else
        {
            _grid.Set(invViewProj, view.Position, s, sunDirection, sunColor, GridCell);
            RL.DrawMesh(_gridMesh, _grid.Material, Matrix4x4.Identity);
            if (SunRect(view.ViewProjection, -sunDirection) is { } sun) DrawRect(_perPixel, sun);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// The screen rectangle (min x, min y, max x, max y in normalised device coordinates) round the sun's disc, or null when
    /// the disc is off the screen. A rim point behind the eye puts the disc at least 80° off the view axis, off any screen.
    /// </summary>
    internal static Vector4? SunRect(in Matrix4x4 viewProjection, Vector3 towardSun)
    {
        var side = Vector3.Normalize(Vector3.Cross(towardSun, MathF.Abs(towardSun.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var across = Vector3.Cross(towardSun, side);
        float angle = SunQuadDegrees * MathF.PI / 180f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.Tau * i / 8;
            var rim = towardSun * MathF.Cos(angle) + (side * MathF.Cos(a) + across * MathF.Sin(a)) * MathF.Sin(angle);
            // A direction projects as a point at infinity: every point along the ray from the eye lands on the same pixel.
            var clip = Vector4.Transform(new Vector4(rim, 0f), viewProjection);
            if (clip.W <= 0f) return null;
            var ndc = new Vector2(clip.X, clip.Y) / clip.W;
            min = Vector2.Min(min, ndc);
            max = Vector2.Max(max, ndc);
        }
        // The rim's eight points bound the disc's outline to within 8 %; the quad's margin over the disc covers that.
        min = Vector2.Max(min, -Vector2.One);
        max = Vector2.Min(max, Vector2.One);
        return min.X < max.X && min.Y < max.Y ? new Vector4(min, max.X, max.Y) : null;
    }

    private static void DrawRect(SkyProgram program, Vector4 rect)
    {
        RL.BeginShaderMode(program.Material.Shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Vertex3f(rect.X, rect.Y, 0f);
        Rlgl.Vertex3f(rect.Z, rect.Y, 0f);
        Rlgl.Vertex3f(rect.Z, rect.W, 0f);
        Rlgl.Vertex3f(rect.X, rect.W, 0f);
        Rlgl.End();
        RL.EndShaderMode();
    }

    /// <summary>The screen from corner to corner in normalised device coordinates, cut into the grid's cells.</summary>
    private static RMesh BuildGrid()
    {
        int columns = GridColumns + 1;
        var mesh = new RMesh
        {
            VertexCount = columns * (GridRows + 1),
            TriangleCount = GridColumns * GridRows * 2,
        };
        mesh.Vertices = (float*)RL.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float)));
        mesh.Indices = (ushort*)RL.MemAlloc((uint)(mesh.TriangleCount * 3 * sizeof(ushort)));
        for (int y = 0; y <= GridRows; y++)
            for (int x = 0; x < columns; x++)
            {
                int v = (y * columns + x) * 3;
                mesh.Vertices[v] = -1f + 2f * x / GridColumns;
                mesh.Vertices[v + 1] = -1f + 2f * y / GridRows;
                mesh.Vertices[v + 2] = 0f;
            }
        int k = 0;
        for (int y = 0; y < GridRows; y++)
            for (int x = 0; x < GridColumns; x++)
            {
                int a = y * columns + x;
                mesh.Indices[k++] = (ushort)a;
                mesh.Indices[k++] = (ushort)(a + 1);
                mesh.Indices[k++] = (ushort)(a + columns + 1);
                mesh.Indices[k++] = (ushort)a;
                mesh.Indices[k++] = (ushort)(a + columns + 1);
                mesh.Indices[k++] = (ushort)(a + columns);
            }
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        RL.UnloadMesh(_gridMesh);
        _grid.Dispose();
        _perPixel.Dispose();
    }
}
