namespace Engine.Input;

/// <summary>Analogue gamepad inputs: sticks in −1..1 with Y positive up, triggers in 0..1.</summary>
public enum GamepadAxis
{
    LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger,
}
