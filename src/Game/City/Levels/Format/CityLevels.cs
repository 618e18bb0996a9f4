using System.Runtime.CompilerServices;
using Engine.Hosting;

namespace Game.City.Levels.Format;

/// <summary>
/// The City Stunts levels: the shipped ones beside the game's binaries (content/cities), unless a runtime was given
/// another <see cref="CityLevelLibrary"/> (a test's folder of made-up files).
/// </summary>
public static class CityLevels
{
    private static readonly ConditionalWeakTable<Runtime, CityLevelLibrary> s_libraries = new();

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "cities");

    public static CityLevelLibrary Shipped { get; } = new(Folder);

    /// <summary>How many City Stunts levels the game ships: the menu's level list and the gameplay scene's.</summary>
    public static int Count => Shipped.Count;

    /// <summary>Shipped level <paramref name="index"/>; a bad file throws its fault.</summary>
    public static CityLevelData Get(int index) => Shipped.Get(index);

    public static void Use(Runtime runtime, CityLevelLibrary library) => s_libraries.AddOrUpdate(runtime, library);

    public static CityLevelLibrary Of(Runtime runtime) => s_libraries.TryGetValue(runtime, out var library) ? library : Shipped;

    public static CityLevelData GetOrStandIn(int index, Runtime runtime) => Of(runtime).GetOrStandIn(index, runtime.Log);
}
