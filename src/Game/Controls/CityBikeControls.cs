using Engine.Input;

namespace Game.Controls;

/// <summary>
/// The City bike's named controls, which its on-screen buttons and input scripts press, and the keys and pad buttons
/// that hold them too. The gear keys (Page Up, Page Down) and the view key (C) are read by the bike and its camera.
/// </summary>
public static class CityBikeControls
{
    public const string Throttle = "bikeThrottle";
    public const string Back = "bikeBack";
    public const string Left = "bikeLeft";
    public const string Right = "bikeRight";
    public const string HandBrake = "bikeHandBrake";
    public const string Nitro = "bikeNitro";
    public const string View = "bikeView";
    public const string Reset = "bikeReset";
    public const string Swap = "bikeSwap";
    public const string Lights = "bikeLights";

    public static ControlScheme Bindings { get; } = new(
        [
            (Throttle, Key.Up), (Throttle, Key.W), (Back, Key.Down), (Back, Key.S),
            (Left, Key.Left), (Left, Key.A), (Right, Key.Right), (Right, Key.D),
            (HandBrake, Key.Space), (Nitro, Key.LeftShift), (Nitro, Key.RightShift),
            (Reset, Key.R), (Swap, Key.Tab), (Lights, Key.L),
        ],
        [
            (Throttle, GamepadButton.RightTrigger), (Throttle, GamepadButton.RightShoulder),
            (Back, GamepadButton.LeftTrigger), (Back, GamepadButton.LeftShoulder),
            (Left, GamepadButton.DPadLeft), (Right, GamepadButton.DPadRight),
            (HandBrake, GamepadButton.South), (Nitro, GamepadButton.West),
            (View, GamepadButton.North), (Reset, GamepadButton.Select), (Swap, GamepadButton.East),
        ]);
}
