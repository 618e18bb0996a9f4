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
    public const string TrackKindName = "track";
    public const string CityKindName = "city";

    /// <summary>"track" or "city": the first word of a best ride's file name.</summary>
    public static string KindName(int kind) => kind == RideReplay.CityKind ? CityKindName : TrackKindName;

    /// <summary>The file of the best ride of level <paramref name="level"/> of mode <paramref name="mode"/>, by the mode's kind of level.</summary>
    public static string BestFileOf(int mode, int level) => BestFile(KindName(RideReplay.KindOf(mode)), mode, level);

    /// <summary>Set to 1 in the profile, rides are not recorded.</summary>
    public const string OffEntry = "ReplaysOff";

    private static readonly ConditionalWeakTable<Runtime, ReplayWatch> s_watching = new();

    /// <summary>"track-0-03.replay": the best ride of level 3 of mode 0; "city-2-01.replay" that of City level 1.</summary>
    public static string BestFile(string kind, int mode, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"{kind}-{mode}-{level:00}.replay");

    /// <summary>The replays folder beside the runtime's profile, or null when the profile is kept in memory only.</summary>
    public static string? FolderOf(Runtime runtime) =>
        runtime.Profile.FilePath is { } profile ? Path.Combine(Path.GetDirectoryName(profile)!, FolderName) : null;

    /// <summary>
    /// Plays <paramref name="replay"/> back in <paramref name="runtime"/> from the next frame: its scene loads, the ride
    /// re-simulates to the step, and its finish pays, unlocks and records nothing. A watch under way ends first.
    /// </summary>
    public static ReplayWatch Watch(Runtime runtime, RideReplay replay)
    {
        StopWatching(runtime);
        var watch = new ReplayWatch(runtime, replay);
        s_watching.AddOrUpdate(runtime, watch);
        return watch;
    }

    /// <summary>
    /// Watches the best ride kept of level <paramref name="level"/> (0-based) of mode <paramref name="mode"/>; null when
    /// it started, or the one line that says why not (no ride kept, a broken file, a level changed since).
    /// </summary>
    public static string? WatchBest(Runtime runtime, int mode, int level)
    {
        if (FindBest(runtime, mode, level, out string? problem) is not { } replay)
            return problem ?? $"{BestFileOf(mode, level)}: no ride of this level is kept.";
        Watch(runtime, replay);
        return null;
    }

    /// <summary>The best ride kept of a level, or null when there is none or it cannot be played here now (said in the log).</summary>
    public static RideReplay? Best(Runtime runtime, int mode, int level)
    {
        var replay = FindBest(runtime, mode, level, out string? problem);
        if (problem is not null) runtime.Log.Log(problem);
        return replay;
    }

    /// <summary>
    /// The best ride's replay, or null when none is kept or it cannot be played; <paramref name="problem"/> says why a
    /// kept file cannot be played, and is handed back unlogged (the scores screen asks on every visit).
    /// </summary>
    public static RideReplay? FindBest(Runtime runtime, int mode, int level, out string? problem)
    {
        problem = null;
        string name = BestFileOf(mode, level);
        if (FolderOf(runtime) is not { } folder || !File.Exists(Path.Combine(folder, name))) return null;
        try
        {
            var replay = ReplayFile.Load(Path.Combine(folder, name));
            problem = Problem(runtime, replay, name);
            return problem is null ? replay : null;
        }
        catch (ReplayFormatException ex)
        {
            problem = ex.Message;
            return null;
        }
    }

    /// <summary>The ride a finish screen is about: the one <paramref name="recorder"/> just kept, or the one being watched.</summary>
    public static RideReplay? Finished(Runtime runtime, RideRecorder? recorder) => recorder?.Saved ?? Watching(runtime);

    /// <summary>
    /// A finish screen's WATCH: the ride it is about plays again from the start of its level as it was ridden, and ends
    /// on that screen at the same step; it pays, unlocks and records nothing. The screen's banners go first.
    /// </summary>
    public static void WatchAgain(Runtime runtime, RideRecorder? recorder, Action hideBanners)
    {
        if (Finished(runtime, recorder) is not { } replay) return;
        hideBanners();
        runtime.Platform.Busy.Show();
        Watch(runtime, replay);
    }

    /// <summary>Ends the watch under way, if any: the player's profile, input and time are back.</summary>
    public static void StopWatching(Runtime runtime)
    {
        if (s_watching.TryGetValue(runtime, out var watch)) watch.End();
    }

    internal static void Forget(Runtime runtime, ReplayWatch watch)
    {
        if (s_watching.TryGetValue(runtime, out var current) && ReferenceEquals(current, watch)) s_watching.Remove(runtime);
    }

    public static RideReplay? Watching(Runtime runtime) => s_watching.TryGetValue(runtime, out var watch) ? watch.Replay : null;

    /// <summary>The watch under way in <paramref name="runtime"/>, if any.</summary>
    public static ReplayWatch? WatchOf(Runtime runtime) => s_watching.TryGetValue(runtime, out var watch) ? watch : null;

    /// <summary>Why <paramref name="replay"/> (from <paramref name="file"/>) cannot be played in this game as it is now, or null.</summary>
    public static string? Problem(Runtime runtime, RideReplay replay, string file)
    {
        if (!runtime.Scenes.BuildList.Contains(replay.Scene)) return $"{file}: its scene '{replay.Scene}' is not in this game; the replay is not played.";
        if (!LevelHash.Of(runtime, replay.Kind, replay.Level).AsSpan().SequenceEqual(replay.LevelHash))
            return $"{file}: level {replay.Level} has changed since this ride was recorded; the replay is not played.";
        return null;
    }
}
