using System.Numerics;

namespace Engine.Input;

/// <summary>What every device holds at the start of one frame; sources add to it, so two devices holding a key both count.</summary>
public sealed class InputSample
{
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;
    internal static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;
    internal static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;
    internal static readonly int GamepadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    internal readonly bool[] Keys = new bool[KeyCount];
    internal readonly bool[] MouseButtons = new bool[MouseButtonCount];
    internal readonly bool[] MouseClicks = new bool[MouseButtonCount];
    internal readonly bool[] GamepadButtons = new bool[GamepadButtonCount];
    internal readonly float[] GamepadAxes = new float[GamepadAxisCount];
    internal readonly List<string> Controls = new();

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 MousePosition { get; set; }
    public bool HasMouse { get; set; }
    public float MouseWheel { get; set; }
    public bool GamepadConnected { get; set; }

    /// <summary>Device tilt in g; a desktop has no accelerometer and leaves it at zero.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>Window size in pixels, for pointer-to-canvas mapping.</summary>
    public Vector2 ScreenSize { get; set; }

    public void SetKey(Key key) => Keys[(int)key] = true;
    public void SetMouseButton(MouseButton button) => MouseButtons[(int)button] = true;

    /// <summary>A press the device saw come and go since the last sample: it counts as a press and a release this frame.</summary>
    public void ClickMouseButton(MouseButton button) => MouseClicks[(int)button] = true;
    public void SetGamepadButton(GamepadButton button) => GamepadButtons[(int)button] = true;

    /// <summary>Keeps the value of larger magnitude when two sources write one axis.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        if (MathF.Abs(value) > MathF.Abs(GamepadAxes[(int)axis])) GamepadAxes[(int)axis] = value;
    }

    public float ReadGamepadAxis(GamepadAxis axis) => GamepadAxes[(int)axis];

    /// <summary>Puts <paramref name="value"/> on the axis whatever it held: a filter's rounding of what the sources wrote.</summary>
    public void OverwriteGamepadAxis(GamepadAxis axis, float value) => GamepadAxes[(int)axis] = value;

    /// <summary>Holds a named on-screen control, as a finger on the button carrying that name would.</summary>
    public void HoldControl(string name)
    {
        if (!Controls.Contains(name)) Controls.Add(name);
    }

    /// <summary>Lets go of every key, button, stick and control; the pointer stays where it is.</summary>
    public void ReleaseAll()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        Array.Clear(MouseClicks);
        Array.Clear(GamepadButtons);
        Array.Clear(GamepadAxes);
        Controls.Clear();
        MouseWheel = 0;
    }

    /// <summary>Whether a key is held in this sample.</summary>
    public bool HasKey(Key key) => Keys[(int)key];

    /// <summary>Whether a mouse button is held, or was clicked within the frame, in this sample.</summary>
    public bool HasMouseButton(MouseButton button) => MouseButtons[(int)button] || MouseClicks[(int)button];

    internal void Clear(Vector2 screenSize)
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        Array.Clear(MouseClicks);
        Array.Clear(GamepadButtons);
        Array.Clear(GamepadAxes);
        Controls.Clear();
        MouseWheel = 0;
        HasMouse = false;
        GamepadConnected = false;
        Acceleration = Vector3.Zero;
        ScreenSize = screenSize;
    }

    internal void CopyFrom(InputSample other)
    {
        Array.Copy(other.Keys, Keys, KeyCount);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtonCount);
        Array.Copy(other.MouseClicks, MouseClicks, MouseButtonCount);
        Array.Copy(other.GamepadButtons, GamepadButtons, GamepadButtonCount);
        Array.Copy(other.GamepadAxes, GamepadAxes, GamepadAxisCount);
        Controls.Clear();
        Controls.AddRange(other.Controls);
        MousePosition = other.MousePosition;
        HasMouse = other.HasMouse;
        MouseWheel = other.MouseWheel;
        GamepadConnected = other.GamepadConnected;
        Acceleration = other.Acceleration;
        ScreenSize = other.ScreenSize;
    }
}
