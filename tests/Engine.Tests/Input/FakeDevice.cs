using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>A keyboard, mouse and gamepad whose state the test sets between frames.</summary>
internal sealed class FakeDevice : IInputSource
{
    public HashSet<Key> Keys { get; } = new();
    public HashSet<GamepadButton> PadButtons { get; } = new();
    public Dictionary<GamepadAxis, float> PadAxes { get; } = new();
    public bool GamepadConnected { get; set; }
    public bool MouseDown { get; set; }

    /// <summary>A click that comes and goes before the next sample, as a fast tap can between two frames.</summary>
    public bool QuickClick { get; set; }
    public Vector2? Mouse { get; set; }
    public Vector2 Screen { get; set; } = new(1280, 720);

    public void Sample(InputSample sample)
    {
        foreach (var k in Keys) sample.SetKey(k);
        sample.GamepadConnected = GamepadConnected;
        foreach (var b in PadButtons) sample.SetGamepadButton(b);
        foreach (var (axis, v) in PadAxes) sample.SetGamepadAxis(axis, v);
        if (Mouse is { } m)
        {
            sample.HasMouse = true;
            sample.MousePosition = m;
        }
        if (MouseDown) sample.SetMouseButton(MouseButton.Left);
        if (QuickClick) sample.ClickMouseButton(MouseButton.Left);
        QuickClick = false;
        sample.ScreenSize = Screen;
    }
}
