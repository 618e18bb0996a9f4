using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Sorts the frame's moving pieces in view into batches by material and shadow flag, each merged into one world-space
/// mesh, so the bike and its rider cost a draw a material instead of a draw a piece. A piece too big to be worth merging,
/// or that no longer fits its batch's 16-bit indices, is left to draw alone. Batches keep their buffers from frame to
/// frame.
/// </summary>
internal sealed class DynamicBatches : IDisposable
{
    /// <summary>
    /// Pieces of more vertices than this draw alone: transforming them on the processor each frame would cost more than
    /// the draw saved (a draw costs a software rasteriser about as much as a few thousand vertices).
    /// </summary>
    public const int MergeVertexLimit = 4096;

    /// <summary>Frames a batch may go undrawn before it is set aside: shorter than the wait for a fresh bike after a fall.</summary>
    public const int SpareAfterFrames = 30;

    private readonly Dictionary<(Material, bool), DynamicBatch> _batches = new();
    private readonly List<DynamicBatch> _drawn = new();
    private readonly List<MeshRenderer> _alone = new();
    private readonly List<DynamicBatch> _kept = new();
    private readonly List<(Material, bool)> _stale = new();
    private readonly List<DynamicBatch> _spare = new();
    private long _frame;
    private long _pass;

    /// <summary>The batches with pieces this pass, in the order their first piece is listed.</summary>
    public IReadOnlyList<DynamicBatch> Drawn => _drawn;

    /// <summary>The pieces in view this pass that draw one by one.</summary>
    public IReadOnlyList<MeshRenderer> Alone => _alone;

    /// <summary>
    /// Merges the pieces in view that are see-through or opaque as asked; <paramref name="lamps"/> gives the lamps that
    /// reach a piece's bounding sphere. The pieces out of view count too, toward the room their batch keeps: a bike that
    /// comes into view after the fly-over, or a parked one round a corner, finds its arrays made when its level loaded.
    /// </summary>
    public void Collect(IReadOnlyList<MeshRenderer> dynamic, in Frustum frustum, Vector3 eye, float maxDistance, bool translucent,
        Func<Vector3, float, int> lamps)
    {
        _pass++;
        _drawn.Clear();
        _alone.Clear();
        _kept.Clear();
        for (int i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            var mat = r.SharedMaterial;
            if (r.Mesh is null || mat is null || mat.Translucent != translucent) continue;
            var batch = r.Mesh.VertexCount <= MergeVertexLimit ? Keep(mat, r.ReceiveShadows, r.Mesh) : null;
            var m = r.Transform.LocalToWorldMatrix;
            if (!SceneRenderer.Visible(r.Mesh, m, r.Transform.LossyScale, frustum, eye, maxDistance, out var centre, out float radius)) continue;
            if (batch is null || !Draw(batch).Geometry.TryAppend(r.Mesh, m))
            {
                _alone.Add(r);
                continue;
            }
            batch.Lamps |= lamps(centre, radius);
        }
        foreach (var b in _kept) b.Geometry.Reserve(Math.Min(b.NeededVertices, MergedGeometry.MaxVertices), b.NeededIndices);
    }

    /// <summary>The batch of a material and shadow flag, counting a piece's mesh toward the room it keeps.</summary>
    private DynamicBatch Keep(Material material, bool receiveShadows, Mesh mesh)
    {
        if (!_batches.TryGetValue((material, receiveShadows), out var batch))
        {
            batch = TakeSpare(material.Name) ?? new DynamicBatch();
            batch.Bind(material, receiveShadows);
            _batches.Add((material, receiveShadows), batch);
        }
        if (batch.Kept != _pass)
        {
            batch.Kept = _pass;
            batch.NeededVertices = 0;
            batch.NeededIndices = 0;
            batch.LastUsed = _frame;
            _kept.Add(batch);
        }
        batch.NeededVertices += mesh.VertexCount;
        batch.NeededIndices += mesh.Indices.Length;
        return batch;
    }

    /// <summary>The batch, emptied and listed to draw when this pass first puts a piece in it.</summary>
    private DynamicBatch Draw(DynamicBatch batch)
    {
        if (batch.Pass == _pass) return batch;
        batch.Pass = _pass;
        batch.Geometry.Clear();
        batch.Lamps = 0;
        _drawn.Add(batch);
        return batch;
    }

    /// <summary>
    /// A set-aside batch for a new material, preferring one that served a material of the same name: a bike built again
    /// after a fall has new materials of the old names and sizes, so its batches fit the arrays they are given.
    /// </summary>
    private DynamicBatch? TakeSpare(string name)
    {
        if (_spare.Count == 0) return null;
        int pick = _spare.Count - 1;
        for (int i = 0; i < _spare.Count; i++)
            if (_spare[i].Material.Name == name) pick = i;
        var batch = _spare[pick];
        _spare[pick] = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        return batch;
    }

    /// <summary>
    /// Counts a frame and now and then sets aside the batches of materials no piece has used for a while (their pieces
    /// are gone): their arrays and buffers serve the next material that comes, so riding on, a fresh
    /// bike after a fall included, allocates nothing.
    /// </summary>
    public void EndFrame()
    {
        if (++_frame % SpareAfterFrames != 0) return;
        long cutoff = _frame - SpareAfterFrames;
        foreach (var (key, batch) in _batches)
            if (batch.LastUsed < cutoff) _stale.Add(key);
        foreach (var key in _stale)
        {
            _spare.Add(_batches[key]);
            _batches.Remove(key);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var b in _batches.Values) b.Dispose();
        foreach (var b in _spare) b.Dispose();
        _batches.Clear();
        _spare.Clear();
        _drawn.Clear();
    }
}
