namespace Engine.Input;

/// <summary>Gamepad buttons by position, so south is A on one pad and Cross on another.</summary>
public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder,
    Select, Start,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStick, RightStick,

    /// <summary>The analogue triggers read as buttons, held past half-way.</summary>
    LeftTrigger, RightTrigger,
}
