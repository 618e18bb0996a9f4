using Engine.Logging;

namespace Game.Track.Levels.Format;

/// <summary>
/// The track levels "0" to "14" of one folder, each read and checked on first use and kept. A bad file is kept too, as
/// its fault and a stand-in course: the fault is logged once, however often the level is asked for.
/// </summary>
public sealed class LevelLibrary(string folder)
{
    private sealed class Entry(LevelData level, LevelFormatException? fault)
    {
        public LevelData Level { get; } = level;
        public LevelFormatException? Fault { get; } = fault;
        public bool Reported { get; set; }
    }

    private readonly Entry?[] _entries = new Entry?[TrackLevels.Count];
    private readonly Lock _lock = new();

    public string Folder => folder;

    public string PathOf(int index) => Path.Combine(folder, TrackLevels.FileName(index));

    /// <summary>Level <paramref name="index"/>; a bad file throws its <see cref="LevelFormatException"/>.</summary>
    public LevelData Get(int index)
    {
        var entry = Read(index);
        return entry.Fault is { } fault ? throw fault : entry.Level;
    }

    /// <summary>
    /// Level <paramref name="index"/>, or when its file is bad a short plain course in its place, so the game goes on; the
    /// first time, the fault goes to the log as an error line naming the file.
    /// </summary>
    public LevelData GetOrStandIn(int index, GameLog log)
    {
        var entry = Read(index);
        if (entry.Fault is { } fault)
        {
            lock (_lock)
            {
                if (entry.Reported) return entry.Level;
                entry.Reported = true;
            }
            log.LogError($"Level {index}: {fault.Message}");
        }
        return entry.Level;
    }

    private Entry Read(int index)
    {
        if (index is < 0 or >= TrackLevels.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"There are levels 0 to {TrackLevels.Count - 1}; {index} is not one.");
        lock (_lock)
        {
            if (_entries[index] is { } known) return known;
            Entry entry;
            try
            {
                entry = new Entry(LevelFile.Load(PathOf(index)), null);
            }
            catch (LevelFormatException ex)
            {
                entry = new Entry(StandInLevel.Create(index), ex);
            }
            return _entries[index] = entry;
        }
    }
}
