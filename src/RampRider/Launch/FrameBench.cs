using System.Diagnostics;
using Engine.Logging;

namespace RampRider.Launch;

/// <summary>Measures each frame's cost and allocation for --bench, and reports median, 99th percentile and fps at exit.</summary>
public sealed class FrameBench
{
    private readonly List<double> _frameMillis = new(1 << 16);
    private long _frameStart;
    private long _allocStart;
    private long _firstAlloc = -1;
    private long _lastAlloc;
    private long _gen0Start;
    private long _runStart;

    public void BeginFrame()
    {
        _frameStart = Stopwatch.GetTimestamp();
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        if (_firstAlloc < 0)
        {
            _firstAlloc = _allocStart;
            _gen0Start = GC.CollectionCount(0);
            _runStart = _frameStart;
        }
    }

    public void EndFrame()
    {
        _frameMillis.Add(Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds);
        _lastAlloc = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Frames are measured from the first frame after warm-up (the first 10% are left out of the percentiles).</summary>
    public void Report(GameLog log, TextWriter output)
    {
        if (_frameMillis.Count == 0)
        {
            output.WriteLine("bench: no frames ran");
            return;
        }
        var sorted = _frameMillis.Skip(_frameMillis.Count / 10).Order().ToArray();
        double median = sorted[sorted.Length / 2];
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        double wall = Stopwatch.GetElapsedTime(_runStart).TotalSeconds;
        double perFrameAlloc = (_lastAlloc - _firstAlloc) / (double)_frameMillis.Count;
        long gen0 = GC.CollectionCount(0) - _gen0Start;
        long peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
        var line = $"bench: frames={_frameMillis.Count} median={median:F3}ms p99={p99:F3}ms fps={_frameMillis.Count / wall:F1} " +
                   $"allocated/frame={perFrameAlloc:F0}B gen0={gen0} peak={peakMb}MB";
        output.WriteLine(line);
        log.Log(line);
    }
}
