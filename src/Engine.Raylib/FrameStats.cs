namespace Engine.Raylib;

/// <summary>Real frame-to-frame times of a window run, for the <c>--bench</c> report: median, 99th percentile, frames a second.</summary>
public sealed class FrameStats
{
    private readonly long[] _micros;
    private long _recorded;

    /// <param name="capacity">The newest this many frames are kept.</param>
    public FrameStats(int capacity = 1 << 16) => _micros = new long[Math.Max(1, capacity)];

    /// <summary>Frames recorded since the last reset (may exceed the kept window).</summary>
    public long Frames => _recorded;

    public void Record(long micros) => _micros[_recorded++ % _micros.Length] = micros;

    /// <summary>Forgets what was recorded, for example the warm-up frames after a scene load.</summary>
    public void Reset() => _recorded = 0;

    public double MedianMilliseconds => Percentile(0.5);
    public double P99Milliseconds => Percentile(0.99);

    /// <summary>Frames a second at the median frame time.</summary>
    public double Fps => MedianMilliseconds > 0 ? 1000.0 / MedianMilliseconds : 0;

    /// <summary>The frame time below which the given fraction of the kept frames fall, in milliseconds (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        int n = (int)Math.Min(_recorded, _micros.Length);
        if (n == 0) return 0;
        var sorted = new long[n];
        Array.Copy(_micros, sorted, n);
        Array.Sort(sorted);
        int rank = Math.Clamp((int)Math.Ceiling(fraction * n) - 1, 0, n - 1);
        return sorted[rank] / 1000.0;
    }

    public override string ToString() =>
        $"frames {Frames}, median {MedianMilliseconds:F2} ms, p99 {P99Milliseconds:F2} ms, {Fps:F1} fps";
}
