using Engine.Scenes;
using Game.Track.Levels.Environments;
using Game.Track.Scenes;

namespace Game;

/// <summary>The game's build list: every scene it can load, by name and index.</summary>
public static class GameScenes
{
    /// <summary>Where a run begins when the command line names no scene.</summary>
    public const string StartScene = Shell.LoadingScene.Name;

    public static BuildList Create() => new BuildList()
        .Add(Shell.LoadingScene.Name, Shell.LoadingScene.Build)
        .Add(Menu.MainMenuScene.Name, Menu.MainMenuScene.Build)
        .Add("TestCourse", TestCourse.TestCourseScene.Build)
        .Add("Sandbox", Sandbox.SandboxScene.Build)
        .Add("Stress", Sandbox.StressScene.Build)
        .AddTrackGameplay()
        .AddTrackLevels()
        .Add(City.Yard.BikeYardScene.Name, City.Yard.BikeYardScene.Build);
}
