/*
 * Assembles the track HUD on a canvas in a single call to Build, which passes the manager's
 * methods to the buttons and stores the created controls in the manager's fields. The order of the
 * calls matters in two ways: some steps look up what earlier ones made, and later canvas children
 * are drawn over earlier ones. The driving buttons therefore come first, the tutorial next, and
 * the panels and loading cover after them. The helpers below Build make the buttons, the fuel
 * gauge and the flip pop-ups, and the panels come from the other parts of this class.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Controls;
using Game.Shell;
using Game.Track.Gameplay;

namespace Game.Track.Scenes;

/// <summary>
/// The track HUD as a phone stunt game shows it: the five driving buttons at the lower corners, pause and skip, the
/// flip pop-ups, the fuel gauge, the loading cover and the level-complete, pause, rating and no-advert panels, each
/// wired to the <see cref="GameplayManager"/>.
/// </summary>
internal static partial class TrackHud
{
    /// <summary>
    /// Size of a driving button. The offsets in Build depend on it: 28 margin + 140 width + 20 gap
    /// gives the 188 of the second button.
    /// </summary>
    private static readonly Vector2 s_drive = new(140, 140);
    private static readonly Color s_face = new(0.05f, 0.07f, 0.12f, 0.45f);
    private static readonly Color s_icon = new(1f, 1f, 1f, 0.92f);
    /// <summary>
    /// Created on first use and then shared by later builds, so the day and night scenes draw with
    /// one set of sprites.
    /// </summary>
    private static readonly Lazy<HudSprites> s_sprites = new(() => new HudSprites());

    private static HudSprites Art => s_sprites.Value;

    public static void Build(GameObject canvasObject, GameplayManager gm, string levelTitle, string tip)
    {
        var controls = UiKit.Group(canvasObject, "ControlButtons");
        // The pause button and the driving buttons live under this group, so switching it off
        // removes them together.
        gm.ControlButtons = controls.Transform;
        // The control name also becomes the object's name, and the tutorial finds the lean and
        // jump buttons under this group by it.
        Hold(controls, TrackBikeControls.LeanBack, Anchors.BottomLeft, new(28, -28), Art.LeanBack, "BACK", gm.Left);
        Hold(controls, TrackBikeControls.LeanForward, Anchors.BottomLeft, new(188, -28), Art.LeanForward, "FORWARD", gm.Right);
        gm.brakeButton = Hold(controls, TrackBikeControls.Brake, Anchors.BottomRight, new(-188, -28), Art.Brake, "BRAKE", gm.Brake);
        gm.throttleButton = Hold(controls, TrackBikeControls.Throttle, Anchors.BottomRight, new(-28, -28), Art.Throttle, "GAS", gm.Accelerate);
        // The jump acts once on a press: a key still held from skipping the intro must not jump when the button shows.
        var jump = Hold(controls, TrackBikeControls.Jump, Anchors.BottomRight, new(-28, -188), Art.Jump, "JUMP", _ => { }, takesEarlierHold: false);
        // Hold was given an empty callback because the release means nothing for a jump. The
        // tutorial later adds its own press handler to this button, after this one.
        jump.OnPress.Add(gm.Jump);

        // PausePanel is still unset at this point; the handler reads the field when clicked, by
        // which time BuildPause has filled it.
        var pauseButton = RoundButton(controls, HudControls.Pause, Anchors.TopLeft, new(24, 20), new(76, 76), Art.PauseIcon, () =>
        {
            gm.PausePanel?.SetActive(true);
            gm.pause();
        });
        pauseButton.GameObject.SetActive(true);
        // The badge is made before the panels exist, so its list of panels is filled in further
        // down.
        var badge = LevelBadge.Build(canvasObject, controls, levelTitle);
        FuelGauge(canvasObject, gm);
        // Needs the lean and jump buttons in place, since it looks them up without a null check,
        // and must come before the panels that are to cover its overlay.
        Tutorials.TutorialHud.Build(canvasObject, gm, controls.Transform, TrackBikeControls.LeanBack, TrackBikeControls.LeanForward, TrackBikeControls.Jump);

        // Shares the throttle's corner and offset, so it would lie over that button if both were
        // showing; it starts hidden.
        var skip = UiKit.Button(canvasObject, HudControls.Skip, "SKIP INTRO  \u25B6\u25B6", Anchors.BottomRight, new(-28, -28), new(260, 64), gm.SkipButton,
            new Color(0.98f, 0.55f, 0.1f, 0.92f), 26f);
        skip.GameObject.SetActive(false);
        gm.SkipBtn = skip.GameObject;

        gm.forwardFlipPoints = FlipPopUp(canvasObject, "ForwardFlipPoints", "FRONT FLIP!");
        gm.BackwardFlipPoints = FlipPopUp(canvasObject, "BackwardFlipPoints", "BACK FLIP!");

        // The same sprites the toggles are built with, handed over so the manager can change a
        // button's look to match its setting.
        gm.On = Art.On;
        gm.Off = Art.Off;
        BuildLevelComplete(canvasObject, gm);
        // Has to follow BuildLevelComplete: it adds to MissionCompletePanel and returns without
        // building anything while that is null.
        BuildRideLines(gm);
        BuildPause(canvasObject, gm);
        // Both fields are filled by now; assigned any earlier, the list would hold nulls.
        badge.panels = [gm.MissionCompletePanel, gm.PausePanel];
        BuildRating(canvasObject, gm);
        Fuel.FuelHud.Build(canvasObject, gm);
        BuildNotice(canvasObject, gm);
        BuildCover(canvasObject, gm, levelTitle, tip);
        // Added last, so it is drawn above the panels and the loading cover.
        ReplayBanner.Build(canvasObject, gm.mainMenu, Anchors.Top, new(0, 110));
    }

    /// <summary>
    /// Makes a button that reports a held state: set receives true on the press and false on the
    /// release. Only the face takes the pointer; the ring and icon on top of it are excluded so
    /// they cannot intercept the press.
    /// </summary>
    private static Button Hold(GameObject parent, string control, Vector2 corner, Vector2 offset, Sprite icon, string label, Action<bool> set,
        bool takesEarlierHold = true)
    {
        var obj = parent.CreateChild(control);
        RectTransform.On(obj).Anchor(corner, offset, s_drive);
        var image = obj.AddComponent<Image>();
        image.Sprite = Art.DriveFace;
        image.Color = s_face;
        var button = obj.AddComponent<Button>();
        button.ControlName = control;
        button.TakesEarlierHold = takesEarlierHold;
        button.PressedColor = new Color(0.55f, 0.85f, 1f, 0.9f);
        button.OnPress.Add(() => set(true));
        button.OnRelease.Add(() => set(false));
        var ring = obj.CreateChild("Ring");
        RectTransform.On(ring).Stretch();
        var ringImage = ring.AddComponent<Image>();
        ringImage.Sprite = Art.DriveRing;
        ringImage.RaycastTarget = false;
        // The name "Icon" matters: HighlightOverlay.ImageOf looks it up to find the image that the
        // tutorial tints on the jump button.
        var iconObj = obj.CreateChild("Icon");
        RectTransform.On(iconObj).Anchor(Anchors.Center, new(0, -10), new(62, 62));
        var iconImage = iconObj.AddComponent<Image>();
        iconImage.Sprite = icon;
        iconImage.Color = s_icon;
        iconImage.RaycastTarget = false;
        UiKit.Label(obj, "Label", label, 20f, Anchors.Bottom, new(0, -16), new(140, 26), bold: true);
        return button;
    }

    /// <summary>
    /// Unlike Hold, this acts on a completed click and reports no release. The icon is half the
    /// button's size, so 76 gives 38.
    /// </summary>
    private static Button RoundButton(GameObject parent, string control, Vector2 anchor, Vector2 position, Vector2 size, Sprite icon, Action onClick)
    {
        var obj = parent.CreateChild(control);
        RectTransform.On(obj).Anchor(anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = Art.DriveFace;
        image.Color = new Color(0.05f, 0.07f, 0.12f, 0.6f);
        var button = obj.AddComponent<Button>();
        button.ControlName = control;
        button.OnClick.Add(onClick);
        var iconObj = obj.CreateChild("Icon");
        RectTransform.On(iconObj).Anchor(Anchors.Center, Vector2.Zero, size * 0.5f);
        var iconImage = iconObj.AddComponent<Image>();
        iconImage.Sprite = icon;
        iconImage.RaycastTarget = false;
        return button;
    }

    /// <summary>A bar that empties as fuel burns, "FUEL" written over it; the manager shows it in the Fuel mode only.</summary>
    private static void FuelGauge(GameObject parent, GameplayManager gm)
    {
        var gauge = parent.CreateChild("FuelGauge");
        RectTransform.On(gauge).Anchor(Anchors.TopRight, new(-24, 28), new(300, 36));
        var slider = gauge.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        // The gauge runs from 0 to 100 and starts full; this setter fills it without raising the
        // slider's change event.
        slider.SetValueWithoutNotify(100f);
        slider.ShowHandle = false;
        // A display, not a control: the player must not be able to drag the fuel level.
        slider.Interactable = false;
        slider.FillColor = new Color(0.98f, 0.55f, 0.1f, 0.95f);
        slider.BackgroundColor = new Color(0.05f, 0.07f, 0.12f, 0.7f);
        UiKit.Label(gauge, "Caption", "FUEL", 22f, Anchors.Center, Vector2.Zero, new(300, 36), bold: true);
        gm.fuelSlider = slider;
        gauge.SetActive(false);
    }

    /// <summary>
    /// Builds a hidden caption with the points beneath it. The amount comes from
    /// LevelPayout.FlipPoints, so the text follows the payout if that changes. Both pop-ups use the
    /// same position and would overlap if shown together.
    /// </summary>
    private static GameObject FlipPopUp(GameObject parent, string name, string caption)
    {
        var popUp = UiKit.Group(parent, name);
        var title = UiKit.Label(popUp, "Title", caption, 54f, Anchors.Top, new(0, 110), new(700, 70), bold: true);
        title.Color = UiKit.Accent;
        UiKit.Label(popUp, "Points", "+" + LevelPayout.FlipPoints, 40f, Anchors.Top, new(0, 172), new(400, 50), bold: true);
        popUp.SetActive(false);
        return popUp;
    }
}
