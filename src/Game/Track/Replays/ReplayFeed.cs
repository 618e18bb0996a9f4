using Engine.Hosting;
using Engine.Input;

namespace Game.Track.Replays;

/// <summary>
/// Plays a replay's frames back: one lead-in frame that brings the clock to the phase it had when the ride began and
/// asks for the ride's scene, then each recorded frame's real time, with that frame's recorded inputs held in place of
/// the player's. While the recorded frames play, the player's Esc, Backspace or a click only asks to stop watching.
/// </summary>
public sealed class ReplayFeed(Runtime runtime, RideReplay replay) : IFrameTimeSource, IInputFilter
{
    private int _run = -1;
    private int _left;
    private bool _started;
    private bool _stopHeld;

    public RideReplay Replay => replay;

    /// <summary>True until every recorded frame has been handed out.</summary>
    public bool HasFrames => !_started || _left > 0 || NextRunExists;

    /// <summary>The recorded frames are playing (the lead-in is over and the last frame not yet passed).</summary>
    public bool Playing => _run >= 0 && _run < replay.Runs.Count;

    /// <summary>Set in the frame the player pressed Esc, Backspace or the mouse while the ride played back.</summary>
    public bool StopPressed { get; private set; }

    private bool NextRunExists => _run + 1 < replay.Runs.Count;

    public long NextFrameMicros(long hostMicros)
    {
        if (!_started)
        {
            _started = true;
            // The ride's first frame must find the clock where the recording found it: this frame makes up the difference.
            runtime.Clock.TimeScale = 1f;
            long step = Engine.Timing.GameClock.FixedStepMicros;
            runtime.Scenes.LoadScene(replay.Scene);
            return ((replay.PhaseMicros - runtime.Clock.PendingMicros) % step + step) % step;
        }
        if (_left == 0)
        {
            if (!NextRunExists)
            {
                _run = replay.Runs.Count;
                return hostMicros;
            }
            _run++;
            _left = replay.Runs[_run].Count;
        }
        _left--;
        return replay.Runs[_run].Micros;
    }

    public void Filter(InputSample sample)
    {
        StopPressed = false;
        if (!Playing) return;
        bool stop = sample.HasKey(Key.Escape) || sample.HasKey(Key.Backspace) || sample.HasMouseButton(MouseButton.Left);
        StopPressed = stop && !_stopHeld;
        _stopHeld = stop;
        sample.ReleaseAll();
        int mask = replay.Runs[_run].Mask;
        if (mask != 0) ReplayControls.For(replay.Kind).Hold(sample, mask);
    }
}
