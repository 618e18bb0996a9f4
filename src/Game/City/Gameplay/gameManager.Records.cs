using Engine.Core;
using Engine.UI;
using Game.Shell;
using Game.Shell.Records;
using Game.Track.Replays;

namespace Game.City.Gameplay;

public sealed partial class gameManager : IRide
{
    /// <summary>The complete screen's ride lines: the time with its medal and best, and the next target.</summary>
    public Text? rideTime;
    public Text? rideTarget;

    private long _rideStartStep = -1;
    private long _rideEndStep = -1;

    /// <summary>Stunt flights the bike has made since it was handed over: what a City ride counts, as a track ride counts flips.</summary>
    public int StuntFlights { get; private set; }

    /// <summary>What the finished ride earned, once the finish is reached.</summary>
    public RideResult? LastRide { get; private set; }

    /// <summary>
    /// Fixed steps from the hand-over of the bike (the walk to it is not timed, so choosing or buying one costs nothing)
    /// to the finish: the ride's time, the same at any frame rate.
    /// </summary>
    public long RideSteps => _rideStartStep < 0 ? 0 : (_rideEndStep < 0 ? Time.FixedStepCount : _rideEndStep) - _rideStartStep;

    bool IRide.Riding => Playing && !GameFinished;

    Transform? IRide.BikeFrame => CurrentBike is { ActiveSelf: true } bike ? bike.Transform : null;

    private void StartRideClock() => _rideStartStep = Time.FixedStepCount;

    private void CountStuntFlight()
    {
        if (Playing && !GameFinished) StuntFlights++;
    }

    /// <summary>
    /// At the finish: the ride's time and stunt flights are kept where they beat the level's bests (not for a stand-in
    /// district or a replay being watched), and the complete screen's ride lines say what the ride earned.
    /// </summary>
    private void RecordRide()
    {
        _rideEndStep = Time.FixedStepCount;
        int timeMs = LevelRecords.TimeMsOf(RideSteps);
        var medals = PlayingStandIn ? null : LevelMedals.For(Runtime, GameMode.CityStunts, currentLevel);
        var result = PlayingStandIn || WatchingReplay
            ? LevelRecords.Judge(timeMs, StuntFlights, medals)
            : LevelRecords.Record(Runtime.Profile, GameMode.CityStunts, currentLevel, timeMs, StuntFlights, medals);
        LastRide = result;
        RideLines.Show(result, rideTime, rideTarget);
        FinishRecording(result.NewBestTime);
        Runtime.RaiseGameEvent("ride time", ("ms", timeMs), ("steps", RideSteps), ("medal", result.Medal.ToString()),
            ("newBest", result.NewBestTime), ("level", currentLevel), ("mode", GameMode.CityStunts), ("stunts", StuntFlights));
    }
}
