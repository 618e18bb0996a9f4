using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A coarse screen grid of what the occluders hide, drawn on the CPU each frame so that static pieces wholly behind the
/// track are never sent to the GPU (the software rasteriser pays for every pixel a piece covers, hidden or not).
/// Each set of occluder triangles joined edge to edge (a run of deck with its girders, the valley floor) covers a cell
/// only when it covers all of it: its centre lies under a drawn triangle of the set and no outline edge of the set (an
/// edge without a drawn front-facing triangle across it) touches it. The cell keeps the farthest depth of the nearest set
/// that covers it, so a piece is hidden only when every cell round it is covered nearer than the piece's nearest point.
/// </summary>
internal sealed partial class OcclusionGrid
{
    public const int Columns = 80;
    public const int Rows = 45;

    /// <summary>Occluder triangles drawn into the grid a frame at most; the rest count as absent, which only hides less.</summary>
    public const int MaxTriangles = 4096;

    /// <summary>How much nearer than a piece, as a fraction of its inverse depth, the cover must be: room for the GPU's rounding.</summary>
    private const float DepthMargin = 0.01f;

    private readonly OccluderSet _set = new();

    /// <summary>Inverse depth of the nearest set of occluders that wholly covers each cell; 0 where none does.</summary>
    private readonly float[] _cover = new float[Columns * Rows];

    /// <summary>The set being drawn: inverse depth of its farthest point in each cell, whether it covers the centre, whether its outline touches.</summary>
    private readonly float[] _farthest = new float[Columns * Rows];
    private readonly bool[] _centreCovered = new bool[Columns * Rows];
    private readonly bool[] _outlined = new bool[Columns * Rows];

    /// <summary>Which set last wrote each cell: a cell of an older mark counts as untouched, so no set clears the whole grid.</summary>
    private readonly int[] _cellMark = new int[Columns * Rows];
    private int _mark;
    private int _touchedC0, _touchedC1, _touchedR0, _touchedR1;
    private Matrix4x4 _viewProjection;
    private int _frame;
    private int[] _vertexFrame = [];
    private double[] _clip = [];
    private int[] _triangleFrame = [];
    private int[] _drawn = [];
    private int _drawnCount;
    private int _frameTriangles;

    /// <summary>Whether some cell hides something this frame; when false, <see cref="Hides"/> is false for everything.</summary>
    public bool Active { get; private set; }

    /// <summary>
    /// Draws this frame's occluders, culled as their batches are, into the grid: each set of joined triangles on its
    /// own, a cell keeping the nearest set that covers all of it.
    /// </summary>
    public void Build(RenderRegistry registry, in Matrix4x4 viewProjection, in Frustum frustum, Vector3 eye, float drawDistance)
    {
        if (_set.Refresh(registry))
        {
            _vertexFrame = new int[_set.Positions.Length];
            _clip = new double[_set.Positions.Length * 4];
            _triangleFrame = new int[_set.TriangleCount];
            _drawn = new int[Math.Min(MaxTriangles, _set.TriangleCount)];
            _frame = 0;
        }
        _frame++;
        _viewProjection = viewProjection;
        _frameTriangles = 0;
        if (Active) Array.Clear(_cover);
        Active = false;
        foreach (var group in _set.Groups)
        {
            CollectDrawn(group, frustum, eye, drawDistance);
            if (_drawnCount == 0) continue;
            _mark++;
            _touchedC0 = _touchedR0 = int.MaxValue;
            _touchedC1 = _touchedR1 = -1;
            for (int i = 0; i < _drawnCount; i++) Rasterise(_drawn[i]);
            Merge();
        }
    }

    /// <summary>Keeps, in each cell the set covers wholly, the nearer of its farthest depth and what nearer sets gave.</summary>
    private void Merge()
    {
        for (int r = _touchedR0; r <= _touchedR1; r++)
        {
            for (int c = _touchedC0; c <= _touchedC1; c++)
            {
                int cell = r * Columns + c;
                if (_cellMark[cell] != _mark || !_centreCovered[cell] || _outlined[cell]) continue;
                if (_farthest[cell] > _cover[cell])
                {
                    _cover[cell] = _farthest[cell];
                    Active = true;
                }
            }
        }
    }

    /// <summary>Widens the rectangle of cells the set being drawn has touched (clamped bounds, inclusive).</summary>
    private void Touched(int c0, int c1, int r0, int r1)
    {
        _touchedC0 = Math.Min(_touchedC0, c0);
        _touchedC1 = Math.Max(_touchedC1, c1);
        _touchedR0 = Math.Min(_touchedR0, r0);
        _touchedR1 = Math.Max(_touchedR1, r1);
    }

    /// <summary>Readies a cell for the set being drawn, clearing what an earlier set left in it.</summary>
    private int Touch(int row, int col)
    {
        int cell = row * Columns + col;
        if (_cellMark[cell] == _mark) return cell;
        _cellMark[cell] = _mark;
        _farthest[cell] = float.MaxValue;
        _centreCovered[cell] = false;
        _outlined[cell] = false;
        return cell;
    }

    /// <summary>Whether the world box (centre in <paramref name="sphere"/>'s xyz, half sizes <paramref name="extent"/>) is wholly hidden.</summary>
    public bool Hides(Vector4 sphere, Vector3 extent)
    {
        if (!Active) return false;
        var centre = new Vector3(sphere.X, sphere.Y, sphere.Z);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue, nearW = float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = centre + new Vector3((i & 1) == 0 ? -extent.X : extent.X, (i & 2) == 0 ? -extent.Y : extent.Y, (i & 4) == 0 ? -extent.Z : extent.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), _viewProjection);
            // Past the near plane the box wraps round the screen: call it seen.
            if (clip.Z < -clip.W || clip.W <= 0f) return false;
            float x = (clip.X / clip.W * 0.5f + 0.5f) * Columns;
            float y = (clip.Y / clip.W * 0.5f + 0.5f) * Rows;
            minX = MathF.Min(minX, x);
            maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
            nearW = MathF.Min(nearW, clip.W);
        }
        // One cell more all round, for the rounding of the corners and of the GPU's own edges.
        int c0 = Math.Max(0, (int)MathF.Floor(minX) - 1), c1 = Math.Min(Columns - 1, (int)MathF.Floor(maxX) + 1);
        int r0 = Math.Max(0, (int)MathF.Floor(minY) - 1), r1 = Math.Min(Rows - 1, (int)MathF.Floor(maxY) + 1);
        if (c0 > c1 || r0 > r1) return false;
        float needed = (1f + DepthMargin) / nearW;
        for (int r = r0; r <= r1; r++)
        {
            int row = r * Columns;
            for (int c = c0; c <= c1; c++)
                if (_cover[row + c] <= needed) return false;
        }
        return true;
    }
}
