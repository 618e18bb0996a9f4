using System.Numerics;

namespace Engine.Input;

public sealed partial class InputState
{
    public bool GetKey(Key key) => _current.Keys[(int)key];
    public bool GetKeyDown(Key key) => _current.Keys[(int)key] && !_previous.Keys[(int)key];
    public bool GetKeyUp(Key key) => !_current.Keys[(int)key] && _previous.Keys[(int)key];

    public bool GetMouseButton(MouseButton button) => _current.MouseButtons[(int)button];
    /// <summary>Went down this frame, also when it came back up within the frame (see <see cref="InputSample.ClickMouseButton"/>).</summary>
    public bool GetMouseButtonDown(MouseButton button) =>
        _current.MouseButtons[(int)button] && !_previous.MouseButtons[(int)button] || _current.MouseClicks[(int)button];

    /// <summary>Came up this frame, also after a press within the frame.</summary>
    public bool GetMouseButtonUp(MouseButton button) =>
        !_current.MouseButtons[(int)button] && (_previous.MouseButtons[(int)button] || _current.MouseClicks[(int)button]);
    public bool GetMouseButton(int button) => GetMouseButton((MouseButton)button);
    public bool GetMouseButtonDown(int button) => GetMouseButtonDown((MouseButton)button);
    public bool GetMouseButtonUp(int button) => GetMouseButtonUp((MouseButton)button);

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 MousePosition => _current.MousePosition;
    public Vector2 MouseDelta { get; private set; }
    public float MouseWheel => _current.MouseWheel;
    public bool HasMouse => _current.HasMouse;

    /// <summary>Window size in pixels as the window reported it this frame (1280×720 until one does).</summary>
    public Vector2 ScreenSize => _current.ScreenSize;

    public bool IsGamepadConnected => _current.GamepadConnected;
    public bool GetGamepadButton(GamepadButton button) => _current.GamepadButtons[(int)button];
    public bool GetGamepadButtonDown(GamepadButton button) => _current.GamepadButtons[(int)button] && !_previous.GamepadButtons[(int)button];
    public bool GetGamepadButtonUp(GamepadButton button) => !_current.GamepadButtons[(int)button] && _previous.GamepadButtons[(int)button];
    public float GetGamepadAxis(GamepadAxis axis) => _current.GamepadAxes[(int)axis];

    /// <summary>Device tilt in g: zero on the desktop.</summary>
    public Vector3 Acceleration => _current.Acceleration;

    /// <summary>The smoothed value of a named axis in −1..1 ("Horizontal", "Vertical", "Mouse X").</summary>
    public float GetAxis(string name) => Axis(name).Value;

    /// <summary>The unsmoothed value: −1, 0 or 1 from keys, the stick's value past its dead zone.</summary>
    public float GetAxisRaw(string name) => Axis(name).Raw;

    public bool GetButton(string name) => Button(name).IsHeld(_current);
    public bool GetButtonDown(string name) => Button(name).IsHeld(_current) && !Button(name).IsHeld(_previous);
    public bool GetButtonUp(string name) => !Button(name).IsHeld(_current) && Button(name).IsHeld(_previous);

    /// <summary>Whether something holds the on-screen control of this name (a script, a bound key).</summary>
    public bool IsControlHeld(string name) => _current.Controls.Contains(name);

    /// <summary>Every control held this frame.</summary>
    public IReadOnlyList<string> ControlsHeld => _current.Controls;

    /// <summary>Controls that began to be held this frame, in the order their sources wrote them.</summary>
    public IReadOnlyList<string> ControlsDown => _controlsDown;
    public IReadOnlyList<string> ControlsUp => _controlsUp;

    private InputAxis Axis(string name) =>
        _axes.TryGetValue(name, out var axis) ? axis : throw new ArgumentException($"Input axis '{name}' is not set up.", nameof(name));

    private InputButton Button(string name) =>
        _buttons.TryGetValue(name, out var button) ? button : throw new ArgumentException($"Input button '{name}' is not set up.", nameof(name));
}
