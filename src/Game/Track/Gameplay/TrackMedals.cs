using System.Collections.Concurrent;
using Engine.Hosting;
using Game.Shell.Records;
using Game.Track.Levels.Format;

namespace Game.Track.Gameplay;

/// <summary>The medal table beside a runtime's track level files, read once per folder.</summary>
public static class TrackMedals
{
    private static readonly ConcurrentDictionary<string, MedalTable> s_tables = new(StringComparer.Ordinal);

    public static MedalTable Of(Runtime runtime)
    {
        string folder = TrackLevels.Of(runtime).Folder;
        return s_tables.GetOrAdd(folder, f => MedalTable.Load(f, runtime.Log));
    }

    /// <summary>The medal times of track level <paramref name="level"/> for <paramref name="runtime"/>'s levels.</summary>
    public static MedalTimes? For(Runtime runtime, int level) => Of(runtime).Track(level);
}
