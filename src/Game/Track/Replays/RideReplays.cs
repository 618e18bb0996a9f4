using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Game.Track.Replays;

/// <summary>
/// Where rides' replays are kept (a "replays" folder beside the profile: the last ride, and the best of each level by
/// kind, mode and level), and the replay a runtime is playing back, if any.
/// </summary>
public static class RideReplays
{
    public const string FolderName = "replays";
    public const string LastRideFile = "last.replay";

    /// <summary>Set to 1 in the profile, rides are not recorded.</summary>
    public const string OffEntry = "ReplaysOff";

    private static readonly ConditionalWeakTable<Runtime, RideReplay> s_watching = new();

    /// <summary>"track-0-03.replay": the best ride of level 3 of mode 0; a City level takes its own kind's name.</summary>
    public static string BestFile(string kind, int mode, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"{kind}-{mode}-{level:00}.replay");

    /// <summary>The replays folder beside the runtime's profile, or null when the profile is kept in memory only.</summary>
    public static string? FolderOf(Runtime runtime) =>
        runtime.Profile.FilePath is { } profile ? Path.Combine(Path.GetDirectoryName(profile)!, FolderName) : null;

    /// <summary>Plays <paramref name="replay"/> back in <paramref name="runtime"/>: its level pays, unlocks and records nothing.</summary>
    public static void Watch(Runtime runtime, RideReplay replay) => s_watching.AddOrUpdate(runtime, replay);

    public static void StopWatching(Runtime runtime) => s_watching.Remove(runtime);

    public static RideReplay? Watching(Runtime runtime) => s_watching.TryGetValue(runtime, out var replay) ? replay : null;

    /// <summary>Why <paramref name="replay"/> (from <paramref name="file"/>) cannot be played in this game as it is now, or null.</summary>
    public static string? Problem(Runtime runtime, RideReplay replay, string file)
    {
        if (!runtime.Scenes.BuildList.Contains(replay.Scene)) return $"{file}: its scene '{replay.Scene}' is not in this game; the replay is not played.";
        if (!LevelHash.OfTrack(runtime, replay.Level).AsSpan().SequenceEqual(replay.LevelHash))
            return $"{file}: level {replay.Level} has changed since this ride was recorded; the replay is not played.";
        return null;
    }
}
