using System.Buffers.Text;
using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Engine.Raylib;

/// <summary>
/// Gives back memory that start-up and scene loads leave resident for nothing: the garbage of loading that fills the
/// managed heap's young generation (collected and returned to the system), and the idle code pages of
/// <see cref="ResidentCodePages"/>. Runs when the window has opened, at the first frame, and whenever resident memory
/// has grown by <see cref="GrowthBytes"/> within a second (a scene's shaders compiled, its meshes uploaded). Looks once
/// a second; the release runs on the thread pool. The look after a release only notes the level, since the frames map
/// back the code they run: that, and any slower creep, never counts as growth.
/// </summary>
internal sealed class ResidentMemoryTrimmer
{
    /// <summary>Growth within a second that is worth a release: a scene's new shaders and meshes, not code coming back.</summary>
    public const long GrowthBytes = 8L << 20;

    private static SafeFileHandle? s_statm;
    private static bool s_statmUnreadable;

    private readonly Func<long> _residentBytes;
    private readonly Action _release;
    private long _nextCheck;
    private long _previous;
    private bool _settling;
    private Task _running = Task.CompletedTask;

    public ResidentMemoryTrimmer()
        : this(ProcessResidentBytes, Release)
    {
    }

    internal ResidentMemoryTrimmer(Func<long> residentBytes, Action release)
    {
        _residentBytes = residentBytes;
        _release = release;
    }

    /// <summary>
    /// Releases what opening the window brought in (the renderer's start-up code); the first frame's look releases again,
    /// for its shaders.
    /// </summary>
    public void AfterWindowOpened() => _running = Task.Run(_release);

    /// <summary>Called once a frame with the host's clock; starts a release when one is due.</summary>
    public void AfterFrame(long timestamp)
    {
        if (timestamp < _nextCheck || !_running.IsCompleted) return;
        _nextCheck = timestamp + Stopwatch.Frequency;
        long resident = _residentBytes();
        long grown = resident - _previous;
        _previous = resident;
        if (_settling)
        {
            _settling = false;
            return;
        }
        if (grown < GrowthBytes) return;
        _settling = true;
        _running = Task.Run(_release);
    }

    /// <summary>Waits for a release under way (tests).</summary>
    internal void Settle() => _running.Wait();

    private static void Release()
    {
        ResidentCodePages.Release();
        // A few milliseconds' pause, only after a load: loading fills the young generation's budget (a share of the
        // processor's cache, 25 MB here) with garbage that would otherwise stay resident until it fills up again. After
        // the code release, so that its own reading of the memory map goes too.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>
    /// Resident bytes of this process from <c>/proc/self/statm</c>; 0 where there is none (so nothing is released). The
    /// file is opened once and read into a buffer on the stack: the look runs on the frame's thread, which allocates
    /// nothing while riding, and on <see cref="LoadBurstWatch"/>'s at the same time.
    /// </summary>
    internal static long ProcessResidentBytes()
    {
        if (!OperatingSystem.IsLinux() || s_statmUnreadable) return 0;
        try
        {
            var statm = s_statm ?? OpenStatm();
            Span<byte> text = stackalloc byte[128];
            int length = RandomAccess.Read(statm, text, 0);
            return ResidentPages(text[..length]) * Environment.SystemPageSize;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            s_statmUnreadable = true;
            return 0;
        }
    }

    /// <summary>Opens statm once for every thread that looks; a thread that lost the race closes its own.</summary>
    private static SafeFileHandle OpenStatm()
    {
        var opened = File.OpenHandle("/proc/self/statm");
        var kept = Interlocked.CompareExchange(ref s_statm, opened, null);
        if (kept is null) return opened;
        opened.Dispose();
        return kept;
    }

    /// <summary>The second field of statm's "size resident shared ..." line, in pages; 0 when it is not there.</summary>
    internal static long ResidentPages(ReadOnlySpan<byte> statm)
    {
        int space = statm.IndexOf((byte)' ');
        if (space < 0) return 0;
        var rest = statm[(space + 1)..];
        int end = rest.IndexOf((byte)' ');
        return Utf8Parser.TryParse(end < 0 ? rest : rest[..end], out long pages, out int used) && used > 0 ? pages : 0;
    }
}
