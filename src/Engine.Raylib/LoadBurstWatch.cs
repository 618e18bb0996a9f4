namespace Engine.Raylib;

/// <summary>
/// Keeps a load's code from piling up: once one frame has grown resident memory by <see cref="LoadBytes"/> (a scene
/// loading, the renderer's compiler building its shaders at the scene's first draw), releases idle code pages, and
/// again after each further <see cref="BurstBytes"/> of that frame. The compiler runs through tens of MB of its library
/// for a scene's shaders, and without this that code sits on top of the scene's new meshes and maps until the once a
/// second <see cref="ResidentMemoryTrimmer"/> looks. An ordinary frame never grows that much, not even one mapping back
/// its code after a release. Looks from a background thread, only for the frames after the host arms it (a scene's
/// first 3D frames); otherwise the thread sleeps until armed, so a running game pays no wake-ups for it.
/// </summary>
internal sealed class LoadBurstWatch : IDisposable
{
    /// <summary>A frame's growth that marks a load: above what mapping back a frame's whole code after a release brings.</summary>
    public const long LoadBytes = 12L << 20;

    /// <summary>Further growth within a loading frame that is worth another release.</summary>
    public const long BurstBytes = 4L << 20;

    /// <summary>How often an armed frame is looked at.</summary>
    public const int IntervalMilliseconds = 2;

    /// <summary>How often a loading frame is looked at: its compiler's code comes in at up to several MB a millisecond.</summary>
    public const int LoadingIntervalMilliseconds = 1;

    /// <summary>Frames watched after the host arms the watch: the compiler's burst comes in the first, stragglers soon after.</summary>
    public const int ArmedFrames = 120;

    private readonly Func<long> _residentBytes;
    private readonly Action _release;
    private readonly object _wake = new();
    private int _frames;
    private int _armedUntil = -1;
    private int _framesSeen = -1;
    private long _level;
    private bool _loading;
    private volatile bool _stopped;

    public LoadBurstWatch()
        : this(ResidentMemoryTrimmer.ProcessResidentBytes, ResidentCodePages.ReleaseAgain)
    {
        // Resident memory is read from /proc: elsewhere there is nothing to watch.
        if (OperatingSystem.IsLinux()) new Thread(Watch) { IsBackground = true, Name = "load burst watch" }.Start();
    }

    internal LoadBurstWatch(Func<long> residentBytes, Action release)
    {
        _residentBytes = residentBytes;
        _release = release;
    }

    /// <summary>Called as each frame begins, after the frame-rate cap's wait.</summary>
    public void FrameBegan() => Interlocked.Increment(ref _frames);

    /// <summary>Watches this frame and the next <see cref="ArmedFrames"/>: the host calls it before a scene's first 3D draw.</summary>
    public void Arm()
    {
        Volatile.Write(ref _armedUntil, Volatile.Read(ref _frames) + ArmedFrames);
        lock (_wake) Monitor.Pulse(_wake);
    }

    /// <summary>Whether the frame under way is one the host armed the watch for.</summary>
    internal bool Armed => Volatile.Read(ref _frames) <= Volatile.Read(ref _armedUntil) && !_stopped;

    /// <summary>
    /// One look: the first in a frame notes the level it started from; later ones release once the frame has grown by
    /// <see cref="LoadBytes"/>, then again after each further <see cref="BurstBytes"/>.
    /// </summary>
    internal void Look()
    {
        int frames = Volatile.Read(ref _frames);
        long resident = _residentBytes();
        if (frames != _framesSeen)
        {
            _framesSeen = frames;
            _level = resident;
            _loading = false;
            return;
        }
        if (resident - _level < (_loading ? BurstBytes : LoadBytes)) return;
        _loading = true;
        _release();
        _level = _residentBytes();
    }

    private void Watch()
    {
        while (!_stopped)
        {
            if (!Armed)
            {
                lock (_wake)
                    while (!Armed && !_stopped) Monitor.Wait(_wake);
                // A new arming starts from the frame under way, not from a level noted frames ago.
                _framesSeen = -1;
                continue;
            }
            Thread.Sleep(_loading ? LoadingIntervalMilliseconds : IntervalMilliseconds);
            Look();
        }
    }

    public void Dispose()
    {
        _stopped = true;
        lock (_wake) Monitor.PulseAll(_wake);
    }
}
