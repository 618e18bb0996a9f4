using Engine.Input;

namespace Game.Controls;

/// <summary>
/// The City bike's named controls, which its on-screen buttons and input scripts press, and the keys and pad buttons
/// that hold them too; the gear controls and the next-view control are read by the bike and its camera as they go down.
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
    public const string GearUp = "bikeGearUp";
    public const string GearDown = "bikeGearDown";

    /// <summary>The camera's next view as the key goes down (the VIEW button does the same when it is let go).</summary>
    public const string NextView = "bikeNextView";

    public static ControlScheme Scheme { get; } = new("cityBike", "CITY BIKE",
        [
            ControlAction.Of(Throttle, "Throttle", [Key.Up, Key.W], [GamepadButton.RightTrigger, GamepadButton.RightShoulder]),
            ControlAction.Of(Back, "Back (brakes, reverses)", [Key.Down, Key.S], [GamepadButton.LeftTrigger, GamepadButton.LeftShoulder]),
            ControlAction.Of(Left, "Steer left", [Key.Left, Key.A], [GamepadButton.DPadLeft]),
            ControlAction.Of(Right, "Steer right", [Key.Right, Key.D], [GamepadButton.DPadRight]),
            ControlAction.Of(HandBrake, "Hand brake", [Key.Space], [GamepadButton.South]),
            ControlAction.Of(Nitro, "Nitro", [Key.LeftShift, Key.RightShift], [GamepadButton.West]),
            ControlAction.Of(GearUp, "Gear up (manual bike)", [Key.PageUp], []),
            ControlAction.Of(GearDown, "Gear down (manual bike)", [Key.PageDown], []),
            ControlAction.Of(NextView, "Next camera view", [Key.C], [GamepadButton.North]),
            ControlAction.Of(Reset, "Stand up / back on the route", [Key.R], [GamepadButton.Select]),
            ControlAction.Of(Swap, "Ride the other bike (yard)", [Key.Tab], [GamepadButton.East]),
            ControlAction.Of(Lights, "Police lights and siren", [Key.L], []),
        ],
        "Esc pauses and resumes.");
}
