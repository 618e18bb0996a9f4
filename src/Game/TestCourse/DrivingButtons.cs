/*
 * Puts five touch buttons on the canvas and wires them to the course manager. Hold builds each one
 * and turns press and release into true and false calls on a manager setter, which passes them to
 * the current bike. Build also stores the lean, brake and throttle buttons on the manager, whose
 * SpawnBike reads their pressed state so that a held button carries over to a fresh bike.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Controls;

namespace Game.TestCourse;

/// <summary>
/// The phone-style driving buttons at the screen's lower corners (lean back and forward on the left; brake, throttle
/// and jump on the right), each one of the track bike's named controls.
/// </summary>
internal static class DrivingButtons
{
    private static readonly Vector2 s_size = new(150, 150);

    public static void Build(GameObject canvasObject, TestCourseManager manager)
    {
        var face = new Color(1f, 1f, 1f, 0.28f);
        var icon = new Color(1f, 1f, 1f, 0.9f);
        // Neighbouring offsets differ by 170: the button's 150 plus a gap of 20.
        manager.leanBackButton = Hold(canvasObject, TrackBikeControls.LeanBack, Anchors.BottomLeft, new(30, -30), Sprites.Arrow("LeanBackIcon", icon, 2), "LEAN", face, manager.SetLeanBack);
        manager.leanForwardButton = Hold(canvasObject, TrackBikeControls.LeanForward, Anchors.BottomLeft, new(200, -30), Sprites.Arrow("LeanForwardIcon", icon), "LEAN", face, manager.SetLeanForward);
        manager.brakeButton = Hold(canvasObject, TrackBikeControls.Brake, Anchors.BottomRight, new(-200, -30), Sprites.Arrow("BrakeIcon", icon, 1), "BRAKE", face, manager.SetBrake);
        manager.throttleButton = Hold(canvasObject, TrackBikeControls.Throttle, Anchors.BottomRight, new(-30, -30), Sprites.Arrow("ThrottleIcon", icon, 3), "GAS", face, manager.SetThrottle);
        // A jump happens once per press and has no held state, so its setter does nothing, the
        // manager keeps no reference, and the jump hangs on OnPress alone.
        var jump = Hold(canvasObject, TrackBikeControls.Jump, Anchors.BottomRight, new(-30, -200), Sprites.Ring("JumpIcon", icon, 0.16f), "JUMP", face, _ => { });
        jump.OnPress.Add(manager.Jump);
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
        // The setter belongs to the manager, not to a bike, so these handlers stay valid when the
        // bike is replaced.
        button.OnPress.Add(() => set(true));
        button.OnRelease.Add(() => set(false));

        var iconObj = obj.CreateChild("Icon");
        RectTransform.On(iconObj).Anchor(Anchors.Center, new(0, -10), new(70, 70));
        var iconImage = iconObj.AddComponent<Image>();
        iconImage.Sprite = iconSprite;
        // The icon covers part of the button and must not take the pointer from it.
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
