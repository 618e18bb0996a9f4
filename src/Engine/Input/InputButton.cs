namespace Engine.Input;

/// <summary>A named virtual button held while any of its keys or gamepad buttons is held.</summary>
public sealed class InputButton(string name)
{
    public string Name { get; } = name;
    public Key[] Keys { get; init; } = [];
    public GamepadButton[] GamepadButtons { get; init; } = [];

    internal bool IsHeld(InputSample sample)
    {
        foreach (var k in Keys)
            if (sample.Keys[(int)k]) return true;
        if (!sample.GamepadConnected) return false;
        foreach (var b in GamepadButtons)
            if (sample.GamepadButtons[(int)b]) return true;
        return false;
    }
}
