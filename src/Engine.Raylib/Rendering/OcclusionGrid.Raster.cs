using System.Numerics;

namespace Engine.Raylib.Rendering;

internal sealed partial class OcclusionGrid
{
    /// <summary>Cells by which edges are widened against rounding, here and in the GPU.</summary>
    private const double Slack = 0.01;

    /// <summary>A triangle clipped by the near and the far plane has five corners at most.</summary>
    private const int MaxCorners = 5;

    private readonly double[] _polygon = new double[MaxCorners * 2 * 4];
    private readonly double[] _clipped = new double[MaxCorners * 2 * 4];
    private readonly int[] _polygonEdges = new int[MaxCorners * 2];
    private readonly int[] _clippedEdges = new int[MaxCorners * 2];
    private readonly double[] _cornerX = new double[MaxCorners];
    private readonly double[] _cornerY = new double[MaxCorners];
    private readonly Edge[] _edges = new Edge[MaxCorners];

    /// <summary>
    /// Picks the occluder triangles the GPU draws some of this frame: in range and view, facing the camera (the sign of
    /// the determinant of their clip-space x, y, w holds for the part in front of the eye), not wholly past the near or the far plane.
    /// </summary>
    private void CollectDrawn(OccluderGroup group, in Frustum frustum, Vector3 eye, float drawDistance)
    {
        _drawnCount = 0;
        var corners = _set.Corners;
        for (int k = group.FirstRun; k < group.FirstRun + group.RunCount; k++)
        {
            var run = _set.Runs[k];
            var piece = run.Piece;
            var pieceCentre = new Vector3(piece.X, piece.Y, piece.Z);
            if (Vector3.Distance(pieceCentre, eye) - piece.W > drawDistance || !frustum.Intersects(pieceCentre, piece.W)) continue;
            if (!frustum.Intersects(new Vector3(run.Bounds.X, run.Bounds.Y, run.Bounds.Z), run.Bounds.W)) continue;
            for (int t = run.First; t < run.First + run.Count; t++)
            {
                if (_frameTriangles == _drawn.Length) return;
                int a = Project(corners[t * 3]), b = Project(corners[t * 3 + 1]), c = Project(corners[t * 3 + 2]);
                if (Determinant(a, b, c) <= 0.0) continue;
                if (Outside(a, b, c, near: true) || Outside(a, b, c, near: false)) continue;
                _triangleFrame[t] = _frame;
                _drawn[_drawnCount++] = t;
                _frameTriangles++;
            }
        }
    }

    /// <summary>A vertex's clip coordinates, worked out once a frame; returns where they start in <see cref="_clip"/>.</summary>
    private int Project(int v)
    {
        int at = v * 4;
        if (_vertexFrame[v] == _frame) return at;
        _vertexFrame[v] = _frame;
        var clip = Vector4.Transform(new Vector4(_set.Positions[v], 1f), _viewProjection);
        _clip[at] = clip.X;
        _clip[at + 1] = clip.Y;
        _clip[at + 2] = clip.Z;
        _clip[at + 3] = clip.W;
        return at;
    }

    private bool Outside(int a, int b, int c, bool near) =>
        Side(_clip, a, near) < 0 && Side(_clip, b, near) < 0 && Side(_clip, c, near) < 0;

    /// <summary>Where a clip-space point lies against the near (z ≥ −w) or the far (z ≤ w) plane: negative outside.</summary>
    private static double Side(double[] v, int at, bool near) => near ? v[at + 2] + v[at + 3] : v[at + 3] - v[at + 2];

    /// <summary>det[(x, y, w) of a; of b; of c]: positive when the triangle's part in front of the eye is counter-clockwise on screen.</summary>
    private double Determinant(int a, int b, int c)
    {
        var v = _clip;
        return v[a] * (v[b + 1] * v[c + 3] - v[b + 3] * v[c + 1])
            - v[a + 1] * (v[b] * v[c + 3] - v[b + 3] * v[c])
            + v[a + 3] * (v[b] * v[c + 1] - v[b + 1] * v[c]);
    }

