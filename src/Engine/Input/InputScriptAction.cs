namespace Engine.Input;

/// <summary>What an input script line does to its control.</summary>
public enum InputScriptAction
{
    Press,
    Release,

    /// <summary>Press, then release one frame later.</summary>
    Tap,
}
