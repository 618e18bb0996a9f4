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

    public static ControlScheme Bindings { get; } = new(
        [
            (Forward, Key.W), (Forward, Key.Up), (Back, Key.S), (Back, Key.Down),
            (Left, Key.A), (Left, Key.Left), (Right, Key.D), (Right, Key.Right),
            (Buy, Key.B), (Ride, Key.E),
        ],
        [
            (Forward, GamepadButton.DPadUp), (Back, GamepadButton.DPadDown),
            (Left, GamepadButton.DPadLeft), (Right, GamepadButton.DPadRight),
            (Buy, GamepadButton.West), (Ride, GamepadButton.South),
        ]);
}
