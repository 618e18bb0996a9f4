using Engine.UI;
using Game.Shell.Records;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>The level-complete screen's ride lines: the time with its medal and best, and the next target.</summary>
    public Text? rideTime;
    public Text? rideTarget;

    private long _rideStartStep = -1;
    private long _rideEndStep = -1;
    private bool _rideRecorded;

    /// <summary>What the finished ride earned, once the finish is reached.</summary>
    public RideResult? LastRide { get; private set; }

    /// <summary>Fixed steps ridden since the player got the bike: the ride's time, the same at any frame rate.</summary>
    public long RideSteps => _rideStartStep < 0 ? 0 : (_rideEndStep < 0 ? Time.FixedStepCount : _rideEndStep) - _rideStartStep;

    /// <summary>The ride's clock starts when the bike is handed to the player.</summary>
    private void StartRideClock() => _rideStartStep = Time.FixedStepCount;

    /// <summary>
    /// At the finish: the ride's time and flips are kept where they beat the level's bests (not for a stand-in course or
    /// a replay being watched), and the screen's ride lines say what the ride earned.
    /// </summary>
    private void RecordRide()
    {
        if (_rideRecorded) return;
        _rideRecorded = true;
        _rideEndStep = Time.FixedStepCount;
        int timeMs = LevelRecords.TimeMsOf(RideSteps);
        int flips = totalFrontFlips + totalBAckFlips;
        var medals = PlayingStandIn ? null : LevelMedals.For(Runtime, TrackMode, currentLevel);
        var result = PlayingStandIn || WatchingReplay
            ? LevelRecords.Judge(timeMs, flips, medals)
            : LevelRecords.Record(Runtime.Profile, TrackMode, currentLevel, timeMs, flips, medals);
        LastRide = result;
        RideLines.Show(result, rideTime, rideTarget);
        FinishRecording(result.NewBestTime);
        Runtime.RaiseGameEvent("ride time", ("ms", timeMs), ("steps", RideSteps), ("medal", result.Medal.ToString()),
            ("newBest", result.NewBestTime), ("level", currentLevel), ("mode", mode));
        if (!PlayingStandIn) Awards.AwardKeeper.Check(Runtime, Awards.AwardMoment.Ride(flips));
    }
}
