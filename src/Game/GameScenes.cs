using Engine.Scenes;

namespace Game;

/// <summary>The game's build list: every scene it can load, by name and index.</summary>
public static class GameScenes
{
    /// <summary>Where a run begins when the command line names no scene.</summary>
    public const string StartScene = "TestCourse";

    public static BuildList Create() => new BuildList()
        .Add("TestCourse", TestCourse.TestCourseScene.Build)
        .Add("Sandbox", Sandbox.SandboxScene.Build)
        .Add("Stress", Sandbox.StressScene.Build);
}
