using System.Globalization;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Game.City;
using Game.City.Yard;

namespace Game.Tests.City;

/// <summary>
/// The "BikeYard" scene of the real game loaded in a runtime stepped by hand; it records the game events raised with
/// their fields, and plays input scripts whose times count from now.
/// </summary>
internal sealed class YardFixture
{
    public YardFixture(int seed = 1, Stream? trace = null)
    {
        Runtime = new Runtime(GameScenes.Create(), seed) { RethrowComponentExceptions = true };
        if (trace is not null) Runtime.Trace = new TraceWriter(trace, () => Runtime.Clock.Now, GameLog.Silent(), ownsStream: false);
        Runtime.GameEventRaised += name => Events.Add((Runtime.Clock.Now, name));
        // Gear changes with their gears, read off the bikes as each event is raised.
        Runtime.GameEventRaised += name =>
        {
            if (name != "gear" || Manager?.Ridden is not { } bike) return;
            GearChanges.Add((Runtime.Clock.Now, _lastGear.TryGetValue(bike, out var g) ? g : "?", bike.GearLabel));
            _lastGear[bike] = bike.GearLabel;
        };
        Driver = new ManualDriver(Runtime);
        Runtime.Scenes.LoadScene(BikeYardScene.Name);
        Driver.Step(2);
        Manager = Runtime.FindObjectOfType<YardManager>() ?? throw new InvalidOperationException("No yard manager.");
        Camera = Manager.bikeCamera!;
        foreach (var bike in Manager.bikes) _lastGear[bike] = bike.GearLabel;
    }

    public Runtime Runtime { get; }
    public ManualDriver Driver { get; }
    public YardManager Manager { get; }
    public BikeCamera Camera { get; }
    public BikeControl Bike => Manager.Ridden!;
    public List<(double Time, string Name)> Events { get; } = new();
    public List<(double T, string From, string To)> GearChanges { get; } = new();
    private readonly Dictionary<BikeControl, string> _lastGear = new();

    public double Now => Runtime.Clock.Now;

    public BikeControl Automatic => Manager.bikes[0];
    public BikeControl Manual => Manager.bikes[1];

    /// <summary>Turns the ridden bike about to face the strip's start (−Z becomes its forward), so reversing goes up the strip.</summary>
    public void TurnAround()
    {
        var body = Bike.myRigidbody!;
        body.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI);
        body.Position = body.Position with { Z = 60f };
        Driver.Step(1);
    }

    /// <summary>How far the ridden bike has gone along its own forward axis since <paramref name="from"/>.</summary>
    public float Ahead(System.Numerics.Vector3 from) => System.Numerics.Vector3.Dot(Bike.Transform.Position - from, Bike.Transform.Forward);

    public void Seconds(double s) => Driver.RunSeconds(s);

    /// <summary>Runs <paramref name="s"/> seconds a frame at a time, calling <paramref name="watch"/> after each frame.</summary>
    public void Watch(double s, Action watch)
    {
        double end = Now + s;
        while (Now < end - 1e-9)
        {
            Driver.Step(1);
            watch();
        }
    }

    /// <summary>Plays an input script whose times count from now.</summary>
    public void Play(string script)
    {
        double now = Runtime.Clock.UnscaledNow;
        var lines = script.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(line =>
        {
            int space = line.IndexOf(' ');
            double t = double.Parse(line[..space], CultureInfo.InvariantCulture) + now;
            return t.ToString("F3", CultureInfo.InvariantCulture) + line[space..];
        });
        Runtime.PlayInputScript(InputScript.Parse(string.Join('\n', lines)));
    }
}
