using Game.Track.Replays;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>Records the ride as its replay; set by the scene.</summary>
    public RideRecorder? recorder;

    /// <summary>A recorded ride is being played back: its finish pays, unlocks and records nothing.</summary>
    public bool WatchingReplay => RideReplays.Watching(Runtime) is not null;

    /// <summary>The ride is over: the recorder keeps it as the last ride, and as the level's best when it was one.</summary>
    private void FinishRecording(bool bestRide)
    {
        if (recorder is null) return;
        recorder.mode = TrackMode;
        recorder.level = currentLevel;
        recorder.bike = currentBikeNo;
        recorder.autopilot = AutopilotRequested;
        recorder.Finish(RideSteps, bestRide && !PlayingStandIn);
    }
}
