using Engine.Hosting;
using Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>
/// Feeds the runtime's input from Raylib each frame: keys, mouse (which also acts as the touch pointer), gamepad 0 and
/// the window size. A key pressed and released within one frame still shows as down for that frame, from Raylib's queue of
/// key presses; mouse buttons have no such queue, so automated UI clicks must hold the button for at least a frame.
/// </summary>
public sealed class RaylibInputReader : IWindowLayer, IInputSource
{
    private Runtime? _attached;

    public void BeginFrame(Runtime runtime)
    {
        if (ReferenceEquals(_attached, runtime)) return;
        _attached?.Input.RemoveSource(this);
        runtime.Input.AddSource(this);
        _attached = runtime;
    }

    public void Sample(InputSample sample)
    {
        foreach (var (key, code) in RaylibKeys.Keys)
            if (RL.IsKeyDown(code)) sample.SetKey(key);
        // A tap shorter than a frame is already released by now; the press queue still has it.
        for (int code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
            if (RaylibKeys.Find(code) is { } tapped) sample.SetKey(tapped);

        sample.ScreenSize = new(RL.GetScreenWidth(), RL.GetScreenHeight());
        sample.HasMouse = true;
        sample.MousePosition = RL.GetMousePosition();
        sample.MouseWheel = RL.GetMouseWheelMove();
        if (RL.IsMouseButtonDown(Raylib_cs.MouseButton.Left)) sample.SetMouseButton(Engine.Input.MouseButton.Left);
        if (RL.IsMouseButtonDown(Raylib_cs.MouseButton.Right)) sample.SetMouseButton(Engine.Input.MouseButton.Right);
        if (RL.IsMouseButtonDown(Raylib_cs.MouseButton.Middle)) sample.SetMouseButton(Engine.Input.MouseButton.Middle);

        if (!RL.IsGamepadAvailable(0)) return;
        sample.GamepadConnected = true;
        foreach (var (button, code) in RaylibKeys.PadButtons)
            if (RL.IsGamepadButtonDown(0, code)) sample.SetGamepadButton(button);
        sample.SetGamepadAxis(GamepadAxis.LeftX, RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX));
        // Raylib's stick Y grows downward; the engine's grows upward.
        sample.SetGamepadAxis(GamepadAxis.LeftY, -RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY));
        sample.SetGamepadAxis(GamepadAxis.RightX, RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX));
        sample.SetGamepadAxis(GamepadAxis.RightY, -RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY));
        // Triggers rest at −1 in Raylib; the engine's run 0..1, and past half-way they also count as buttons.
        float left = (RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        float right = (RL.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f;
        sample.SetGamepadAxis(GamepadAxis.LeftTrigger, left);
        sample.SetGamepadAxis(GamepadAxis.RightTrigger, right);
        if (left > 0.5f) sample.SetGamepadButton(Engine.Input.GamepadButton.LeftTrigger);
        if (right > 0.5f) sample.SetGamepadButton(Engine.Input.GamepadButton.RightTrigger);
    }
}
