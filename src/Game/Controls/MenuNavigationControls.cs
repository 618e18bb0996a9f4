using Engine.Input;
using Game.Menu;
using Game.Track.Scenes;

namespace Game.Controls;

/// <summary>
/// The menus' keys and pad buttons: the highlight's moves and press (which also skips a level's intro, the intro's
/// one button), and the garage's turn left and right. Esc and the pad's east button go back and are not the player's to change.
/// </summary>
public static class MenuNavigationControls
{
    public const string Up = "menuUp";
    public const string Down = "menuDown";
    public const string NextButton = "menuNext";
    public const string Press = "menuPress";

    public static ControlScheme Scheme { get; } = new("menus", "MENUS",
        [
            ControlAction.Of(Up, "Highlight up", [Key.Up], [GamepadButton.DPadUp]),
            ControlAction.Of(Down, "Highlight down", [Key.Down], [GamepadButton.DPadDown]),
            ControlAction.Of(NextButton, "Highlight the next button", [Key.Tab], []),
            new("press", "Press / skip the intro", [Press, HudControls.Skip], [Key.Enter, Key.Space], [GamepadButton.South]),
            ControlAction.Of(MenuControls.Previous, "Highlight left, turn the garage", [Key.Left], [GamepadButton.DPadLeft]),
            ControlAction.Of(MenuControls.Next, "Highlight right, turn the garage", [Key.Right], [GamepadButton.DPadRight]),
        ],
        "Esc and the pad's east button go back.");
}
