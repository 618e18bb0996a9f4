using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Game.TestCourse;

/// <summary>
/// The phone-style driving buttons at the screen's lower corners (lean back and forward on the left; brake, throttle
/// and jump on the right), each a named control that the keyboard and a gamepad hold too.
/// </summary>
internal static class DrivingButtons
{
    private static readonly Vector2 s_size = new(150, 150);

    /// <summary>Input states already bound, so reloading the course does not bind every key twice.</summary>
    private static readonly ConditionalWeakTable<InputState, object> s_bound = new();

    public static void Build(GameObject canvasObject, TestCourseManager manager)
    {
        var face = new Color(1f, 1f, 1f, 0.28f);
        var icon = new Color(1f, 1f, 1f, 0.9f);
        manager.leanBackButton = Hold(canvasObject, DrivingControls.LeanBack, Anchors.BottomLeft, new(30, -30), Sprites.Arrow("LeanBackIcon", icon, 2), "LEAN", face, manager.SetLeanBack);
        manager.leanForwardButton = Hold(canvasObject, DrivingControls.LeanForward, Anchors.BottomLeft, new(200, -30), Sprites.Arrow("LeanForwardIcon", icon), "LEAN", face, manager.SetLeanForward);
        manager.brakeButton = Hold(canvasObject, DrivingControls.Brake, Anchors.BottomRight, new(-200, -30), Sprites.Arrow("BrakeIcon", icon, 1), "BRAKE", face, manager.SetBrake);
        manager.throttleButton = Hold(canvasObject, DrivingControls.Throttle, Anchors.BottomRight, new(-30, -30), Sprites.Arrow("ThrottleIcon", icon, 3), "GAS", face, manager.SetThrottle);
        var jump = Hold(canvasObject, DrivingControls.Jump, Anchors.BottomRight, new(-30, -200), Sprites.Ring("JumpIcon", icon, 0.16f), "JUMP", face, _ => { });
        jump.OnPress.Add(manager.Jump);
    }

    /// <summary>Keys and pad buttons hold the same controls a finger does.</summary>
    public static void Bind(InputState input)
    {
        if (s_bound.TryGetValue(input, out _)) return;
        s_bound.Add(input, input);
        input.BindControl(DrivingControls.Throttle, Key.Up);
        input.BindControl(DrivingControls.Throttle, Key.W);
        input.BindControl(DrivingControls.Brake, Key.Down);
        input.BindControl(DrivingControls.Brake, Key.S);
        input.BindControl(DrivingControls.LeanBack, Key.Left);
        input.BindControl(DrivingControls.LeanBack, Key.A);
        input.BindControl(DrivingControls.LeanForward, Key.Right);
        input.BindControl(DrivingControls.LeanForward, Key.D);
        input.BindControl(DrivingControls.Jump, Key.Space);
        input.BindControl(DrivingControls.Throttle, GamepadButton.RightShoulder);
        input.BindControl(DrivingControls.Brake, GamepadButton.LeftShoulder);
        input.BindControl(DrivingControls.Throttle, GamepadButton.RightTrigger);
        input.BindControl(DrivingControls.Brake, GamepadButton.LeftTrigger);
        input.BindControl(DrivingControls.LeanBack, GamepadButton.DPadLeft);
        input.BindControl(DrivingControls.LeanForward, GamepadButton.DPadRight);
        input.BindControl(DrivingControls.Jump, GamepadButton.South);
    }

    private static Button Hold(GameObject canvas, string control, Vector2 corner, Vector2 offset, Sprite iconSprite, string label,
        Color face, Action<bool> set)
    {
        var obj = canvas.CreateChild(control);
        RectTransform.On(obj).Anchor(corner, offset, s_size);
        var image = obj.AddComponent<Image>();
        image.Sprite = Sprites.Disc(control + "Face", face);
        var button = obj.AddComponent<Button>();
        button.ControlName = control;
        button.PressedColor = new Color(0.6f, 0.85f, 1f);
        button.OnPress.Add(() => set(true));
        button.OnRelease.Add(() => set(false));

        var iconObj = obj.CreateChild("Icon");
        RectTransform.On(iconObj).Anchor(Anchors.Center, new(0, -10), new(70, 70));
        var iconImage = iconObj.AddComponent<Image>();
        iconImage.Sprite = iconSprite;
        iconImage.RaycastTarget = false;

        var textObj = obj.CreateChild("Label");
        RectTransform.On(textObj).Anchor(Anchors.Bottom, new(0, -14), new(150, 30));
        var text = textObj.AddComponent<Text>();
        text.Content = label;
        text.FontSize = 22f;
        text.Bold = true;
        return button;
    }
}
