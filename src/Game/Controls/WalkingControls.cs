using Engine.Input;

namespace Game.Controls;

/// <summary>
/// The rider on foot's named controls, which the on-screen walking pad, the garage panel and input scripts press, and
/// the keys and pad buttons that hold them too. The pad's left stick walks as well, read by the rider itself.
/// </summary>
public static class WalkingControls
{
    public const string Forward = "walkForward";
    public const string Back = "walkBack";
    public const string Left = "walkLeft";
    public const string Right = "walkRight";

    /// <summary>The garage panel's buttons: buy the bike of the spot, ride it.</summary>
    public const string Buy = "garageBuy";
    public const string Ride = "garageRide";

    public static ControlScheme Scheme { get; } = new("onFoot", "ON FOOT",
        [
            ControlAction.Of(Forward, "Walk forward", [Key.W, Key.Up], [GamepadButton.DPadUp]),
            ControlAction.Of(Back, "Walk back", [Key.S, Key.Down], [GamepadButton.DPadDown]),
            ControlAction.Of(Left, "Walk left", [Key.A, Key.Left], [GamepadButton.DPadLeft]),
            ControlAction.Of(Right, "Walk right", [Key.D, Key.Right], [GamepadButton.DPadRight]),
            ControlAction.Of(Buy, "Buy the bike at the spot", [Key.B], [GamepadButton.West]),
            ControlAction.Of(Ride, "Ride the bike at the spot", [Key.E], [GamepadButton.South]),
        ],
        "The left stick walks too. Esc pauses and resumes.");
}
