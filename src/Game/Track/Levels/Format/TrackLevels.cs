using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Game.Track.Levels.Format;

/// <summary>
/// The track levels "0" to "14": the shipped ones beside the game's binaries, unless a runtime was given another
/// <see cref="LevelLibrary"/> (a test's folder of made-up files).
/// </summary>
public static class TrackLevels
{
    public const int Count = 15;

    private static readonly ConditionalWeakTable<Runtime, LevelLibrary> s_libraries = new();

    /// <summary>The folder of the level files beside the game's binaries.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "levels");

    public static LevelLibrary Shipped { get; } = new(Folder);

    public static string FileName(int index) => $"level{index:00}.json";

    /// <summary>Has <paramref name="runtime"/> read its levels from <paramref name="library"/> instead of the shipped ones.</summary>
    public static void Use(Runtime runtime, LevelLibrary library) => s_libraries.AddOrUpdate(runtime, library);

    public static LevelLibrary Of(Runtime runtime) => s_libraries.TryGetValue(runtime, out var library) ? library : Shipped;

    /// <summary>Shipped level <paramref name="index"/>; a bad file throws <see cref="LevelFormatException"/>.</summary>
    public static LevelData Get(int index) => Shipped.Get(index);

    /// <summary>The runtime's level <paramref name="index"/>, or its stand-in (logged once to the runtime's log) when the file is bad.</summary>
    public static LevelData GetOrStandIn(int index, Runtime runtime) => Of(runtime).GetOrStandIn(index, runtime.Log);
}
