namespace Engine.Input;

/// <summary>The named axes and buttons the game reads, with the desktop bindings.</summary>
public static class InputMap
{
    public static InputAxis[] DefaultAxes() =>
    [
        new InputAxis("Horizontal") { PositiveKeys = [Key.Right, Key.D], NegativeKeys = [Key.Left, Key.A], Stick = GamepadAxis.LeftX },
        new InputAxis("Vertical") { PositiveKeys = [Key.Up, Key.W], NegativeKeys = [Key.Down, Key.S], Stick = GamepadAxis.LeftY },
        // A mainstream engine reports pointer motion as pixels × 0.1.
        new InputAxis("Mouse X") { PointerXScale = 0.1f },
    ];

    public static InputButton[] DefaultButtons() =>
    [
        new InputButton("Jump") { Keys = [Key.Space], GamepadButtons = [GamepadButton.South] },
    ];
}
