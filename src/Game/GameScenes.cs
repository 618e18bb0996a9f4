using Engine.Scenes;
using Game.City.Scenes;
using Game.Track.Levels.Environments;
using Game.Track.Scenes;

namespace Game;

/// <summary>The game's build list: every scene it can load, by name and index.</summary>
public static class GameScenes
{
    /// <summary>Where a run begins when the command line names no scene.</summary>
    public const string StartScene = Shell.SceneNames.Loading;

    public static BuildList Create() => new BuildList()
        .Add(Shell.SceneNames.Loading, Shell.LoadingScene.Build)
        .Add(Shell.SceneNames.MainMenu, Menu.MainMenuScene.Build)
        .Add(Shell.SceneNames.TestCourse, TestCourse.TestCourseScene.Build)
        .Add(Shell.SceneNames.Sandbox, Sandbox.SandboxScene.Build)
        .Add(Shell.SceneNames.Stress, Sandbox.StressScene.Build)
        .AddTrackGameplay()
        .AddTrackLevels()
        .AddStuntMode()
        .Add(City.Yard.BikeYardScene.Name, City.Yard.BikeYardScene.Build);
}
