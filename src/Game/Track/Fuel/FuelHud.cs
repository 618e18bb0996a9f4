/*
 * Dresses the fuel gauge and builds the out-of-fuel screen, tying both to one GameplayManager.
 * Build takes the slider from the manager and gives the finished, hidden screen back through
 * FuelFinishedPanel. The screen's buttons call the manager's methods directly, while a
 * FuelScreenAdverts component decides at each showing whether the video button appears.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;
using Game.Track.Gameplay;
using Game.Track.Scenes;

namespace Game.Track.Fuel;

/// <summary>
/// The Fuel mode's part of the track HUD: the gauge's colours, can icon and caption, the out-of-fuel screen (ride on with half a
/// tank, a video for a full tank when adverts are there, restart, menu). Build it after the gauge.
/// </summary>
public static class FuelHud
{
    public const string WatchControl = "fuelVideo";
    public const string RideOnControl = "fuelRideOn";

    private static readonly Color s_sheet = new(0.07f, 0.09f, 0.15f, 0.98f);
    private static readonly Color s_go = new(0.2f, 0.68f, 0.28f, 0.97f);

    public static void Build(GameObject canvas, GameplayManager gm)
    {
        // The slider is read once, here: with none set yet, the gauge is skipped without an error
        // and keeps its plain look.
        if (gm.fuelSlider is { } slider) Gauge(slider);
        gm.FuelFinishedPanel = OutOfFuel(canvas, gm);
    }

    private static void Gauge(Slider slider)
    {
        var gauge = slider.GameObject;
        var look = gauge.AddComponent<FuelGaugeLook>();
        look.slider = slider;
        // Found by child name; without a "Caption" child this stays null and FuelGaugeLook only
        // colours the bar.
        look.caption = gauge.Transform.Find("Caption")?.GameObject.GetComponent<Text>();
        var icon = gauge.CreateChild("Can");
        RectTransform.On(icon).Anchor(Anchors.Left, new(-52, 0), new(52, 52));
        var image = icon.AddComponent<Image>();
        image.Sprite = JerrycanSprite.Value;
        image.RaycastTarget = false;
    }

    private static GameObject OutOfFuel(GameObject canvas, GameplayManager gm)
    {
        var screen = UiKit.Screen(canvas, "FuelFinishedPanel", new Color(0f, 0f, 0f, 0.6f));
        var panel = UiKit.Box(screen, "Panel", s_sheet, Anchors.Center, Vector2.Zero, new(640, 470), 0.08f);
        var can = panel.CreateChild("Can");
        RectTransform.On(can).Anchor(Anchors.Top, new(0, 18), new(110, 110));
        can.AddComponent<Image>().Sprite = JerrycanSprite.Value;
        UiKit.Label(panel, "Title", "OUT OF FUEL", 52f, Anchors.Top, new(0, 128), new(600, 64), bold: true).Color = FuelGaugeLook.Low;
        UiKit.Label(panel, "Body", "Your tank ran dry. Top up to ride on from here.", 24f, Anchors.Top, new(0, 194), new(600, 36)).Color = UiKit.Muted;
        UiKit.Button(panel, RideOnControl, "+50 FUEL  \u00B7  RIDE ON", Anchors.Top, new(0, 246), new(460, 64), gm.GetFuel, s_go, 26f);
        // Ends at 320 + 64 = 384, just above the bottom row, which starts at 470 - 22 - 56 = 392.
        // With the video hidden the panel shrinks to 400, so that row starts at 322, still below
        // the ride-on button's end at 310.
        var video = UiKit.Button(panel, WatchControl, "\u25B6  WATCH VIDEO: FULL TANK", Anchors.Top, new(0, 320), new(460, 64), gm.reqFuel, UiKit.AccentDark, 26f);
        UiKit.Button(panel, HudControls.Restart, "RESTART", Anchors.BottomLeft, new(90, -22), new(210, 56), gm.restart, fontSize: 24f);
        UiKit.Button(panel, HudControls.Menu, "MENU", Anchors.BottomRight, new(-90, -22), new(210, 56), gm.mainMenu, fontSize: 24f);
        var adverts = screen.AddComponent<FuelScreenAdverts>();
        adverts.video = video.GameObject;
        adverts.panel = RectTransform.On(panel);
        // Hidden only after the adverts fields are filled, so showing the screen runs OnEnable
        // with both set.
        screen.SetActive(false);
        return screen;
    }
}
