namespace Engine.Hosting;

/// <summary>Drives a runtime at the pace of real time, capping catch-up so a stall cannot snowball.</summary>
public sealed class RealtimeDriver(Runtime runtime, IFrameHost host)
{
    /// <summary>A frame never advances more than this much real time (a debugger pause or a slow load).</summary>
    public const long MaxFrameMicros = 100_000;

    public Runtime Runtime { get; } = runtime;

    /// <summary>Runs until the host closes, the game quits or <paramref name="stop"/> says so.</summary>
    public void Run(Func<bool>? stop = null)
    {
        while (!host.ShouldClose && !Runtime.QuitRequested && (stop is null || !stop()))
        {
            long elapsed = Math.Clamp(host.WaitForNextFrame(), 0, MaxFrameMicros);
            Runtime.Frame(elapsed);
            host.Present(Runtime);
        }
    }
}
