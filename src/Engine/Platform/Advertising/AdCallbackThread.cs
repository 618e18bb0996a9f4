using System.Collections.Concurrent;

namespace Engine.Platform.Advertising;

/// <summary>
/// A callback thread of its own, as a phone's advertising service has: callbacks run there one at a time in the
/// order posted. A callback that fails is dropped; the thread goes on.
/// </summary>
public sealed class AdCallbackThread : IAdCallbackThread, IDisposable
{
    private readonly BlockingCollection<Action> _callbacks = new();
    private readonly Thread _thread;

    public AdCallbackThread(Action<Exception>? report = null)
    {
        _thread = new Thread(() =>
        {
            foreach (var callback in _callbacks.GetConsumingEnumerable())
            {
                try
                {
                    callback();
                }
                catch (Exception ex)
                {
                    report?.Invoke(ex);
                }
            }
        })
        { IsBackground = true, Name = "Advert callbacks" };
        _thread.Start();
    }

    /// <summary>Queues a callback; after <see cref="Dispose"/> it is dropped, as the app is closing.</summary>
    public void Post(Action callback)
    {
        try
        {
            _callbacks.Add(callback);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        _callbacks.CompleteAdding();
        _thread.Join(TimeSpan.FromSeconds(1));
        _callbacks.Dispose();
    }
}
