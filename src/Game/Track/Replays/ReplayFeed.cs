using Engine.Input;

namespace Game.Track.Replays;

/// <summary>
/// Plays a replay's frames back: it hands the loop each frame's recorded real time (after one lead-in frame that sets
/// the clock's phase and lets the level load) and holds that frame's recorded inputs in the input sample.
/// <paramref name="pendingMicros"/> is what the clock already holds past its last fixed step (a game that was running
/// before the replay), which the lead-in makes up to the recorded phase.
/// </summary>
public sealed class ReplayFeed(RideReplay replay, long pendingMicros = 0) : IInputSource
{
    private int _run = -1;
    private int _left;
    private bool _started;

    public RideReplay Replay => replay;

    /// <summary>True until every recorded frame has been handed out.</summary>
    public bool HasFrames => !_started || _left > 0 || NextRunExists;

    private bool NextRunExists => _run + 1 < replay.Runs.Count;

    private int Mask => _run >= 0 && _run < replay.Runs.Count ? replay.Runs[_run].Mask : 0;

    /// <summary>Real microseconds of the next frame: the lead-in's, then the recorded ones; <paramref name="otherwise"/> after the last.</summary>
    public long NextFrameMicros(long otherwise)
    {
        if (!_started)
        {
            _started = true;
            long step = Engine.Timing.GameClock.FixedStepMicros;
            return ((replay.PhaseMicros - pendingMicros) % step + step) % step;
        }
        if (_left == 0)
        {
            if (!NextRunExists)
            {
                _run = replay.Runs.Count;
                return otherwise;
            }
            _run++;
            _left = replay.Runs[_run].Count;
        }
        _left--;
        return replay.Runs[_run].Micros;
    }

    public void Sample(InputSample sample)
    {
        int mask = Mask;
        if (mask != 0) ReplayControls.Hold(sample, mask);
    }
}
