using Engine.Hosting;
using Game.Track.Replays;

namespace RampRider.Launch;

/// <summary>
/// Runs a loop at a replay's recorded frame times while <paramref name="feed"/> gives one: a window still waits for its
/// frames and draws them, but each frame advances the game by the recorded time; headless (no inner host) the frames
/// follow one another at once. After the last recorded frame, or with no replay playing, the window's own time, or
/// the fixed step headless.
/// </summary>
public sealed class ReplayHost(Func<ReplayFeed?> feed, IFrameHost? inner) : IFrameHost
{
    public bool ShouldClose => inner?.ShouldClose ?? feed() is not { HasFrames: true };

    public long WaitForNextFrame()
    {
        long elapsed = inner?.WaitForNextFrame() ?? Engine.Timing.GameClock.FixedStepMicros;
        return feed() is { } playing ? playing.NextFrameMicros(elapsed) : elapsed;
    }

    public void Present(Runtime runtime) => inner?.Present(runtime);
}
