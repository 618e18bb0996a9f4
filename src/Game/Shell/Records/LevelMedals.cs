using System.Collections.Concurrent;
using Engine.Hosting;
using Game.Track.Levels.Format;

namespace Game.Shell.Records;

/// <summary>The medal table beside a runtime's track level files, read once per folder: every mode's medal times.</summary>
public static class LevelMedals
{
    private static readonly ConcurrentDictionary<string, MedalTable> s_tables = new(StringComparer.Ordinal);

    public static MedalTable Of(Runtime runtime)
    {
        string folder = TrackLevels.Of(runtime).Folder;
        return s_tables.GetOrAdd(folder, f => MedalTable.Load(f, runtime.Log));
    }

    /// <summary>The medal times of level <paramref name="level"/> of mode <paramref name="mode"/> for <paramref name="runtime"/>'s levels.</summary>
    public static MedalTimes? For(Runtime runtime, int mode, int level) => Of(runtime).For(mode, level);
}
