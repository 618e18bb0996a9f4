using Game.Shell;
using Game.Track.Replays;

namespace Game.City.Gameplay;

public sealed partial class gameManager
{
    /// <summary>Records the ride, the walk to the bike with it, as its replay; set by the scene.</summary>
    public RideRecorder? recorder;

    /// <summary>The complete screen's WATCH button, shown when the ride just finished can be watched.</summary>
    public Engine.Core.GameObject? WatchBTN;

    /// <summary>The complete screen's WATCH (see <see cref="RideReplays.WatchAgain"/>).</summary>
    public void WatchRide() => RideReplays.WatchAgain(Runtime, recorder, HideBanners);

    /// <summary>A recorded ride is being played back: its finish pays, unlocks and records nothing.</summary>
    public bool WatchingReplay => RideReplays.Watching(Runtime) is not null;

    /// <summary>After a watched ride the next level is offered when the player has it open.</summary>
    private bool NextOpenAfterWatching =>
        currentLevel + 1 <= Runtime.Profile.GetInt(LevelProgress.UnlockEntry(GameMode.CityStunts));

    /// <summary>The ride is over: the recorder keeps it as the last ride, and as the level's best when it was one.</summary>
    private void FinishRecording(bool bestRide)
    {
        if (recorder is null) return;
        recorder.mode = GameMode.CityStunts;
        recorder.level = currentLevel;
        recorder.bike = currentBikeNo;
        recorder.autopilot = AutopilotRequested;
        recorder.Finish(RideSteps, bestRide && !PlayingStandIn);
    }
}
