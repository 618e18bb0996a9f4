using Engine.Hosting;
using Engine.Logging;
using Game.Shell;
using Game.Track;
using Game.Track.Gameplay;
using Game.Track.Levels.Components;

namespace Game.Tests.Gameplay;

/// <summary>
/// A track gameplay scene of the real game ("SceneDay" unless told) loaded in a runtime stepped by hand, with the
/// profile entries given written first (the bike asked for is owned) and <c>setUp</c> run on the runtime before the
/// scene loads; it records the game events raised and the lines logged (and traces them when given a trace).
/// </summary>
internal sealed class GameplayFixture
{
    public GameplayFixture(int level = 0, int mode = 0, int bike = 0, string scene = SceneNames.Day, bool autopilot = false,
        IEnumerable<(string Key, int Value)>? profile = null, int seed = 1, Action<Runtime>? setUp = null,
        Func<Runtime, TraceWriter>? trace = null)
    {
        GameplayManager.AutopilotRequested = autopilot;
        Runtime = new Runtime(GameScenes.Create(), seed) { RethrowComponentExceptions = true };
        if (trace is not null) Runtime.Trace = trace(Runtime);
        Runtime.Profile.SetInt("mode", mode);
        LevelProgress.Choose(Runtime.Profile, mode, level);
        Runtime.Profile.SetInt("currentBike", bike);
        if (bike > 0) Runtime.Profile.SetInt("bike" + bike, 1);
        Runtime.Profile.SetInt("FTADONE", 1);
        foreach (var (key, value) in profile ?? []) Runtime.Profile.SetInt(key, value);
        Runtime.GameEventRaised += name => Events.Add((Runtime.Clock.Now, name));
        Runtime.Log.LineWritten += (line, _) => LogLines.Add(line);
        setUp?.Invoke(Runtime);
        Driver = new ManualDriver(Runtime);
        Runtime.Scenes.LoadScene(scene);
        Driver.Step(2);
        Manager = Runtime.FindObjectOfType<GameplayManager>() ?? throw new InvalidOperationException("No gameplay manager.");
    }

    public Runtime Runtime { get; }
    public ManualDriver Driver { get; }
    public GameplayManager Manager { get; }
    public List<(double Time, string Name)> Events { get; } = new();
    public List<string> LogLines { get; } = new();

    public Motorcycle_Controller? Bike => Manager.motorcyleScript;
    public Sceneloaded? HandOff => Manager.ls;

    public int Count(string name) => Events.Count(e => e.Name == name);

    public void Seconds(double s) => Driver.RunSeconds(s);

    /// <summary>Plays an input script whose times count from now (a script's own times count from the run's start).</summary>
    public void Play(string script) => ScriptFromNow.Play(Runtime, script);

    /// <summary>Runs until the environment has handed over and the cover is gone, then skips the fly-over to the ride.</summary>
    public void SkipToRide()
    {
        if (!Driver.RunUntil(() => Manager.ls is not null && Manager.envLoadingPanel is { ActiveSelf: false }, 10))
            throw new InvalidOperationException("The level never left its loading cover.");
        Manager.SkipButton();
        if (!Driver.RunUntil(() => Manager.Playing, 30)) throw new InvalidOperationException("The skipped fly-over never started the level.");
        Driver.Step(2);
    }
}
