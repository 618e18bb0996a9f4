using Engine.Input;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    private InputState? _input;

    // Appended like any system: components read it after every system's frame start, and the UI system, the one
    // system that reads it there, creates it first and so comes after it.
    /// <summary>This frame's input; created on first use and snapshot at the start of every frame after that.</summary>
    public InputState Input => _input ??= Added(new InputState(Clock));

    /// <summary>Plays an input script through the same path as the devices.</summary>
    public InputScriptPlayer PlayInputScript(IReadOnlyList<InputScriptEvent> events)
    {
        var player = new InputScriptPlayer(events, Clock);
        Input.AddSource(player);
        return player;
    }
}
