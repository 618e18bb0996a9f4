using System.Diagnostics;
using System.Globalization;

namespace Engine.Raylib;

/// <summary>
/// Releases idle code pages (<see cref="ResidentCodePages"/>) once the process's resident memory has grown by
/// <see cref="GrowthBytes"/> since the last release: after start-up, and after a scene whose new shaders ran the renderer's
/// compiler. Looks once a second; the release itself runs on the thread pool, so no frame waits for it.
/// </summary>
internal sealed class ResidentCodeTrimmer
{
    /// <summary>Growth that is worth a release: less than that, and the frames' own code would mostly come straight back.</summary>
    public const long GrowthBytes = 8L << 20;

    private readonly Func<long> _residentBytes;
    private readonly Action _release;
    private long _nextCheck;
    private long _baseline;
    private Task _running = Task.CompletedTask;

    public ResidentCodeTrimmer()
        : this(ProcessResidentBytes, () => ResidentCodePages.Release())
    {
    }

    internal ResidentCodeTrimmer(Func<long> residentBytes, Action release)
    {
        _residentBytes = residentBytes;
        _release = release;
    }

    /// <summary>Called once a frame with the host's clock; starts a release when one is due.</summary>
    public void AfterFrame(long timestamp)
    {
        if (timestamp < _nextCheck || !_running.IsCompleted) return;
        _nextCheck = timestamp + Stopwatch.Frequency;
        if (_residentBytes() - Volatile.Read(ref _baseline) < GrowthBytes) return;
        _running = Task.Run(() =>
        {
            _release();
            Volatile.Write(ref _baseline, _residentBytes());
        });
    }

    /// <summary>Waits for a release under way (tests).</summary>
    internal void Settle() => _running.Wait();

    /// <summary>Resident bytes of this process from <c>/proc/self/statm</c>; 0 where there is none (so nothing is released).</summary>
    private static long ProcessResidentBytes()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        try
        {
            var fields = File.ReadAllText("/proc/self/statm").Split(' ');
            return fields.Length > 1 && long.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out long pages)
                ? pages * Environment.SystemPageSize
                : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
