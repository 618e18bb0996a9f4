/*
 * Lays out the touch buttons a rider holds or taps, and wires them to methods of the BikeCamera or
 * to the reset and swap actions the caller passes in. Build picks the corner, offset, look and
 * callback of each button; Hold and Tap turn these into press and release handlers on a Button
 * that Make creates, and Label adds the caption. No riding state is kept here: a press goes
 * straight through its closure to the camera or the action.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Controls;

namespace Game.City;

/// <summary>
/// The City bike's on-screen buttons: steering at the lower left; throttle, back, hand brake and nitro at the lower
/// right; police lights, view, reset and (where there is another bike to ride) bike swap at the top right. Each is one
/// of <see cref="CityBikeControls"/>.
/// </summary>
internal static class RidingButtons
{
    /// <summary>
    /// The offsets in Build rely on this width: a button at x 30 ends at 170, and the next at 190
    /// leaves a gap of 20.
    /// </summary>
    private static readonly Vector2 s_big = new(140, 140);
    private static readonly Vector2 s_small = new(110, 64);

    /// <summary>
    /// A null swap leaves the rightmost slot of the top row empty; the other three keep their
    /// places.
    /// </summary>
    public static void Build(GameObject canvas, BikeCamera camera, Action reset, Action? swap = null)
    {
        var face = new Color(1f, 1f, 1f, 0.26f);
        var icon = new Color(1f, 1f, 1f, 0.9f);
        // Both steering buttons drive the one BikeSteer value with opposite signs, and each sends
        // 0 on release.
        Hold(canvas, CityBikeControls.Left, Anchors.BottomLeft, new(30, -30), Sprites.Arrow("BikeLeftIcon", icon, 2), "", face,
            down => camera.BikeSteer(down ? BikeControl.SteerLeft : 0f));
        Hold(canvas, CityBikeControls.Right, Anchors.BottomLeft, new(190, -30), Sprites.Arrow("BikeRightIcon", icon), "", face,
            down => camera.BikeSteer(down ? -BikeControl.SteerLeft : 0f));
        Hold(canvas, CityBikeControls.Throttle, Anchors.BottomRight, new(-30, -30), Sprites.Arrow("BikeThrottleIcon", icon, 3), "GAS", face,
            down => camera.BikeAccelForward(down ? 1f : 0f));
        Hold(canvas, CityBikeControls.Back, Anchors.BottomRight, new(-190, -30), Sprites.Arrow("BikeBackIcon", icon, 1), "BACK", face,
            down => camera.BikeAccelBack(down ? -1f : 0f));
        Hold(canvas, CityBikeControls.HandBrake, Anchors.BottomRight, new(-190, -190), Sprites.Ring("BikeBrakeIcon", icon, 0.2f), "BRAKE", face,
            camera.BikeHandBrake);
        Hold(canvas, CityBikeControls.Nitro, Anchors.BottomRight, new(-30, -190), Sprites.Disc("BikeNitroIcon", new Color(0.4f, 0.75f, 1f, 0.9f)), "NITRO", face,
            camera.BikeShift);
        Tap(canvas, CityBikeControls.Lights, new(-390, 24), "LIGHTS", face, camera.PoliceLightSwitch);
        Tap(canvas, CityBikeControls.View, new(-270, 24), "VIEW", face, camera.CameraSwitch);
        Tap(canvas, CityBikeControls.Reset, new(-150, 24), "RESET", face, reset);
        if (swap is not null) Tap(canvas, CityBikeControls.Swap, new(-30, 24), "BIKE", face, swap);
    }

    /// <summary>
    /// Reports both edges of a press, so the callback must undo on false what it did on true. An
    /// empty label gives a centred icon and no caption; otherwise the icon moves up by 10 to make
    /// room for the text.
    /// </summary>
    private static void Hold(GameObject canvas, string control, Vector2 corner, Vector2 offset, Sprite iconSprite, string label, Color face,
        Action<bool> set)
    {
        var button = Make(canvas, control, corner, offset, s_big, Sprites.Disc(control + "Face", face));
        button.OnPress.Add(() => set(true));
        button.OnRelease.Add(() => set(false));
        var iconObj = button.GameObject.CreateChild("Icon");
        RectTransform.On(iconObj).Anchor(Anchors.Center, new(0, label.Length == 0 ? 0 : -10), new(64, 64));
        var iconImage = iconObj.AddComponent<Image>();
        iconImage.Sprite = iconSprite;
        // The icon lies over the face, so it is kept out of pointer hits and the press lands on
        // the button.
        iconImage.RaycastTarget = false;
        if (label.Length > 0) Label(button.GameObject, label, new(0, -12), 20f);
    }

    /// <summary>
    /// Acts on the press alone, with no release handler, so the action must be complete in itself.
    /// </summary>
    private static void Tap(GameObject canvas, string control, Vector2 offset, string label, Color face, Action act)
    {
        var button = Make(canvas, control, Anchors.TopRight, offset, s_small, Sprites.RoundedBox(control + "Face", face, 0.3f));
        button.OnPress.Add(act);
        Label(button.GameObject, label, Vector2.Zero, 22f, Anchors.Center);
    }

    /// <summary>
    /// The control name becomes both the object's name and its ControlName, and callers derive the
    /// face sprite's name from it, so renaming a control changes all three.
    /// </summary>
    private static Button Make(GameObject canvas, string control, Vector2 corner, Vector2 offset, Vector2 size, Sprite sprite)
    {
        var obj = canvas.CreateChild(control);
        RectTransform.On(obj).Anchor(corner, offset, size);
        obj.AddComponent<Image>().Sprite = sprite;
        var button = obj.AddComponent<Button>();
        button.ControlName = control;
        button.PressedColor = new Color(0.6f, 0.85f, 1f);
        return button;
    }

    private static void Label(GameObject parent, string content, Vector2 offset, float size, Vector2? anchor = null)
    {
        var obj = parent.CreateChild("Label");
        RectTransform.On(obj).Anchor(anchor ?? Anchors.Bottom, offset, new(140, 30));
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Bold = true;
    }
}
