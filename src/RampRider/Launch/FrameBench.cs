using System.Diagnostics;
using System.Globalization;
using Engine.Logging;

namespace RampRider.Launch;

/// <summary>Measures each frame's cost and allocation for --bench, and reports median, 99th percentile and fps at exit.</summary>
public sealed class FrameBench
{
    private readonly List<double> _frameMillis = new(1 << 16);
    private readonly List<long> _frameBytes = new(1 << 16);
    private readonly List<int> _gen0AtFrameEnd = new(1 << 16);
    private long _frameStart;
    private long _allocStart;
    private long _runStart = -1;

    public void BeginFrame()
    {
        _frameStart = Stopwatch.GetTimestamp();
        if (_runStart < 0) _runStart = _frameStart;
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndFrame()
    {
        _frameMillis.Add(Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds);
        _frameBytes.Add(GC.GetAllocatedBytesForCurrentThread() - _allocStart);
        _gen0AtFrameEnd.Add(GC.CollectionCount(0));
    }

    /// <summary>
    /// The first 10% of frames (scene loads, first-call compilation) are left out of the percentiles, the allocation
    /// and the collection count, so the figures describe steady play; fps is over the whole run.
    /// </summary>
    /// <param name="frameCap">The frame-rate cap in force at the end (0: none); its wait is never inside a measured frame.</param>
    public void Report(GameLog log, TextWriter output, int frameCap)
    {
        int count = _frameMillis.Count;
        if (count == 0)
        {
            output.WriteLine("bench: no frames ran");
            return;
        }
        int skip = count / 10;
        int steady = count - skip;
        var sorted = _frameMillis.Skip(skip).Order().ToArray();
        double median = sorted[sorted.Length / 2];
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        double wall = Stopwatch.GetElapsedTime(_runStart).TotalSeconds;
        double perFrameAlloc = _frameBytes.Skip(skip).Sum() / (double)steady;
        int gen0 = _gen0AtFrameEnd[^1] - (skip > 0 ? _gen0AtFrameEnd[skip - 1] : 0);
        long peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
        var line = $"bench: frames={count} median={median:F3}ms p99={p99:F3}ms fps={count / wall:F1} " +
                   $"cap={(frameCap > 0 ? frameCap.ToString(CultureInfo.InvariantCulture) : "none")} " +
                   $"allocated/frame={perFrameAlloc:F0}B gen0={gen0} peak={peakMb}MB (steady part: last {steady} frames)";
        output.WriteLine(line);
        log.Log(line);
    }
}
