using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine.Logging;
using Engine.Raylib;

namespace RampRider.Launch;

/// <summary>
/// Measures each frame's cost and allocation for --bench, and reports median, 99th percentile and fps at exit; in a
/// window also the share of each phase of the frame, and the draw calls and triangles a frame.
/// </summary>
public sealed class FrameBench
{
    private const int Capacity = 1 << 16;
    private readonly List<double> _frameMillis = new(Capacity);
    private readonly List<long> _frameBytes = new(Capacity);
    private readonly List<int> _gen0AtFrameEnd = new(Capacity);
    private readonly List<long> _phaseTicks = new(Capacity * FramePhases.Count);
    private readonly List<long> _drawCalls = new(Capacity);
    private readonly List<long> _triangles = new(Capacity);
    private readonly List<double> _cpuMillis = new(Capacity);
    private readonly List<long> _frameStarts = new(Capacity);
    private int _lastShownFrame = -1;
    private TimeSpan _cpuStart;
    private readonly List<(string Scene, double Millis)> _shown = new();
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private string? _loaded;
    private RaylibWindowHost? _window;
    private long _frameStart;
    private long _allocStart;
    private long _runStart = -1;

    /// <summary>Times the window's frame phases too.</summary>
    public void Watch(RaylibWindowHost window)
    {
        _window = window;
        window.Phases = new FramePhases();
    }

    /// <summary>A scene was loaded: the end of the next frame is when it was first shown.</summary>
    public void SceneLoaded(string name) => _loaded = name;

    public void BeginFrame()
    {
        // The clock is read last: the processor-time call is a system call, not part of the frame.
        _cpuStart = Environment.CpuUsage.TotalTime;
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = Stopwatch.GetTimestamp();
        if (_runStart < 0) _runStart = _frameStart;
    }

    public void EndFrame()
    {
        double millis = Stopwatch.GetElapsedTime(_frameStart).TotalMilliseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        double cpu = (Environment.CpuUsage.TotalTime - _cpuStart).TotalMilliseconds;
        _frameMillis.Add(millis);
        _frameStarts.Add(_frameStart);
        _frameBytes.Add(bytes);
        _cpuMillis.Add(cpu);
        _gen0AtFrameEnd.Add(GC.CollectionCount(0));
        if (_frameMillis.Count == 1 || _loaded is not null)
        {
            _shown.Add((_loaded ?? "first frame", (DateTime.UtcNow - _processStart).TotalMilliseconds));
            _lastShownFrame = _frameMillis.Count - 1;
            _loaded = null;
        }
        if (_window?.Phases is { } phases)
        {
            foreach (long t in phases.Ticks) _phaseTicks.Add(t);
            _drawCalls.Add(_window.DrawCalls);
            _triangles.Add(_window.Triangles);
        }
    }

    /// <summary>
    /// The first half of the frames, or every frame up to 2 s after the last scene was first shown when that is more,
    /// are left out of the percentiles, the allocation, the collection count and the phases: a level's loading cover,
    /// its intro and the uploads when the scene is first drawn are not steady play. fps is over the whole run (covers and
    /// intro included); steady-fps over the steady part's own frame times.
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
        int skip = SettledFrom(count);
        int steady = count - skip;
        var sorted = _frameMillis.Skip(skip).Order().ToArray();
        double median = sorted[sorted.Length / 2];
        double steadyFps = steady * 1000.0 / Math.Max(sorted.Sum(), 1e-9);
        double p99 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        double wall = Stopwatch.GetElapsedTime(_runStart).TotalSeconds;
        double perFrameAlloc = _frameBytes.Skip(skip).Sum() / (double)steady;
        int gen0 = _gen0AtFrameEnd[^1] - (skip > 0 ? _gen0AtFrameEnd[skip - 1] : 0);
        long peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024);
        // Processor time of every thread (the software rasteriser's too): what a frame costs, however busy the machine is.
        double cpu = _cpuMillis.Skip(skip).Average();
        var line = $"bench: frames={count} median={median:F4}ms p99={p99:F4}ms fps={count / wall:F1} steady-fps={steadyFps:F1} cpu/frame={cpu:F3}ms " +
                   $"cap={(frameCap > 0 ? frameCap.ToString(CultureInfo.InvariantCulture) : "none")} " +
                   $"allocated/frame={perFrameAlloc:F0}B gen0={gen0} peak={peakMb}MB (steady part: last {steady} frames)";
        output.WriteLine(line);
        log.Log(line);
        var shown = "bench shown (ms after the process started):" +
            string.Concat(_shown.Select(s => string.Create(CultureInfo.InvariantCulture, $" {s.Scene}={s.Millis:F0}")));
        output.WriteLine(shown);
        log.Log(shown);
        if (_phaseTicks.Count == count * FramePhases.Count)
        {
            var phases = PhaseLine(skip, steady);
            output.WriteLine(phases);
            log.Log(phases);
        }
    }

    /// <summary>The first frame of steady play; at least one frame, and never fewer than a tenth of them, are left in it.</summary>
    private int SettledFrom(int count)
    {
        int skip = count / 2;
        if (_lastShownFrame < 0) return skip;
        long settled = _frameStarts[_lastShownFrame] + 2 * Stopwatch.Frequency;
        int first = _lastShownFrame;
        while (first < count && _frameStarts[first] < settled) first++;
        return first >= count - count / 10 ? skip : Math.Max(skip, first);
    }

    /// <summary>Mean milliseconds and share of the frame of each phase over the steady frames.</summary>
    private string PhaseLine(int skip, int steady)
    {
        int n = FramePhases.Count;
        var sums = new double[n];
        for (int f = skip; f < skip + steady; f++)
            for (int p = 0; p < n; p++) sums[p] += _phaseTicks[f * n + p];
        double total = sums.Sum();
        var text = new StringBuilder("bench phases:");
        for (int p = 0; p < n; p++)
        {
            double ms = sums[p] / steady * 1000.0 / Stopwatch.Frequency;
            text.Append(CultureInfo.InvariantCulture, $" {(FramePhase)p}={ms:F3}ms/{(total > 0 ? sums[p] / total * 100 : 0):F0}%");
        }
        text.Append(CultureInfo.InvariantCulture,
            $" drawCalls={_drawCalls.Skip(skip).Average():F0} triangles={_triangles.Skip(skip).Average():F0}");
        return text.ToString();
    }
}
