using Engine.Logging;
using Engine.Profile;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    private GameLog _log = GameLog.Silent();

    /// <summary>The plain log; component failures are written to it as error lines.</summary>
    public GameLog Log
    {
        get => _log;
        set => _log = value;
    }

    /// <summary>The saved profile; tests get an in-memory one.</summary>
    public ProfileStore Profile { get; set; } = ProfileStore.InMemory();

    /// <summary>The JSON-lines trace of a run (disabled unless asked for on the command line).</summary>
    public TraceWriter Trace { get; set; } = TraceWriter.Disabled;

    /// <summary>Named game events (flips, route points, coins paid…): recorded in the trace and observable by tests.</summary>
    public event Action<string>? GameEventRaised;

    public void RaiseGameEvent(string name, params ReadOnlySpan<(string Key, TraceValue Value)> fields)
    {
        if (Trace.IsEnabled) Trace.Write("event", name, fields);
        GameEventRaised?.Invoke(name);
    }
}
