/*
 * Draws each overlay mesh of the render world straight from GPU buffers that are kept between
 * frames. Draw3D sets the fog and render state, asks Upload for each mesh's buffers, draws them
 * and restores the state; Upload allocates on first sight and copies data only when the mesh's
 * version has changed. A counter of Draw3D calls stamps each use, and Evict frees buffers whose
 * stamp has grown old. The shader is loaded when the first overlay appears.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws the render world's overlays (rewritable meshes) in the 3D pass, after opaque geometry: unlit, blended by vertex
/// alpha, faded by fog, writing no depth. Each mesh gets GPU buffers of its full capacity once; a new
/// <see cref="RewritableMesh.Version"/> rewrites the used part of them in place.
/// </summary>
public sealed unsafe class OverlayPainter : IWindowLayer, IDisposable
{
    /// <summary>
    /// Raylib finds the attributes and the mvp and matModel uniforms by these names, so renaming
    /// them would leave them unset.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec4 color;
        out vec3 worldPos;
        void main()
        {
            worldPos = (matModel * vec4(vertexPosition, 1.0)).xyz;
            color = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog lowers alpha instead of mixing in a fog colour, letting the scene behind show through. A
    /// fogRange.y of zero switches fog off and skips the division.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec4 color;
        in vec3 worldPos;
        uniform vec3 viewPos;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float fog = fogRange.y > 0.0 ? clamp((length(worldPos - viewPos) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0) : 0.0;
            finalColor = vec4(color.rgb, color.a * (1.0 - fog));
        }
        """;

    private readonly Dictionary<RewritableMesh, Entry> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<RewritableMesh> _stale = new();
    private Shader _shader;
    private Raylib_cs.Material _material;
    private int _viewPos, _fogRange;
    private bool _loaded;
    private long _frame;

    private sealed class Entry
    {
        public RMesh Gpu;
        /// <summary>
        /// Differs from any version counted from zero up, so the first Upload fills the buffers.
        /// </summary>
        public int Version = -1;
        public long LastUsed;
    }

    public void Draw3D(Runtime runtime, in WindowView view)
    {
        _frame++;
        var overlays = runtime.Rendering.Registry.Overlays;
        if (overlays.Count > 0)
        {
            EnsureShader();
            var s = runtime.Rendering.Settings;
            // Fog is complete by the draw distance at the latest, and starts by 70% of that. With
            // FogStart 80, FogEnd 200 and DrawDistance 100 the range is 70 to 100, and a point 85
            // away keeps half its alpha.
            float fogEnd = MathF.Min(s.FogEnd, runtime.Rendering.Quality.DrawDistance);
            var fog = s.FogEnabled ? new Vector2(MathF.Min(s.FogStart, fogEnd * 0.7f), fogEnd) : Vector2.Zero;
            RL.SetShaderValue(_shader, _viewPos, view.CameraPosition, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(_shader, _fogRange, fog, ShaderUniformDataType.Vec2);
            // Geometry still queued in raylib's batch must be drawn under the old state, before
            // depth writes and culling are turned off.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
            RL.BeginBlendMode(BlendMode.Alpha);
            for (int i = 0; i < overlays.Count; i++)
            {
                var o = overlays[i];
                if (o.Mesh is not { IndexCount: > 0 } mesh) continue;
                var entry = Upload(mesh);
                var gpu = entry.Gpu;
                // gpu is a struct copy, so the smaller count limits this draw to the indices in
                // use and leaves the stored entry at full capacity.
                gpu.TriangleCount = mesh.IndexCount / 3;
                RL.DrawMesh(gpu, _material, GlMatrices.ToRaylib(o.Transform.LocalToWorldMatrix));
            }
            RL.EndBlendMode();
            // Later drawing relies on culling and depth writes being on again. DrawMesh does not
            // go through the batch, so no flush is needed first.
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
        }
        // Stands outside the overlay check so that buffers are still freed once no overlays
        // remain.
        if (_frame % GpuCache.EvictAfterFrames == 0) Evict();
    }

    private Entry Upload(RewritableMesh mesh)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_meshes, mesh, out bool exists);
        if (!exists) slot = new Entry { Gpu = Allocate(mesh) };
        var entry = slot!;
        // Stamped before the version check; otherwise a mesh that is drawn but never rewritten
        // would be evicted.
        entry.LastUsed = _frame;
        if (entry.Version == mesh.Version) return entry;
        entry.Version = mesh.Version;
        var gpu = entry.Gpu;
        // The counts must stay within the capacities read by Allocate, since the buffers never
        // grow.
        int n = mesh.VertexCount;
        for (int i = 0; i < n; i++)
        {
            var p = mesh.Positions[i];
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            var c = mesh.Colors[i];
            gpu.Colors[i * 4] = Engine.Rendering.Color.ToByte(c.R);
            gpu.Colors[i * 4 + 1] = Engine.Rendering.Color.ToByte(c.G);
            gpu.Colors[i * 4 + 2] = Engine.Rendering.Color.ToByte(c.B);
            gpu.Colors[i * 4 + 3] = Engine.Rendering.Color.ToByte(c.A);
            var uv = mesh.Uvs[i];
            gpu.TexCoords[i * 2] = uv.X; gpu.TexCoords[i * 2 + 1] = uv.Y;
        }
        // The cast keeps 16 bits, so indices have to be below 65,536.
        for (int i = 0; i < mesh.IndexCount; i++) gpu.Indices[i] = (ushort)mesh.Indices[i];
        if (n > 0)
        {
            // Raylib's buffer slots are fixed: 0 positions, 1 texture coordinates, 3 colours and 6
            // indices. Only the used front part is sent; 100 vertices send 1,200 bytes of
            // positions.
            RL.UpdateMeshBuffer(gpu, 0, gpu.Vertices, n * 3 * sizeof(float), 0);
            RL.UpdateMeshBuffer(gpu, 1, gpu.TexCoords, n * 2 * sizeof(float), 0);
            RL.UpdateMeshBuffer(gpu, 3, gpu.Colors, n * 4, 0);
        }
        if (mesh.IndexCount > 0) Rlgl.UpdateVertexBufferElements(gpu.VboId[6], gpu.Indices, mesh.IndexCount * sizeof(ushort), 0);
        return entry;
    }

    /// <summary>GPU buffers for the mesh's whole capacity, made dynamic so they are rewritten in place.</summary>
    private static RMesh Allocate(RewritableMesh mesh)
    {
        int v = mesh.VertexCapacity;
        var gpu = new RMesh
        {
            VertexCount = v,
            TriangleCount = mesh.IndexCapacity / 3,
            Vertices = (float*)RL.MemAlloc((uint)(v * 3 * sizeof(float))),
            TexCoords = (float*)RL.MemAlloc((uint)(v * 2 * sizeof(float))),
            Colors = (byte*)RL.MemAlloc((uint)(v * 4)),
            Indices = (ushort*)RL.MemAlloc((uint)(mesh.IndexCapacity * sizeof(ushort))),
        };
        RL.UploadMesh(ref gpu, true);
        return gpu;
    }

    private void EnsureShader()
    {
        if (_loaded) return;
        _loaded = true;
        _shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        _viewPos = RL.GetShaderLocation(_shader, "viewPos");
        _fogRange = RL.GetShaderLocation(_shader, "fogRange");
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    /// <summary>Frees the buffers of meshes nothing has drawn for a while (their scene has gone).</summary>
    private void Evict()
    {
        // As in GpuCache, an entry has to be unused for more than 600 counts before it goes.
        long cutoff = _frame - GpuCache.EvictAfterFrames;
        foreach (var (mesh, entry) in _meshes)
            if (entry.LastUsed < cutoff) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            RL.UnloadMesh(_meshes[mesh].Gpu);
            _meshes.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _meshes.Values) RL.UnloadMesh(entry.Gpu);
        _meshes.Clear();
        // UnloadMaterial frees the shader too. Clearing _loaded afterwards prevents a second
        // unload and lets a later draw load it again.
        if (_loaded) RL.UnloadMaterial(_material);
        _loaded = false;
    }
}
