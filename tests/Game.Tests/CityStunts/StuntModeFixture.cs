using Engine.Hosting;
using Game.City.Gameplay;
using Game.Shell;

namespace Game.Tests.CityStunts;

/// <summary>
/// The "StuntMode" scene of the real game loaded in a runtime stepped by hand, with the profile entries given written
/// first (the bike asked for is owned) and <c>setUp</c> run before the scene loads; it records the game events raised
/// with their times and the lines logged.
/// </summary>
internal sealed class StuntModeFixture
{
    public StuntModeFixture(int level = 0, int bike = 0, bool autopilot = false, IEnumerable<(string Key, int Value)>? profile = null,
        int seed = 1, Action<Runtime>? setUp = null)
    {
        gameManager.AutopilotRequested = autopilot;
        Runtime = new Runtime(GameScenes.Create(), seed) { RethrowComponentExceptions = true };
        Runtime.Profile.SetInt(ProfileKeys.Mode, GameMode.CityStunts);
        LevelProgress.Choose(Runtime.Profile, GameMode.CityStunts, level);
        Runtime.Profile.SetInt(ProfileKeys.CurrentBike, bike);
        if (bike > 0) Runtime.Profile.SetInt(ProfileKeys.Bike(bike), 1);
        Runtime.Profile.SetInt(ProfileKeys.FTADONE, 1);
        foreach (var (key, value) in profile ?? []) Runtime.Profile.SetInt(key, value);
        Runtime.GameEventRaised += name => Events.Add((Runtime.Clock.Now, name));
        Runtime.Log.LineWritten += (line, _) => LogLines.Add(line);
        setUp?.Invoke(Runtime);
        Driver = new ManualDriver(Runtime);
        Runtime.Scenes.LoadScene(SceneNames.StuntMode);
        Driver.Step(2);
        Manager = Runtime.FindObjectOfType<gameManager>() ?? throw new InvalidOperationException("No City Stunts manager.");
    }

    public Runtime Runtime { get; }
    public ManualDriver Driver { get; }
    public gameManager Manager { get; }
    public List<(double Time, string Name)> Events { get; } = new();
    public List<string> LogLines { get; } = new();

    public double Now => Runtime.Clock.Now;

    public int Count(string name) => Events.Count(e => e.Name == name);

    public double TimeOf(string name) => Events.First(e => e.Name == name).Time;

    /// <summary>Plays an input script whose times count from now.</summary>
    public void Play(string script) => ScriptFromNow.Play(Runtime, script);

    /// <summary>Runs until the cover is gone, then skips the fly-over and runs until the rider is in on foot.</summary>
    public void SkipToFoot()
    {
        if (!Driver.RunUntil(() => Manager.ls is not null && Manager.LoadingScenePanel is { ActiveSelf: false }, 10))
            throw new InvalidOperationException("The level never left its loading cover.");
        Manager.SkipButton();
        if (!Driver.RunUntil(() => Manager.bikePlayer is not null, 60)) throw new InvalidOperationException("The skipped fly-over never brought the rider in.");
        Driver.Step(2);
    }

    /// <summary>
    /// Skips to the rider on foot, then to the ride: the built-in rider walks to its bike; without it the bike asked for
    /// is chosen at once, as if the rider stood at its spot.
    /// </summary>
    public void SkipToRide()
    {
        SkipToFoot();
        if (!gameManager.AutopilotRequested)
        {
            Manager.CheckBike(Manager.currentBikeNo);
            Manager.selectbike();
        }
        if (!Driver.RunUntil(() => Manager.Playing, 60)) throw new InvalidOperationException("The rider never got on a bike.");
        Driver.Step(2);
    }
}
