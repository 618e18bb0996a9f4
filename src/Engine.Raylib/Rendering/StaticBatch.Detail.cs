using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>The batch's tessellations and which of them draws each visible piece.</summary>
internal sealed partial class StaticBatch
{
    /// <summary>
    /// Fewest triangles a coarser level must save to be drawn on its own: short of it, its pieces go in with the next
    /// finer level, since one more draw call costs the main thread about what setting up that many triangles does.
    /// </summary>
    public const int MinTrianglesSaved = 400;

    /// <summary>The most tessellations of one mesh a batch draws with.</summary>
    private const int MaxLevels = 8;

    private Engine.Rendering.Mesh[] _levels = [];
    private int[] _orderScratch = [];
    private byte[] _levelScratch = [];

    /// <summary>The mesh's tessellations, finest first, each the next one's <see cref="Engine.Rendering.Mesh.Coarser"/> stand-in.</summary>
    public IReadOnlyList<Engine.Rendering.Mesh> Levels => _levels;

    private void SealLevels(int count)
    {
        var levels = new List<Engine.Rendering.Mesh> { Mesh };
        for (var m = Mesh.Coarser; m is not null && levels.Count < MaxLevels; m = m.Coarser) levels.Add(m);
        _levels = [.. levels];
        _orderScratch = new int[count];
        _levelScratch = new byte[count];
    }

    /// <summary>
    /// Gives each piece of the last <see cref="Cull"/> the coarsest tessellation whose outline stays within
    /// <see cref="Engine.Rendering.Mesh.OutlineTolerancePixels"/> of the finest's at its size on screen, then orders
    /// the visible set by level, finest first, each level keeping its order. Call it straight after the cull.
    /// </summary>
    /// <param name="focalPixels">The pixels a metre spans a metre in front of the eye: half the target's height over the tangent of half the field of view.</param>
    public void ChooseLevels(Vector3 eye, Vector3 forward, float focalPixels)
    {
        if (_levels.Length == 1 || VisibleCount == 0) return;
        Span<int> counts = stackalloc int[MaxLevels];
        counts.Clear();
        for (int k = 0; k < VisibleCount; k++)
        {
            byte level = LevelFor(_order[k], eye, forward, focalPixels);
            _levelScratch[k] = level;
            counts[level]++;
        }

        // A level saving too little to pay for its draw call goes in with the finer one, coarsest first, so that
        // what it takes in counts toward whether that one pays.
        Span<int> drawnAs = stackalloc int[MaxLevels];
        for (int l = 0; l < _levels.Length; l++) drawnAs[l] = l;
        for (int l = _levels.Length - 1; l > 0; l--)
        {
            if (counts[l] == 0 || counts[l] * (_levels[l - 1].TriangleCount - _levels[l].TriangleCount) >= MinTrianglesSaved) continue;
            counts[l - 1] += counts[l];
            counts[l] = 0;
            for (int m = l; m < _levels.Length; m++)
                if (drawnAs[m] == l) drawnAs[m] = l - 1;
        }

        Span<int> next = stackalloc int[MaxLevels];
        for (int l = 0, at = 0; l < _levels.Length; at += counts[l++]) next[l] = at;
        for (int k = 0; k < VisibleCount; k++)
        {
            int level = drawnAs[_levelScratch[k]];
            int to = next[level]++;
            _orderScratch[to] = _order[k];
            VisibleLevels[to] = (byte)level;
        }
        (_order, _orderScratch) = (_orderScratch, _order);
        GatherVisible();
    }

    /// <summary>
    /// The coarsest level allowed for instance <paramref name="i"/>: how many pixels a mesh unit spans there, across
    /// the round axes, with the stretch that perspective gives toward the edge of the view (the radial magnification
    /// at a point off the axis is the focal length times its distance over its depth squared).
    /// </summary>
    private byte LevelFor(int i, Vector3 eye, Vector3 forward, float focalPixels)
    {
        var sp = _sphereArray[i];
        var offset = new Vector3(sp.X, sp.Y, sp.Z) - eye;
        float depth = Vector3.Dot(offset, forward);
        if (depth <= 1e-3f) return 0;
        float pixelsPerUnit = _roundScaleArray[i] * focalPixels * offset.Length() / (depth * depth);
        byte level = 0;
        while (level + 1 < _levels.Length && pixelsPerUnit < _levels[level].CoarserBelow) level++;
        return level;
    }
}
