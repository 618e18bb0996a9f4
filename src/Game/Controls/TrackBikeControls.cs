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

    public static ControlScheme Scheme { get; } = new("trackBike", "TRACK BIKE",
        [
            ControlAction.Of(Throttle, "Throttle", [Key.Up, Key.W], [GamepadButton.RightTrigger, GamepadButton.RightShoulder]),
            ControlAction.Of(Brake, "Brake", [Key.Down, Key.S], [GamepadButton.LeftTrigger, GamepadButton.LeftShoulder]),
            ControlAction.Of(LeanBack, "Lean back (nose up)", [Key.Left, Key.A], [GamepadButton.DPadLeft]),
            ControlAction.Of(LeanForward, "Lean forward (nose down)", [Key.Right, Key.D], [GamepadButton.DPadRight]),
            ControlAction.Of(Jump, "Jump", [Key.Space], [GamepadButton.South]),
            ControlAction.Of(RestartLevel, "Restart the level", [Key.Backspace], []),
            ControlAction.Of(FreshBike, "Fresh bike on the last route point", [Key.R], []),
        ],
        "Esc pauses and resumes.");
}
