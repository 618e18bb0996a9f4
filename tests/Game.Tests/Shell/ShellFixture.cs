using Engine.Hosting;
using Engine.Platform;
using Engine.Scenes;
using Game.Menu;
using Game.Shell;

namespace Game.Tests.Shell;

/// <summary>A runtime with the loading and menu scenes, a fixed machine of the given memory on a 1920 × 1080 screen, and a manual clock.</summary>
internal sealed class ShellFixture
{
    public ShellFixture(int memoryMB = 4096, bool withGameplayScenes = false, int seed = 1)
    {
        var list = new BuildList()
            .Add(SceneNames.Loading, LoadingScene.Build)
            .Add(SceneNames.MainMenu, MainMenuScene.Build);
        // The gameplay scenes are empty: they give a load by name somewhere to land without
        // building a track.
        if (withGameplayScenes)
        {
            list.Add(SceneNames.Day, _ => { });
            list.Add(SceneNames.Night, _ => { });
            list.Add(SceneNames.StuntMode, _ => { });
        }
        Display = new RecordingDisplaySettings(1920, 1080);
        Urls = new RecordingUrlOpener(GameAddresses.Settings);
        // Rethrowing makes an exception inside a component fail the test. The reachability is
        // fixed to false, so no test depends on a network.
        Runtime = new Runtime(list, seed)
        {
            RethrowComponentExceptions = true,
            Platform = new PlatformServices(new FixedDeviceInfo(memoryMB, 1920, 1080), Display, new BusyIndicator(), Urls, new FixedReachability(false)),
        };
        Runtime.Log.LineWritten += (line, _) => LogLines.Add(line);
        Driver = new ManualDriver(Runtime);
    }

    public List<string> LogLines { get; } = new();

    public Runtime Runtime { get; }
    public ManualDriver Driver { get; }
    public RecordingDisplaySettings Display { get; }
    public RecordingUrlOpener Urls { get; }
    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    /// <summary>
    /// Call this before Open for values that components read as they start. It returns the fixture
    /// for chaining.
    /// </summary>
    public ShellFixture Set(string key, int value)
    {
        Runtime.Profile.SetInt(key, value);
        return this;
    }

    public int Get(string key) => Runtime.Profile.GetInt(key);

    /// <summary>Loads a scene and steps until its components have started.</summary>
    public ShellFixture Open(string scene)
    {
        Runtime.Scenes.LoadScene(scene);
        Driver.Step(2);
        return this;
    }

    /// <summary>
    /// Throws instead of returning null, so a missing component fails here by name and not later in
    /// the test.
    /// </summary>
    public T Find<T>() where T : class => Runtime.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the loaded scenes.");
}
