/*
 * Checks how scenes are requested, built, replaced and stacked. A request is validated at once but
 * carried out at the end of the next stepped frame, so the tests call the loader, step the world
 * and then look at the result. The shared helper registers scenes whose builders write their names
 * to a list, which shows what was built and when. The last test uses a builder of its own to pin
 * down the order of component start-up.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class SceneLoadTests
{
    /// <summary>
    /// Build indexes follow the order of adding, from 0: MainMenu is 1, SceneDay is 2 and the scene
    /// named "0" is 3. Inserting a scene earlier shifts the indexes the tests rely on.
    /// </summary>
    private static TestWorld WorldWithScenes(List<string> built)
    {
        var list = new BuildList()
            .Add("Loading", s => { built.Add("Loading"); s.RootObjects.ToString(); })
            .Add("MainMenu", _ => built.Add("MainMenu"))
            .Add("SceneDay", _ => built.Add("SceneDay"))
            .Add("0", _ => built.Add("0"));
        return new TestWorld(list);
    }

    [Fact]
    public void Load_IsAppliedAtEndOfFrame_AndSingleReplacesAllButSurvivors()
    {
        var built = new List<string>();
        var world = WorldWithScenes(built);
        world.Runtime.Scenes.LoadScene("SceneDay");
        // Still empty, because the request waits for the frame; a caller can go on using the
        // current scene's objects until then.
        Assert.Empty(built);
        world.Step();
        Assert.Equal(new[] { "SceneDay" }, built);
        var plain = world.Runtime.CreateObject("plain");
        var survivor = world.Runtime.CreateObject("ads");
        world.Runtime.DontDestroyOnLoad(survivor);

        world.Runtime.Scenes.LoadScene("MainMenu");
        world.Step();
        Assert.True(plain.IsDestroyed);
        Assert.False(survivor.IsDestroyed);
        Assert.Equal("MainMenu", world.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(1, world.Runtime.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void AdditiveLoad_KeepsActiveSceneAndItsObjects()
    {
        var built = new List<string>();
        var world = WorldWithScenes(built);
        world.Runtime.Scenes.LoadScene("SceneDay");
        world.Step();
        var manager = world.Runtime.CreateObject("manager");
        // The text "0" is looked up as a name and gives the scene called "0", not Loading, which
        // has index 0.
        world.Runtime.Scenes.LoadScene("0", LoadSceneMode.Additive);
        world.Step();
        Assert.False(manager.IsDestroyed);
        Assert.Equal("SceneDay", world.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(new[] { "SceneDay", "0" }, world.Runtime.Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void SingleLoad_ResetsTimeSinceLevelLoad_ByIndexToo()
    {
        var built = new List<string>();
        var world = WorldWithScenes(built);
        // Lets a second of game time pass first, so that a zero after loading proves a reset.
        world.Step(50);
        world.Runtime.Scenes.LoadScene(2);
        world.Step();
        Assert.Equal(0.0, world.Runtime.Clock.TimeSinceLevelLoad, 6);
        // Ten frames of 0.02 s give 0.2 s.
        world.Step(10);
        Assert.Equal(0.2, world.Runtime.Clock.TimeSinceLevelLoad, 6);
    }

    [Theory]
    [InlineData("mainMenu")]
    [InlineData("MainMenu")]
    [InlineData("MAINMENU")]
    public void MenuName_ResolvesRegardlessOfCase(string name)
    {
        var built = new List<string>();
        var world = WorldWithScenes(built);
        world.Runtime.Scenes.LoadScene(name);
        world.Step();
        Assert.Equal("MainMenu", world.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void UnknownScene_FailsAtOnce_NamingIt()
    {
        var world = WorldWithScenes(new List<string>());
        // Thrown by the call itself, with no step, so the error surfaces at the caller. Index 9
        // lies outside the four registered scenes.
        var ex = Assert.Throws<SceneNotFoundException>(() => world.Runtime.Scenes.LoadScene("Scene Nite"));
        Assert.Contains("'Scene Nite'", ex.Message);
        Assert.Throws<SceneNotFoundException>(() => world.Runtime.Scenes.LoadScene(9));
    }

    [Fact]
    public void SceneObjects_WakeAfterBuilderSetsFields_AndStartOnFirstFrame()
    {
        var list = new BuildList().Add("Level", s =>
        {
            var probe = s.CreateObject("manager").AddComponent<Engine.Tests.Core.Probe>();
            // The label is set after the component is added, yet the log entries carry it, so
            // Awake must wait until the builder has finished.
            probe.Label = "manager";
        });
        var world = new TestWorld(list);
        world.Runtime.Scenes.LoadScene("Level");
        world.Step();
        var probe = world.Runtime.FindObjectOfType<Engine.Tests.Core.Probe>()!;
        // The scene appears at the end of the frame, so Start is missing here and comes as the
        // third entry in the next one.
        Assert.Equal(new[] { "manager.Awake", "manager.OnEnable" }, probe.Log);
        Assert.Same(world.Runtime.Scenes.ActiveScene, probe.GameObject.Scene);
        world.Step();
        Assert.Equal("manager.Start", probe.Log[2]);
    }
}
