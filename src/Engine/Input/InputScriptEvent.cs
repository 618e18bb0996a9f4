namespace Engine.Input;

/// <summary>One timed line of an input script: at <paramref name="Time"/> seconds of game time, do an action on a control or key.</summary>
/// <param name="Name">A named on-screen control ("throttle") or a key with its prefix ("key:Space").</param>
/// <param name="Line">The 1-based line of the script, for messages about the event.</param>
public sealed record InputScriptEvent(double Time, InputScriptAction Action, string Name, int Line)
{
    public bool IsKey => Name.StartsWith(InputScript.KeyPrefix, StringComparison.Ordinal);

    /// <summary>The key's name without its prefix ("Space"), or null for a named control.</summary>
    public string? KeyName => IsKey ? Name[InputScript.KeyPrefix.Length..] : null;
}
