using System.Globalization;

namespace Game.Shell;

/// <summary>
/// Every scene name of the build list, spelt as the game has always spelt them (including "Scene Night" with its
/// space), and the track levels' environment scenes, named by the decimal text of the level index.
/// </summary>
public static class SceneNames
{
    public const string Loading = "Loading";
    public const string MainMenu = "MainMenu";

    /// <summary>The loading scene's spelling of the menu; the build list opens the same scene by either.</summary>
    public const string MainMenuAsLoaded = "mainMenu";

    /// <summary>The track gameplay scene by day.</summary>
    public const string Day = "SceneDay";

    /// <summary>The track gameplay scene by night.</summary>
    public const string Night = "Scene Night";

    /// <summary>The City Stunts gameplay scene.</summary>
    public const string StuntMode = "StuntMode";

    public const string TestCourse = "TestCourse";
    public const string Sandbox = "Sandbox";
    public const string Stress = "Stress";

    /// <summary>"0", "1", …: the environment scene of track level <paramref name="level"/>.</summary>
    public static string TrackEnvironment(int level) => level.ToString(CultureInfo.InvariantCulture);

    /// <summary>"City0", "City1", …: the environment scene of City Stunts level <paramref name="level"/>.</summary>
    public static string CityEnvironment(int level) => "City" + level.ToString(CultureInfo.InvariantCulture);
}
