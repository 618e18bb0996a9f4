using System.Collections.Concurrent;

namespace Engine.Hosting;

/// <summary>
/// Work handed to the game thread from any thread (an advertising service's callback thread): enqueued without
/// waiting, and run on the game thread at one point of the next frame, in the order it was queued.
/// </summary>
public sealed class NextFrameQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    /// <summary>Work queued and not yet run.</summary>
    public int PendingCount => _queue.Count;

    public void Enqueue(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _queue.Enqueue(work);
    }

    /// <summary>
    /// Runs what was queued before the drain began; work queued while draining waits for the next frame, so a
    /// callback that queues itself again cannot hold the frame. A failure is reported and the rest still runs.
    /// </summary>
    internal void Drain(Action<Exception> report)
    {
        for (int n = _queue.Count; n > 0 && _queue.TryDequeue(out var work); n--)
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                report(ex);
            }
        }
    }
}
