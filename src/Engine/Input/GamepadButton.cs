namespace Engine.Input;

/// <summary>Gamepad buttons by position, so south is A on one pad and Cross on another.</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder,
    Select, Start,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStick, RightStick,
}
