using Engine.Core;
using Engine.Hosting;
using Engine.Input;

namespace Game.Tests.Props;

/// <summary>A runtime stepped by hand with a keyboard the test holds keys on.</summary>
internal sealed class PropWorld : IInputSource
{
    public PropWorld()
    {
        Runtime = new Runtime { RethrowComponentExceptions = true };
        Driver = new ManualDriver(Runtime);
        Runtime.Input.AddSource(this);
    }

    public Runtime Runtime { get; }
    public ManualDriver Driver { get; }
    public HashSet<Key> Held { get; } = new();

    public GameObject Create(string name) => Runtime.CreateObject(name);

    public void Step(int frames = 1) => Driver.Step(frames);

    /// <summary>One frame of <paramref name="micros"/> real time, for frame-rate readings.</summary>
    public void Frame(long micros) => Runtime.Frame(micros);

    public void Sample(InputSample sample)
    {
        foreach (var key in Held) sample.SetKey(key);
    }
}
