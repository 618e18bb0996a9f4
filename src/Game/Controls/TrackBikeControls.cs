using Engine.Input;

namespace Game.Controls;

/// <summary>
/// The track bike's named controls, which its on-screen buttons and input scripts press, and the keys and pad buttons
/// that hold them too.
/// </summary>
public static class TrackBikeControls
{
    public const string Throttle = "throttle";
    public const string Brake = "brake";
    public const string LeanBack = "leanBack";
    public const string LeanForward = "leanForward";
    public const string Jump = "jump";

    /// <summary>Restarts the level at once; pays and unlocks nothing.</summary>
    public const string RestartLevel = "restartLevel";

    /// <summary>Puts a fresh bike on the last route point reached, at once.</summary>
    public const string FreshBike = "freshBike";

    public static ControlScheme Bindings { get; } = new(
        [
            (Throttle, Key.Up), (Throttle, Key.W), (Brake, Key.Down), (Brake, Key.S),
            (LeanBack, Key.Left), (LeanBack, Key.A), (LeanForward, Key.Right), (LeanForward, Key.D),
            (Jump, Key.Space), (RestartLevel, Key.Backspace), (FreshBike, Key.R),
        ],
        [
            (Throttle, GamepadButton.RightShoulder), (Brake, GamepadButton.LeftShoulder),
            (Throttle, GamepadButton.RightTrigger), (Brake, GamepadButton.LeftTrigger),
            (LeanBack, GamepadButton.DPadLeft), (LeanForward, GamepadButton.DPadRight),
            (Jump, GamepadButton.South),
        ]);
}
