using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>Where on the render target a set of point lights can light a world box.</summary>
internal static class LampReach
{
    /// <summary>
    /// The pixels where the lamps of <paramref name="mask"/> (bit i: lamp i) can light the box; empty when none reaches it.
    /// Along each axis a lamp reaches no farther than its range less what the box's gap from it on the other axes takes:
    /// a lamp above a flat ground lights a disc narrower than its range.
    /// </summary>
    public static ScreenRect OnScreen(ReadOnlySpan<Vector3> positions, ReadOnlySpan<float> ranges, int mask, Vector3 min, Vector3 max,
        in Matrix4x4 viewProjection, int width, int height)
    {
        var centre = (min + max) * 0.5f;
        var extent = (max - min) * 0.5f;
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = int.MinValue, y1 = int.MinValue;
        for (int i = 0; i < positions.Length; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            var p = positions[i];
            float range2 = ranges[i] * ranges[i];
            var gap = Vector3.Max(Vector3.Abs(p - centre) - extent, Vector3.Zero);
            var g2 = gap * gap;
            var reach = new Vector3(
                MathF.Sqrt(MathF.Max(range2 - g2.Y - g2.Z, 0f)),
                MathF.Sqrt(MathF.Max(range2 - g2.X - g2.Z, 0f)),
                MathF.Sqrt(MathF.Max(range2 - g2.X - g2.Y, 0f)));
            var lo = Vector3.Max(min, p - reach);
            var hi = Vector3.Min(max, p + reach);
            if (lo.X > hi.X || lo.Y > hi.Y || lo.Z > hi.Z) continue;
            var r = ScreenRect.OfBox(lo, hi, viewProjection, width, height);
            x0 = Math.Min(x0, r.X0);
            y0 = Math.Min(y0, r.Y0);
            x1 = Math.Max(x1, r.X1);
            y1 = Math.Max(y1, r.Y1);
        }
        return x0 > x1 ? default : new ScreenRect(x0, y0, x1, y1);
    }
}
