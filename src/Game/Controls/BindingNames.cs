/*
 * Turns a key or a pad button into its display text, with one switch for each kind and no shared
 * state. A value that has no case falls back to its enum member's name in capitals, so a new
 * member still gets a label without a change here.
 */
using Engine.Input;

namespace Game.Controls;

/// <summary>Keys and pad buttons as the controls screen shows them: short, in capitals, the pad's by position.</summary>
public static class BindingNames
{
    /// <summary>
    /// Relies on Alpha0 to Alpha9 being consecutive: Alpha7 lies 7 past Alpha0, so '0' + 7 gives
    /// "7".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
        Key.LeftShift => "L SHIFT",
        Key.RightShift => "R SHIFT",
        Key.LeftControl => "L CTRL",
        Key.RightControl => "R CTRL",
        Key.LeftAlt => "L ALT",
        Key.RightAlt => "R ALT",
        Key.PageUp => "PAGE UP",
        Key.PageDown => "PAGE DOWN",
        Key.Escape => "ESC",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>
    /// A button with no case, such as Select, reads "SELECT".
    /// </summary>
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.South => "SOUTH (A)",
        GamepadButton.East => "EAST (B)",
        GamepadButton.West => "WEST (X)",
        GamepadButton.North => "NORTH (Y)",
        GamepadButton.LeftShoulder => "L SHOULDER",
        GamepadButton.RightShoulder => "R SHOULDER",
        GamepadButton.LeftTrigger => "L TRIGGER",
        GamepadButton.RightTrigger => "R TRIGGER",
        GamepadButton.DPadUp => "D-PAD UP",
        GamepadButton.DPadDown => "D-PAD DOWN",
        GamepadButton.DPadLeft => "D-PAD LEFT",
        GamepadButton.DPadRight => "D-PAD RIGHT",
        GamepadButton.LeftStick => "L STICK",
        GamepadButton.RightStick => "R STICK",
        _ => button.ToString().ToUpperInvariant(),
    };
}
