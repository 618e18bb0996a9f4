using Engine.Hosting;
using Engine.Profile;
using Game.Shell;
using Game.Shell.Records;
using Game.Track.Gameplay;
using Game.Track.Replays;

namespace RampRider.Launch;

/// <summary>
/// The wiring of <c>--replay</c>: the ride's level and bike chosen in a copy of the profile held in memory (so playing it
/// back writes nothing to the player's), its seed, its inputs fed frame by frame; and at the end one line on its finish.
/// </summary>
public static class ReplayRun
{
    /// <summary>A copy of <paramref name="profile"/> in memory, with the entries that put the replay's level and bike in play.</summary>
    public static ProfileStore ProfileFor(ProfileStore profile, RideReplay replay)
    {
        var copy = ProfileStore.InMemory();
        foreach (var (key, value) in profile.Snapshot()) copy.SetInt(key, value);
        copy.SetInt(ProfileKeys.Mode, replay.Mode);
        LevelProgress.Choose(copy, replay.Mode, replay.Level);
        copy.SetInt(ProfileKeys.CurrentBike, replay.Bike);
        copy.SetInt(ProfileKeys.FTADONE, 1);
        foreach (var (key, value) in replay.Entries) copy.SetInt(key, value);
        return copy;
    }

    /// <summary>Starts the playback: the level's scene loads, the autopilot rides if it rode, the feed holds the inputs.</summary>
    public static ReplayFeed Start(Runtime runtime, RideReplay replay)
    {
        RideReplays.Watch(runtime, replay);
        GameplayManager.AutopilotRequested = replay.Autopilot;
        var feed = new ReplayFeed(replay);
        runtime.Input.AddSource(feed);
        runtime.Scenes.LoadScene(replay.Scene);
        return feed;
    }

    /// <summary>One line on how the playback ended against the recording; false when it did not finish as recorded.</summary>
    public static bool Report(Runtime runtime, RideReplay replay, TextWriter output)
    {
        string recorded = LevelRecords.FormatTime(replay.TimeMs) + $" ({replay.RideSteps} steps)";
        if (runtime.FindObjectOfType<GameplayManager>() is not { LastRide: { } ride } gm)
        {
            output.WriteLine($"replay: level {replay.Level} did not reach the finish; it finished in {recorded} when recorded.");
            return false;
        }
        string played = LevelRecords.FormatTime(ride.TimeMs) + $" ({gm.RideSteps} steps)";
        bool same = gm.RideSteps == replay.RideSteps;
        output.WriteLine(same
            ? $"replay: level {replay.Level} finished in {played}, as recorded."
            : $"replay: level {replay.Level} finished in {played}, not in {recorded} as recorded.");
        return same;
    }
}
