using Engine.Hosting;
using Game.Shell.Records;
using Game.Track.Gameplay;
using Game.Track.Replays;

namespace RampRider.Launch;

/// <summary>
/// The wiring of <c>--replay</c>: the ride is watched as the game watches any (on a copy of the profile held in memory,
/// so playing it back writes nothing to the player's; its seed; its inputs fed frame by frame); at the end one line on its finish.
/// </summary>
public static class ReplayRun
{
    /// <summary>Starts the playback: the ride's scene loads in the first frame, on a copy of the profile, with its inputs and frame times.</summary>
    public static ReplayWatch Start(Runtime runtime, RideReplay replay) => RideReplays.Watch(runtime, replay);

    /// <summary>One line on how the playback ended against the recording; false when it did not finish as recorded.</summary>
    public static bool Report(Runtime runtime, RideReplay replay, TextWriter output)
    {
        string recorded = LevelRecords.FormatTime(replay.TimeMs) + $" ({replay.RideSteps} steps)";
        IRide? played = runtime.FindObjectOfType<GameplayManager>() ?? (IRide?)runtime.FindObjectOfType<Game.City.Gameplay.gameManager>();
        if (played is not { LastRide: { } ride } gm)
        {
            output.WriteLine($"replay: {Where(replay)} did not reach the finish; it finished in {recorded} when recorded.");
            return false;
        }
        string finished = LevelRecords.FormatTime(ride.TimeMs) + $" ({gm.RideSteps} steps)";
        bool same = gm.RideSteps == replay.RideSteps;
        output.WriteLine(same
            ? $"replay: {Where(replay)} finished in {finished}, as recorded."
            : $"replay: {Where(replay)} finished in {finished}, not in {recorded} as recorded.");
        return same;
    }

    /// <summary>"level 3", or "City level 1" for a City Stunts ride.</summary>
    private static string Where(RideReplay replay) => (replay.Kind == RideReplay.CityKind ? "City level " : "level ") + replay.Level;
}
