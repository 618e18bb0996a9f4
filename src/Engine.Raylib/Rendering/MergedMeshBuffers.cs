using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The GPU copy of a <see cref="MergedGeometry"/>: buffers made at the geometry's capacity and rewritten in place each
/// frame, made again only when the geometry has grown. Write it before the frame's draw of it, never after: a software
/// rasteriser would have to finish the frame's drawing first.
/// </summary>
internal sealed unsafe class MergedMeshBuffers : IDisposable
{
    private RMesh _gpu;
    private int _vertexCapacity;
    private int _indexCapacity;

    /// <summary>Uploads the geometry's vertices and triangles; the returned mesh draws exactly them, at the identity matrix.</summary>
    public RMesh Upload(MergedGeometry geometry)
    {
        if (geometry.Positions.Length > _vertexCapacity || geometry.Indices.Length > _indexCapacity) Allocate(geometry);
        fixed (Vector3* p = geometry.Positions)
            RL.UpdateMeshBuffer(_gpu, 0, p, geometry.VertexCount * sizeof(Vector3), 0);
        if (geometry.HasNormals)
        {
            fixed (Vector2* uv = geometry.Uvs)
                RL.UpdateMeshBuffer(_gpu, 1, uv, geometry.VertexCount * sizeof(Vector2), 0);
            fixed (Vector3* n = geometry.Normals)
                RL.UpdateMeshBuffer(_gpu, 2, n, geometry.VertexCount * sizeof(Vector3), 0);
        }
        fixed (ushort* i = geometry.Indices)
            Rlgl.UpdateVertexBufferElements(_gpu.VboId[6], i, geometry.IndexCount * sizeof(ushort), 0);
        var draw = _gpu;
        draw.TriangleCount = geometry.IndexCount / 3;
        return draw;
    }

    private void Allocate(MergedGeometry geometry)
    {
        Release();
        _vertexCapacity = geometry.Positions.Length;
        _indexCapacity = geometry.Indices.Length;
        _gpu = new RMesh
        {
            VertexCount = _vertexCapacity,
            TriangleCount = _indexCapacity / 3,
            // Raylib draws a mesh indexed only while it holds an index array: this one stays, the rest are read from the geometry.
            Indices = (ushort*)RL.MemAlloc((uint)(_indexCapacity * sizeof(ushort))),
        };
        fixed (Vector3* p = geometry.Positions)
        fixed (Vector3* n = geometry.Normals)
        fixed (Vector2* uv = geometry.Uvs)
        {
            _gpu.Vertices = (float*)p;
            _gpu.Normals = geometry.HasNormals ? (float*)n : null;
            _gpu.TexCoords = geometry.HasNormals ? (float*)uv : null;
            RL.UploadMesh(ref _gpu, true);
            _gpu.Vertices = null;
            _gpu.Normals = null;
            _gpu.TexCoords = null;
        }
    }

    private void Release()
    {
        if (_vertexCapacity == 0) return;
        RL.UnloadMesh(_gpu);
        _gpu = default;
        _vertexCapacity = 0;
        _indexCapacity = 0;
    }

    public void Dispose() => Release();
}
