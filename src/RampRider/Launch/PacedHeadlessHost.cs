/*
 * Sleeps out the rest of each frame and reports the real time passed, until Ctrl+C sets the
 * closing flag.
 */
using System.Diagnostics;
using Engine.Hosting;

namespace RampRider.Launch;

/// <summary>A windowless realtime host: paces frames at 60 per second until the process is interrupted.</summary>
public sealed class PacedHeadlessHost : IFrameHost
{
    public const int FramesPerSecond = 60;
    private const long FrameMicros = 1_000_000 / FramesPerSecond;
    private long _last = Stopwatch.GetTimestamp();
    private volatile bool _closing;

    /// <summary>
    /// Cancelling the default action keeps the process alive, so the loop can see the flag and the
    /// run can finish normally.
    /// </summary>
    public PacedHeadlessHost() => Console.CancelKeyPress += (_, e) => { e.Cancel = true; _closing = true; };

    public bool ShouldClose => _closing;

    public long WaitForNextFrame()
    {
        long elapsed = (long)Stopwatch.GetElapsedTime(_last).TotalMicroseconds;
        // After 10,000 of the 16,666 microseconds it sleeps 6,666; a late frame does not sleep.
        if (elapsed < FrameMicros) Thread.Sleep(TimeSpan.FromMicroseconds(FrameMicros - elapsed));
        long now = Stopwatch.GetTimestamp();
        long micros = (long)Stopwatch.GetElapsedTime(_last, now).TotalMicroseconds;
        _last = now;
        return micros;
    }

    public void Present(Runtime runtime) { }
}
