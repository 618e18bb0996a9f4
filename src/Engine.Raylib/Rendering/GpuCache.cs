using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>One GPU copy of each mesh and each procedural texture, uploaded on first use and freed with the window.</summary>
internal sealed unsafe class GpuCache : IDisposable
{
    /// <summary>Frames a mesh or texture may go unused before its GPU copy is freed (scenes come and go; the cache must not grow for ever).</summary>
    public const int EvictAfterFrames = 600;

    /// <summary>
    /// Keyed by object identity: two meshes with equal contents get separate GPU copies.
    /// </summary>
    private readonly Dictionary<Engine.Rendering.Mesh, (RMesh Gpu, long LastUsed)> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<TextureSpec, (Texture2D Gpu, long LastUsed)> _textures = new();
    private readonly List<Engine.Rendering.Mesh> _staleMeshes = new();
    private readonly List<TextureSpec> _staleTextures = new();
    private long _frame;

    public int MeshCount => _meshes.Count;
    public int TextureCount => _textures.Count;

    /// <summary>A 1×1 white texture for untextured materials.</summary>
    public Texture2D White { get; } = LoadWhite();

    /// <summary>
    /// Fetch the mesh anew for each draw: a kept copy does not refresh the stamp and points at
    /// freed buffers after eviction.
    /// </summary>
    public RMesh Mesh(Engine.Rendering.Mesh mesh)
    {
        // The ref points into the dictionary's own storage, so nothing may add to or remove from
        // _meshes until the last use of entry.
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_meshes, mesh, out bool exists);
        if (!exists) entry.Gpu = Upload(mesh);
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    public Texture2D Texture(TextureSpec? spec)
    {
        if (spec is null) return White;
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_textures, spec, out bool exists);
        if (!exists) entry.Gpu = Upload(spec);
        entry.LastUsed = _frame;
        return entry.Gpu;
    }

    /// <summary>Counts a frame and, now and then, frees the GPU copies nothing has drawn for <see cref="EvictAfterFrames"/> frames.</summary>
    public void EndFrame()
    {
        // The sweep runs on multiples of 600, so an entry is freed 601 to 1200 frames after its
        // last use: one last used at frame 599 goes at 1200, one used at 600 goes at 1800.
        if (++_frame % EvictAfterFrames != 0) return;
        long cutoff = _frame - EvictAfterFrames;
        foreach (var (mesh, entry) in _meshes)
            if (entry.LastUsed < cutoff) _staleMeshes.Add(mesh);
        foreach (var (spec, entry) in _textures)
            if (entry.LastUsed < cutoff) _staleTextures.Add(spec);
        // Keys were gathered first so that the dictionaries are not changed while being
        // enumerated.
        foreach (var mesh in _staleMeshes)
        {
            RL.UnloadMesh(_meshes[mesh].Gpu);
            _meshes.Remove(mesh);
        }
        foreach (var spec in _staleTextures)
        {
            RL.UnloadTexture(_textures[spec].Gpu);
            _textures.Remove(spec);
        }
        _staleMeshes.Clear();
        _staleTextures.Clear();
    }

    private static RMesh Upload(Engine.Rendering.Mesh mesh)
    {
        // Raylib meshes index with 16 bits; bigger meshes are drawn unindexed.
        bool indexed = mesh.VertexCount <= ushort.MaxValue;
        var idx = mesh.Indices;
        int vertexCount = indexed ? mesh.VertexCount : idx.Length;
        var gpu = new RMesh
        {
            VertexCount = vertexCount,
            TriangleCount = mesh.TriangleCount,
            Vertices = (float*)RL.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            Normals = (float*)RL.MemAlloc((uint)(vertexCount * 3 * sizeof(float))),
            TexCoords = (float*)RL.MemAlloc((uint)(vertexCount * 2 * sizeof(float))),
        };
        for (int i = 0; i < vertexCount; i++)
        {
            int s = indexed ? i : idx[i];
            var p = mesh.Positions[s];
            var n = mesh.Normals[s];
            var uv = mesh.Uvs[s];
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = n.X; gpu.Normals[i * 3 + 1] = n.Y; gpu.Normals[i * 3 + 2] = n.Z;
            gpu.TexCoords[i * 2] = uv.X; gpu.TexCoords[i * 2 + 1] = uv.Y;
        }
        if (indexed)
        {
            gpu.Indices = (ushort*)RL.MemAlloc((uint)(idx.Length * sizeof(ushort)));
            for (int i = 0; i < idx.Length; i++) gpu.Indices[i] = (ushort)idx[i];
        }
        RL.UploadMesh(ref gpu, false);
        // The GPU buffers hold the vertices now; Raylib's own copy would only sit in memory while the level lasts. The
        // indices stay: Raylib draws indexed only when the mesh still has them.
        RL.MemFree(gpu.Vertices);
        RL.MemFree(gpu.Normals);
        RL.MemFree(gpu.TexCoords);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        return gpu;
    }

    private static Texture2D Upload(TextureSpec spec)
    {
        var pixels = spec.GeneratePixels();
        int size = Math.Max(1, spec.Size);
        // The image borrows the pinned managed array, so it must not be passed to UnloadImage; the
        // pixels are copied to the GPU before the pin ends.
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = RL.LoadTextureFromImage(image);
            RL.GenTextureMipmaps(ref tex);
            // Bilinear between the nearest mip level: trilinear costs a software rasteriser noticeably more.
            RL.SetTextureFilter(tex, TextureFilter.Bilinear);
            RL.SetTextureWrap(tex, TextureWrap.Repeat);
            return tex;
        }
    }

    private static Texture2D LoadWhite()
    {
        byte* white = stackalloc byte[] { 255, 255, 255, 255 };
        var image = new Image { Data = white, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return RL.LoadTextureFromImage(image);
    }

    public void Dispose()
    {
        foreach (var m in _meshes.Values) RL.UnloadMesh(m.Gpu);
        foreach (var t in _textures.Values) RL.UnloadTexture(t.Gpu);
        RL.UnloadTexture(White);
        _meshes.Clear();
        _textures.Clear();
    }
}
