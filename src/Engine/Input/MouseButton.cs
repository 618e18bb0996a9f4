namespace Engine.Input;

/// <summary>Pointer buttons; 0, 1 and 2 as a mainstream engine numbers them.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
