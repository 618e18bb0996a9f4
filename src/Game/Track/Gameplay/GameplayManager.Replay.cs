using Engine.Core;
using Game.Shell;
using Game.Track.Replays;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager : IRide
{
    /// <summary>Records the ride as its replay; set by the scene.</summary>
    public RideRecorder? recorder;

    /// <summary>The level-complete screen's WATCH button, shown when the ride just finished can be watched.</summary>
    public GameObject? WatchBTN;

    /// <summary>The level-complete screen's line that says a watched ride's figures are not paid.</summary>
    public Engine.UI.Text? replayNote;

    /// <summary>A recorded ride is being played back: its finish pays, unlocks and records nothing.</summary>
    public bool WatchingReplay => RideReplays.Watching(Runtime) is not null;

    bool IRide.Riding => Playing && !GameFinished;

    Transform? IRide.BikeFrame => motorcyleScript?.body?.Transform;

    /// <summary>The replay of the ride this finish screen is about: the one just ridden, or the one just watched.</summary>
    private RideReplay? FinishedRide => RideReplays.Finished(Runtime, recorder);

    /// <summary>The finish screen's WATCH (see <see cref="RideReplays.WatchAgain"/>).</summary>
    public void WatchRide() => RideReplays.WatchAgain(Runtime, recorder, HideBanners);

    /// <summary>After a watched ride the next level is offered when the player has it open.</summary>
    private bool NextOpenAfterWatching =>
        currentLevel + 1 <= Runtime.Profile.GetInt(LevelProgress.UnlockEntry(TrackMode));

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
