using Engine.Hosting;

namespace Game.Track.Replays;

/// <summary>The best ride kept for a track level, if there is one this game can still play.</summary>
public static class BestReplays
{
    public const string TrackKind = "track";

    /// <summary>
    /// The best ride of level <paramref name="level"/> of track mode <paramref name="mode"/>, or null when none is kept,
    /// its file cannot be read, or its level has changed since (the reason is handed back, not logged: the scores
    /// screen asks on every visit and shows such a ride as not playable).
    /// </summary>
    public static RideReplay? Find(Runtime runtime, int mode, int level, out string? problem)
    {
        problem = null;
        if (RideReplays.FolderOf(runtime) is not { } folder) return null;
        string path = Path.Combine(folder, RideReplays.BestFile(TrackKind, mode, level));
        if (!File.Exists(path)) return null;
        try
        {
            var replay = ReplayFile.Load(path);
            problem = RideReplays.Problem(runtime, replay, Path.GetFileName(path));
            return problem is null ? replay : null;
        }
        catch (ReplayFormatException ex)
        {
            problem = ex.Message;
            return null;
        }
    }
}
