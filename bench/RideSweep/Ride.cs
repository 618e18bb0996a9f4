using Engine.Hosting;
using Engine.Input;
using Game;
using Game.Shell;
using Game.Track;
using Game.Track.Gameplay;

namespace RideSweep;

/// <summary>
/// One headless run of a track level in the real day scene, on a fixed clock: the intro skipped, the built-in rider
/// on, the lessons' first-time hints already seen (so a flip highlight only asks for a tap, as on a replay).
/// </summary>
internal sealed class Ride
{
    public const double StepSeconds = Engine.Timing.GameClock.FixedStepSeconds;

    public Ride(int level, int seed = 1)
    {
        GameplayManager.AutopilotRequested = true;
        Runtime = new Runtime(GameScenes.Create(), seed);
        Runtime.Profile.SetInt(ProfileKeys.Mode, 0);
        LevelProgress.Choose(Runtime.Profile, 0, level);
        Runtime.Profile.SetInt(ProfileKeys.FTADONE, 1);
        foreach (var seen in new[] { "JT1Com", "FFT1Com", "BFT1Com" }) Runtime.Profile.SetInt(seen, 1);
        Driver = new ManualDriver(Runtime);
        Runtime.Scenes.LoadScene(SceneNames.Day);
        Driver.Step(2);
        Manager = Runtime.FindObjectOfType<GameplayManager>() ?? throw new InvalidOperationException("no gameplay manager");
        if (!Driver.RunUntil(() => Manager.ls is not null && Manager.envLoadingPanel is { ActiveSelf: false }, 10))
            throw new InvalidOperationException("the level never left its cover");
        Manager.SkipButton();
        if (!Driver.RunUntil(() => Manager.Playing, 30)) throw new InvalidOperationException("the skipped intro never started the level");
    }

    public Runtime Runtime { get; }
    public ManualDriver Driver { get; }
    public GameplayManager Manager { get; }
    public Motorcycle_Controller? Bike => Manager.motorcyleScript;
    public double Now => Runtime.Clock.Now;
    public int Flips => Manager.totalFrontFlips + Manager.totalBAckFlips;
    public bool Crashed => Motorcycle_Controller.crash || Bike is null;

    /// <summary>Both wheels' probes reach nothing.</summary>
    public bool Airborne => Bike is { inAir: true, OnGroundFW: false };

    /// <summary>Runs until the bike leaves the ground going up after at least a quarter second on it; false at the finish, a crash or the limit.</summary>
    public bool RunToTakeOff(double maxSeconds)
    {
        double grounded = 0;
        double end = Now + maxSeconds;
        while (Now < end && !Manager.GameFinished && !Crashed)
        {
            Driver.Step();
            if (!Airborne) grounded += StepSeconds;
            else if (grounded >= 0.25 && Bike!.body!.Velocity.Y > 0.5f) return true;
            else grounded = 0;
        }
        return false;
    }

    /// <summary>Seconds until a wheel touches down again (or the limit).</summary>
    public double RunToLanding(double maxSeconds)
    {
        double start = Now;
        while (Now - start < maxSeconds && Airborne && !Crashed) Driver.Step();
        return Now - start;
    }

    /// <summary>Takes the bike from the built-in rider: from now on only the script given rides it.</summary>
    public void TakeOver(string script)
    {
        if (Manager.autopilot is { } pilot) pilot.Enabled = false;
        var bike = Bike!;
        bike.Left = bike.Right = bike.Brake = false;
        double now = Runtime.Clock.UnscaledNow;
        var lines = script.Split('\n').Select(line =>
        {
            int space = line.IndexOf(' ');
            double t = double.Parse(line[..space], System.Globalization.CultureInfo.InvariantCulture) + now;
            return t.ToString("F3", System.Globalization.CultureInfo.InvariantCulture) + line[space..];
        });
        Runtime.PlayInputScript(InputScript.Parse(string.Join('\n', lines)));
    }
}