    /// <summary>
    /// Clips the triangle to the depth range, lowers the farthest depth of every cell its part on screen may touch, marks
    /// the cells whose centre it covers, and marks the cells its outline edges touch (the clipped edges are outline too).
    /// </summary>
    private void Rasterise(int t)
    {
        var corners = _set.Corners;
        int a = corners[t * 3] * 4, b = corners[t * 3 + 1] * 4, c = corners[t * 3 + 2] * 4;
        var v = _clip;
        // 1/w over the triangle's plane is affine in the screen: from the plane through the three (x, y, w) points.
        double det = Determinant(a, b, c);
        double ux = v[b] - v[a], uy = v[b + 1] - v[a + 1], uw = v[b + 3] - v[a + 3];
        double wx = v[c] - v[a], wy = v[c + 1] - v[a + 1], ww = v[c + 3] - v[a + 3];
        double nx = uy * ww - uw * wy, ny = uw * wx - ux * ww, nw = ux * wy - uy * wx;
        double qx = 2.0 * nx / (Columns * det), qy = 2.0 * ny / (Rows * det), qc = (nw - nx - ny) / det;

        int n = Clip(a, b, c);
        if (n < 3) return;
        double qLowest = double.MaxValue;
        double minX = double.MaxValue, maxX = double.MinValue, minY = double.MaxValue, maxY = double.MinValue;
        for (int i = 0; i < n; i++)
        {
            double w = _polygon[i * 4 + 3];
            double x = (_polygon[i * 4] / w * 0.5 + 0.5) * Columns, y = (_polygon[i * 4 + 1] / w * 0.5 + 0.5) * Rows;
            _cornerX[i] = x;
            _cornerY[i] = y;
            qLowest = Math.Min(qLowest, 1.0 / w);
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);
        }
        bool solid = true;
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            _edges[i] = new Edge(_cornerX[i], _cornerY[i], _cornerX[j], _cornerY[j]);
            solid &= _edges[i].Valid;
        }
        if (solid) Cover(n, qx, qy, qc, qLowest, minX, maxX, minY, maxY);

        var across = _set.Across;
        for (int i = 0; i < n; i++)
        {
            int original = _polygonEdges[i];
            if (original >= 0)
            {
                int other = across[t * 3 + original];
                if (other >= 0 && _triangleFrame[other] == _frame) continue;
            }
            int j = i + 1 == n ? 0 : i + 1;
            MarkOutline(_cornerX[i], _cornerY[i], _cornerX[j], _cornerY[j]);
        }
    }

    /// <summary>Walks the rows of the polygon's box; in each, the columns it may touch and those whose centre it covers.</summary>
    private void Cover(int n, double qx, double qy, double qc, double qLowest, double minX, double maxX, double minY, double maxY)
    {
        int c0 = Math.Max(Cell(minX - Slack, Columns), 0), c1 = Math.Min(Cell(maxX + Slack, Columns), Columns - 1);
        int r0 = Math.Max(Cell(minY - Slack, Rows), 0), r1 = Math.Min(Cell(maxY + Slack, Rows), Rows - 1);
        if (c0 <= c1 && r0 <= r1) Touched(c0, c1, r0, r1);
        for (int r = r0; r <= r1; r++)
        {
            double touchFrom = c0, touchTo = c1, centreFrom = c0, centreTo = c1;
            for (int e = 0; e < n; e++)
            {
                _edges[e].Limit(r, ref touchFrom, ref touchTo, touch: true);
                _edges[e].Limit(r, ref centreFrom, ref centreTo, touch: false);
            }
            if (touchFrom > touchTo) continue;
            for (int col = (int)Math.Ceiling(touchFrom); col <= (int)Math.Floor(touchTo); col++)
            {
                int cell = Touch(r, col);
                // The lowest 1/w of the plane over the cell is at one of its corners; never below the polygon's own.
                double q = Math.Max(qLowest, qx * (qx < 0 ? col + 1 : col) + qy * (qy < 0 ? r + 1 : r) + qc);
                if (q < _farthest[cell]) _farthest[cell] = (float)q;
            }
            for (int col = (int)Math.Ceiling(centreFrom); col <= (int)Math.Floor(centreTo); col++) _centreCovered[Touch(r, col)] = true;
        }
    }

    /// <summary>
    /// Clips triangle (a, b, c) to the near and far planes into <see cref="_polygon"/>, each corner with the original edge
    /// (0–2) that leaves it, or −1 along a plane; returns the number of corners.
    /// </summary>
    private int Clip(int a, int b, int c)
    {
        for (int k = 0; k < 4; k++)
        {
            _polygon[k] = _clip[a + k];
            _polygon[4 + k] = _clip[b + k];
            _polygon[8 + k] = _clip[c + k];
        }
        _polygonEdges[0] = 0;
        _polygonEdges[1] = 1;
        _polygonEdges[2] = 2;
        int n = 3;
        if (Side(_clip, a, near: true) < 0 || Side(_clip, b, near: true) < 0 || Side(_clip, c, near: true) < 0) n = ClipBy(n, near: true);
        if (n >= 3 && (Side(_clip, a, near: false) < 0 || Side(_clip, b, near: false) < 0 || Side(_clip, c, near: false) < 0)) n = ClipBy(n, near: false);
        return n;
    }

    private int ClipBy(int n, bool near)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            double si = Side(_polygon, i * 4, near), sj = Side(_polygon, j * 4, near);
            if (si >= 0)
            {
                for (int k = 0; k < 4; k++) _clipped[m * 4 + k] = _polygon[i * 4 + k];
                _clippedEdges[m++] = _polygonEdges[i];
            }
            if ((si >= 0) != (sj >= 0))
            {
                double f = si / (si - sj);
                for (int k = 0; k < 4; k++) _clipped[m * 4 + k] = _polygon[i * 4 + k] + f * (_polygon[j * 4 + k] - _polygon[i * 4 + k]);
                // Leaving the range the new corner runs along the plane; entering it, on along the original edge.
                _clippedEdges[m++] = si >= 0 ? -1 : _polygonEdges[i];
            }
        }
        for (int i = 0; i < m * 4; i++) _polygon[i] = _clipped[i];
        for (int i = 0; i < m; i++) _polygonEdges[i] = _clippedEdges[i];
        return m;
    }

    /// <summary>Marks every cell the segment comes within <see cref="Slack"/> of.</summary>
    private void MarkOutline(double ax, double ay, double bx, double by)
    {
        int r0 = Cell(Math.Min(ay, by) - Slack, Rows), r1 = Cell(Math.Max(ay, by) + Slack, Rows);
        int c0 = Math.Max(Cell(Math.Min(ax, bx) - Slack, Columns), 0), c1 = Math.Min(Cell(Math.Max(ax, bx) + Slack, Columns), Columns - 1);
        if (c0 > c1 || Math.Max(r0, 0) > Math.Min(r1, Rows - 1)) return;
        Touched(c0, c1, Math.Max(r0, 0), Math.Min(r1, Rows - 1));
        double dx = bx - ax, dy = by - ay;
        for (int r = Math.Max(r0, 0); r <= Math.Min(r1, Rows - 1); r++)
        {
            double from = 0, to = 1;
            if (dy != 0)
            {
                double t0 = (r - Slack - ay) / dy, t1 = (r + 1 + Slack - ay) / dy;
                from = Math.Max(0, Math.Min(t0, t1));
                to = Math.Min(1, Math.Max(t0, t1));
                if (from > to) continue;
            }
            double xa = ax + dx * from, xb = ax + dx * to;
            int from0 = Cell(Math.Min(xa, xb) - Slack, Columns), to0 = Cell(Math.Max(xa, xb) + Slack, Columns);
            for (int c = Math.Max(from0, 0); c <= Math.Min(to0, Columns - 1); c++) _outlined[Touch(r, c)] = true;
        }
    }

    /// <summary>The cell a coordinate falls in, held to one cell past either end so that far-off corners stay in integer range.</summary>
    private static int Cell(double v, int count) => (int)Math.Floor(Math.Clamp(v, -1.0, count));

    /// <summary>A polygon edge as a line function, positive on the polygon's side, in cells from the line.</summary>
    private readonly struct Edge
    {
        private readonly double _a, _b, _c;

        public Edge(double x0, double y0, double x1, double y1)
        {
            double len = Math.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
            Valid = len > 1e-9;
            _a = Valid ? -(y1 - y0) / len : 0;
            _b = Valid ? (x1 - x0) / len : 0;
            _c = -(_a * x0 + _b * y0);
        }

        /// <summary>False for an edge shrunk to a point, which gives no side.</summary>
        public bool Valid { get; }

        public double Value(double x, double y) => _a * x + _b * y + _c;

        /// <summary>
        /// Narrows [from, to] to the columns of <paramref name="row"/> with some point (widened by <see cref="Slack"/>)
        /// on the polygon's side when <paramref name="touch"/>, else to those whose centre is on it.
        /// </summary>
        public void Limit(int row, ref double from, ref double to, bool touch)
        {
            // Value(col + dx, row + dy) >= bound is linear in col: a bound from below or above as _a's sign says.
            double dx = touch ? (_a > 0 ? 1 : 0) : 0.5, dy = touch ? (_b > 0 ? 1 : 0) : 0.5;
            double rest = _a * dx + _b * (row + dy) + _c + (touch ? Slack : 0);
            if (_a > 0) from = Math.Max(from, -rest / _a);
            else if (_a < 0) to = Math.Min(to, -rest / _a);
            else if (rest < 0) to = -1;
        }
    }
}
