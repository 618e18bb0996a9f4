/*
 * Checks that the manager component shows the level saved in the profile and hides the others, and
 * that its LoadScene saves a new level and reloads the active scene. Build makes three level
 * objects and hands them to the manager; Shown reads back which are active.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Shell;

namespace Game.Tests.Shell;

public class LevelSwitcherTests
{
    private static void Build(Scene scene)
    {
        var levels = new GameObject[3];
        for (int i = 0; i < levels.Length; i++) levels[i] = scene.CreateObject("Level" + i);
        scene.CreateObject("manager").AddComponent<manager>().levels = levels;
    }

    private static bool[] Shown(Runtime runtime) =>
        Enumerable.Range(0, 3).Select(i => runtime.Scenes.ActiveScene.RootObjects.First(o => o.Name == "Level" + i).ActiveSelf).ToArray();

    [Fact]
    public void ShowsTheSavedLevel_AndLoadSceneReloadsWithTheNewOne()
    {
        // The empty scene comes first so that Switcher has build index 1. A reload that went to
        // index 0 would open Other and fail the check below.
        var runtime = new Runtime(new BuildList().Add("Other", _ => { }).Add("Switcher", Build)) { RethrowComponentExceptions = true };
        var driver = new ManualDriver(runtime);
        runtime.Profile.SetInt(ProfileKeys.Level, 1);
        runtime.Scenes.LoadScene("Switcher");
        driver.Step(2);
        Assert.Equal([false, true, false], Shown(runtime));

        runtime.FindObjectOfType<manager>()!.LoadScene(2);
        driver.Step(2);

        Assert.Equal(2, runtime.Profile.GetInt(ProfileKeys.Level));
        Assert.Equal(("Switcher", 1), (runtime.Scenes.ActiveScene.Name, runtime.Scenes.ActiveScene.BuildIndex));
        Assert.Equal([false, false, true], Shown(runtime));
    }
}
