namespace Engine.Hosting;

public sealed partial class Runtime
{
    private readonly HashSet<object> _suspenders = new();
    private Action<Exception>? _reportQueuedFailure;

    // Made once, so that a frame allocates nothing for it.
    private Action<Exception> QueuedFailureReporter => _reportQueuedFailure ??= ReportQueuedFailure;

    /// <summary>Work from other threads, run on the game thread at the start of the next frame.</summary>
    public NextFrameQueue NextFrame { get; } = new();

    /// <summary>Foreground and background of the app: window focus and minimising, or a scripted control.</summary>
    public AppLifecycle App { get; } = new();

    /// <summary>
    /// True while something covers the whole game (a full-screen advert): game time and fixed steps stand still,
    /// whatever the time scale says, and the time scale itself is left alone.
    /// </summary>
    public bool IsSuspended => _suspenders.Count > 0;

    /// <summary>Suspends the game until every holder has resumed it; holding twice counts once.</summary>
    public void Suspend(object holder)
    {
        _suspenders.Add(holder);
        Clock.Suspended = true;
    }

    public void Resume(object holder)
    {
        _suspenders.Remove(holder);
        Clock.Suspended = _suspenders.Count > 0;
    }

    private void ReportQueuedFailure(Exception ex) => _log.LogError($"Queued work failed: {ex.GetType().Name}: {ex.Message}");
}
