using Engine.Logging;

namespace Game.Track.Levels;

/// <summary>The track levels "0" to "14": where their files live, loaded once each and kept.</summary>
public static class TrackLevels
{
    public const int Count = 15;

    private static readonly LevelData?[] s_loaded = new LevelData?[Count];
    private static readonly object s_lock = new();

    /// <summary>The folder of the level files beside the game's binaries.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public static string FileName(int index) => $"level{index:00}.json";

    public static string PathOf(int index) => Path.Combine(Folder, FileName(index));

    /// <summary>Level <paramref name="index"/>, read and checked on first use; a bad file throws <see cref="LevelFormatException"/>.</summary>
    public static LevelData Get(int index)
    {
        if (index is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(index), $"There are levels 0 to {Count - 1}; {index} is not one.");
        lock (s_lock)
            return s_loaded[index] ??= LevelFile.Load(PathOf(index));
    }

    /// <summary>
    /// Level <paramref name="index"/>, or when its file is bad a short plain course in its place, so the game goes on; the
    /// fault goes to the log as an error line naming the file.
    /// </summary>
    public static LevelData GetOrStandIn(int index, GameLog log)
    {
        try
        {
            return Get(index);
        }
        catch (LevelFormatException ex)
        {
            log.LogError($"Level {index}: {ex.Message}");
            return StandInLevel.Create(index);
        }
    }
}
