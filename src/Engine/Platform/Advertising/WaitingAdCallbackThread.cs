namespace Engine.Platform.Advertising;

/// <summary>
/// Runs each callback on a thread of its own and waits for it to finish: off the game thread as a service's
/// callbacks are, yet at a fixed point of the run. Headless runs and tests use it, so a run repeats; a window,
/// paced in real time, uses <see cref="AdCallbackThread"/>.
/// </summary>
/// <param name="report">Where a failing callback is reported; without one, the failure is thrown to the poster.</param>
public sealed class WaitingAdCallbackThread(Action<Exception>? report = null) : IAdCallbackThread
{
    public void Post(Action callback)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                callback();
            }
            catch (Exception ex)
            {
                failure = ex;
            }
        })
        { IsBackground = true, Name = "Advert callback" };
        thread.Start();
        thread.Join();
        if (failure is null) return;
        if (report is null) throw new InvalidOperationException("An advert callback failed: " + failure.Message, failure);
        report(failure);
    }
}
