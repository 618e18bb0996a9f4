using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Sorts the frame's moving pieces in view into batches by material and shadow flag, each merged into one world-space
/// mesh, so the bike and its rider cost a draw a material instead of a draw a piece. A piece too big to be worth merging,
/// or that no longer fits its batch's 16-bit indices, is left to draw alone. A batch keeps room for all its material's
/// pieces, in view or not, and keeps its arrays and buffers from frame to frame.
/// </summary>
internal sealed class DynamicBatches : IDisposable
{
    /// <summary>
    /// Pieces of more vertices than this draw alone: transforming them on the processor each frame would cost more than
    /// the draw saved (a draw costs a software rasteriser about as much as a few thousand vertices).
    /// </summary>
    public const int MergeVertexLimit = 4096;

    private readonly Dictionary<(Material, bool), DynamicBatch> _batches = new();
    private readonly List<DynamicBatch> _drawn = new();
    private readonly List<MeshRenderer> _alone = new();
    private readonly List<DynamicBatch> _kept = new();
    private readonly List<int> _fresh = new();
    private readonly List<(Material, bool)> _unused = new();
    private readonly List<DynamicBatch> _spare = new();
    private DynamicBatch?[] _pieceBatch = [];
    private long _pass;

    /// <summary>The batches with pieces this pass, in the order their first piece is listed.</summary>
    public IReadOnlyList<DynamicBatch> Drawn => _drawn;

    /// <summary>The pieces in view this pass that draw one by one.</summary>
    public IReadOnlyList<MeshRenderer> Alone => _alone;

    /// <summary>
    /// Merges the pieces in view that are see-through or opaque as asked; <paramref name="lamps"/> gives the lamps that
    /// reach a piece's bounding sphere.
    /// </summary>
    public void Collect(IReadOnlyList<MeshRenderer> dynamic, in Frustum frustum, Vector3 eye, float maxDistance, bool translucent,
        Func<Vector3, float, int> lamps)
    {
        _pass++;
        _drawn.Clear();
        _alone.Clear();
        KeepBatches(dynamic, translucent);
        for (int i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            if (r.Mesh is null || r.SharedMaterial is not { } mat || mat.Translucent != translucent) continue;
            var m = r.Transform.LocalToWorldMatrix;
            if (!SceneRenderer.Visible(r.Mesh, m, r.Transform.LossyScale, frustum, eye, maxDistance, out var centre, out float radius)) continue;
            var batch = _pieceBatch[i];
            if (batch is null || !Draw(batch).Geometry.TryAppend(r.Mesh, m))
            {
                _alone.Add(r);
                continue;
            }
            batch.Lamps |= lamps(centre, radius);
        }
    }

    /// <summary>
    /// Finds every piece's batch and the room each batch needs, in view or not: a bike that comes into view after the
    /// fly-over, or a parked one round a corner, finds its arrays made when its level loaded. The batches no piece uses
    /// any more are set aside before new materials take batches, so a bike built again after a fall, or the seated
    /// rider that replaces the walking one, gets the arrays of the pieces it replaces in the same frame.
    /// </summary>
    private void KeepBatches(IReadOnlyList<MeshRenderer> dynamic, bool translucent)
    {
        if (_pieceBatch.Length < dynamic.Count) _pieceBatch = new DynamicBatch?[dynamic.Count];
        _kept.Clear();
        _fresh.Clear();
        for (int i = 0; i < dynamic.Count; i++)
        {
            var r = dynamic[i];
            _pieceBatch[i] = null;
            if (r.Mesh is not { VertexCount: <= MergeVertexLimit } mesh || r.SharedMaterial is not { } mat || mat.Translucent != translucent) continue;
            if (_batches.TryGetValue((mat, r.ReceiveShadows), out var batch)) Keep(i, batch, mesh);
            else _fresh.Add(i);
        }
        SetAsideUnused(translucent);
        foreach (int i in _fresh)
        {
            var r = dynamic[i];
            var key = (r.SharedMaterial!, r.ReceiveShadows);
            if (!_batches.TryGetValue(key, out var batch))
            {
                batch = TakeSpare(key.Item1.Name) ?? new DynamicBatch();
                batch.Bind(key.Item1, key.ReceiveShadows);
                _batches.Add(key, batch);
            }
            Keep(i, batch, r.Mesh!);
        }
        foreach (var b in _kept) b.Geometry.Reserve(Math.Min(b.NeededVertices, MergedGeometry.MaxVertices), b.NeededIndices);
    }

    private void Keep(int piece, DynamicBatch batch, Mesh mesh)
    {
        _pieceBatch[piece] = batch;
        if (batch.Kept != _pass)
        {
            batch.Kept = _pass;
            batch.NeededVertices = 0;
            batch.NeededIndices = 0;
            _kept.Add(batch);
        }
        batch.NeededVertices += mesh.VertexCount;
        batch.NeededIndices += mesh.Indices.Length;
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

    /// <summary>Sets aside this pass's kind of batches whose pieces are all gone (switched off, destroyed, given another material).</summary>
    private void SetAsideUnused(bool translucent)
    {
        foreach (var (key, batch) in _batches)
            if (key.Item1.Translucent == translucent && batch.Kept != _pass) _unused.Add(key);
        foreach (var key in _unused)
        {
            _spare.Add(_batches[key]);
            _batches.Remove(key);
        }
        _unused.Clear();
    }

    /// <summary>
    /// A set-aside batch for a new material, preferring one that served a material of the same name: a bike built again
    /// has new materials of the old names and sizes, so its batches fit the arrays they are given.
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

    public void Dispose()
    {
        foreach (var b in _batches.Values) b.Dispose();
        foreach (var b in _spare) b.Dispose();
        _batches.Clear();
        _spare.Clear();
        _drawn.Clear();
    }
}
