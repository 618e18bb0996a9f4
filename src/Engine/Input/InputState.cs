using System.Numerics;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Input;

/// <summary>
/// The input of the current frame, snapshot once at the start of the frame from every source (devices and scripts):
/// keys, pointer, gamepad, named axes and buttons, and the named on-screen controls held.
/// </summary>
public sealed partial class InputState : IEngineSystem
{
    private readonly GameClock _clock;
    private readonly List<IInputSource> _sources = new();
    private readonly InputSample _previous = new();
    private readonly InputSample _current = new();
    private readonly Dictionary<string, InputAxis> _axes = new();
    private readonly Dictionary<string, InputButton> _buttons = new();
    private readonly List<(string Group, string Control, Key Key)> _keyControls = new();
    private readonly List<(string Group, string Control, GamepadButton Button)> _padControls = new();
    private readonly List<string> _controlsDown = new();
    private readonly List<string> _controlsUp = new();
    private bool _hadMouse;

    public InputState(GameClock clock)
    {
        _clock = clock;
        _current.ScreenSize = _previous.ScreenSize = new Vector2(1280, 720);
        foreach (var a in InputMap.DefaultAxes()) _axes[a.Name] = a;
        foreach (var b in InputMap.DefaultButtons()) _buttons[b.Name] = b;
    }

    public void AddSource(IInputSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    public void RemoveSource(IInputSource source) => _sources.Remove(source);

    /// <summary>When set, rewrites each frame's sample after the sources, before keys and buttons press their controls.</summary>
    public IInputFilter? Filter { get; set; }

    public void AddAxis(InputAxis axis) => _axes[axis.Name] = axis;
    public void AddButton(InputButton button) => _buttons[button.Name] = button;

    /// <summary>Makes a key hold the on-screen control of that name, so the keyboard presses the same widget a finger would.</summary>
    public void BindControl(string control, Key key) => _keyControls.Add(("", control, key));

    public void BindControl(string control, GamepadButton button) => _padControls.Add(("", control, button));

    /// <summary>
    /// Replaces every binding made earlier under <paramref name="group"/> with these, so a set of bindings the player
    /// changes while the game runs is bound again as a whole, and binding it twice binds nothing twice.
    /// </summary>
    public void SetControlBindings(string group, IEnumerable<(string Control, Key Key)> keys, IEnumerable<(string Control, GamepadButton Button)> buttons)
    {
        ArgumentException.ThrowIfNullOrEmpty(group);
        _keyControls.RemoveAll(b => b.Group == group);
        _padControls.RemoveAll(b => b.Group == group);
        foreach (var (control, key) in keys) _keyControls.Add((group, control, key));
        foreach (var (control, button) in buttons) _padControls.Add((group, control, button));
    }

    /// <summary>The screen size headless runs lay the UI out for (a window's reader reports its real size every frame).</summary>
    public void SetScreenSize(Vector2 size) => _current.ScreenSize = _previous.ScreenSize = size;

    void IEngineSystem.BeginFrame() => Snapshot();

    /// <summary>Takes this frame's snapshot; the runtime calls it first thing in every frame.</summary>
    internal void Snapshot()
    {
        _previous.CopyFrom(_current);
        _current.Clear(_previous.ScreenSize);
        foreach (var s in _sources) s.Sample(_current);
        Filter?.Filter(_current);
        foreach (var (_, control, key) in _keyControls)
            if (_current.Keys[(int)key]) _current.HoldControl(control);
        if (_current.GamepadConnected)
            foreach (var (_, control, button) in _padControls)
                if (_current.GamepadButtons[(int)button]) _current.HoldControl(control);

        // The first sample of a pointer is not a movement.
        MouseDelta = _current.HasMouse && _hadMouse ? _current.MousePosition - _previous.MousePosition : Vector2.Zero;
        _hadMouse = _current.HasMouse;
        foreach (var axis in _axes.Values) axis.Update(_current, MouseDelta.X, _clock.UnscaledDeltaTime);
        Diff(_current.Controls, _previous.Controls, _controlsDown);
        Diff(_previous.Controls, _current.Controls, _controlsUp);
    }

    private static void Diff(List<string> now, List<string> before, List<string> into)
    {
        into.Clear();
        foreach (var name in now)
            if (!before.Contains(name)) into.Add(name);
    }
}
