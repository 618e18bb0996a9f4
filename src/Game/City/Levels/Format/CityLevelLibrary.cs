using Engine.Logging;
using Game.Track.Levels.Format;

namespace Game.City.Levels.Format;

/// <summary>
/// The city levels of one folder: its files named "city*.json", in the order of their names, so the level list (and
/// the menu's count of City Stunts levels) is whatever the folder holds. Each is read and checked on first use and
/// kept; a bad file is kept as its fault and a stand-in district, its fault logged once however often it is asked for.
/// A folder with no level at all still plays one stand-in, so the mode never has an empty list.
/// </summary>
public sealed class CityLevelLibrary
{
    public const string Pattern = "city*.json";

    private sealed class Entry(CityLevelData level, LevelFormatException? fault)
    {
        public CityLevelData Level { get; } = level;
        public LevelFormatException? Fault { get; } = fault;
        public bool Reported { get; set; }
    }

    private readonly string[] _files;
    private readonly Entry?[] _entries;
    private readonly Lock _lock = new();
    private bool _emptyReported;

    public CityLevelLibrary(string folder)
    {
        Folder = folder;
        _files = Directory.Exists(folder)
            ? Directory.GetFiles(folder, Pattern).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray()
            : [];
        _entries = new Entry?[Count];
    }

    public string Folder { get; }

    /// <summary>How many levels the mode has: the folder's level files, or 1 (a stand-in) when it has none.</summary>
    public int Count => Math.Max(1, _files.Length);

    public IReadOnlyList<string> Files => _files;

    /// <summary>Level <paramref name="index"/>; a bad file throws its <see cref="LevelFormatException"/>.</summary>
    public CityLevelData Get(int index)
    {
        var entry = Read(index);
        return entry.Fault is { } fault ? throw fault : entry.Level;
    }

    /// <summary>Level <paramref name="index"/>, or a stand-in district when its file is bad; the first time, the fault goes to the log as an error line.</summary>
    public CityLevelData GetOrStandIn(int index, GameLog log)
    {
        var entry = Read(index);
        if (entry.Fault is { } fault)
        {
            lock (_lock)
            {
                if (entry.Reported) return entry.Level;
                entry.Reported = true;
            }
            log.LogError($"City level {index}: {fault.Message}");
        }
        else if (_files.Length == 0 && !_emptyReported)
        {
            _emptyReported = true;
            log.LogError($"No city level files ({Pattern}) in {Folder}; a stand-in district is ridden.");
        }
        return entry.Level;
    }

    private Entry Read(int index)
    {
        if (index < 0 || index >= Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"There are city levels 0 to {Count - 1}; {index} is not one.");
        lock (_lock)
        {
            if (_entries[index] is { } known) return known;
            Entry entry;
            if (_files.Length == 0) entry = new Entry(CityStandIn.Create(index), null);
            else
            {
                try
                {
                    entry = new Entry(CityLevelFile.Load(Path.Combine(Folder, _files[index])), null);
                }
                catch (LevelFormatException ex)
                {
                    entry = new Entry(CityStandIn.Create(index), ex);
                }
            }
            return _entries[index] = entry;
        }
    }
}
