/*
 * Builds the City Stunts HUD in a single pass, as a tree of objects under the canvas. Build makes
 * the riding controls first, then the overlays, with the on-foot part delegated to OnFootHud,
 * which calls back here for its own pause button. Data flows one way: each object that must change
 * later is stored in a gameManager field, and buttons get the manager's methods as callbacks, so
 * nothing here runs per frame. The panels, banner, skip button and cover made here are switched
 * off once built and wait to be activated through those fields.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.City.Gameplay;
using Game.Shell;
using Game.Shell.Records;
using Game.Track.Scenes;

namespace Game.City.Scenes;

/// <summary>
/// The City Stunts HUD: the riding buttons and dashboard, pause, skip, the walking pad and garage panel, the coin
/// balance, the checkpoint banner, the loading cover, and the level-complete, pause, rating and no-advert panels, each
/// wired to the <see cref="gameManager"/>.
/// </summary>
internal static class StuntHud
{
    /// <summary>
    /// Half-transparent black behind the complete, pause, rating and notice panels, so the city
    /// still shows through.
    /// </summary>
    private static readonly Color s_dim = new(0f, 0f, 0f, 0.5f);
    /// <summary>
    /// Green of RESUME and of NEXT on the complete panel. OnFootHud holds its own equal copy and
    /// the checkpoint banner repeats the RGB at alpha 0.85, so a change of shade has to be made in
    /// all three places.
    /// </summary>
    private static readonly Color s_go = new(0.2f, 0.68f, 0.28f, 0.97f);
    private static readonly Color s_sheet = new(0.06f, 0.08f, 0.13f, 0.94f);
    private static readonly Color s_dialog = new(0.07f, 0.09f, 0.15f, 0.98f);
    private static readonly Color s_stunt = new(0.55f, 0.25f, 0.85f);

    /// <summary>
    /// Needs a manager that already exists, since its methods are bound to the buttons here, but
    /// calls none of them itself. The level title is used twice, on the badge and on the loading
    /// cover.
    /// </summary>
    public static void Build(GameObject canvas, gameManager gm, BikeCamera camera, string levelTitle)
    {
        // Pause button, level badge and coin balance all hang from this group, so switching
        // gm.ControlBtns off hides them with the riding buttons. What must show independently of
        // riding is parented to the canvas instead.
        var controls = UiKit.Group(canvas, "ControlBtns");
        RidingButtons.Build(controls, camera, gm.Respawn);
        BikeDashboard.Build(controls, camera);
        PauseButton(controls, gm);
        // Under the top-right buttons (their row reaches past the middle) and the checkpoint banner.
        var badge = UiKit.Box(controls, "LevelBadge", new Color(0.05f, 0.07f, 0.12f, 0.6f), Anchors.Top, new(0, 176), new(380, 52), 0.5f);
        UiKit.Label(badge, "Title", levelTitle, 26f, Anchors.Center, Vector2.Zero, new(370, 52), bold: true);
        gm.ControlBtns = controls;

        // Offsets run right and down from the anchor, hence negative values at right and bottom
        // edges. The "0" stays until something writes to gm.CoinsText.
        var coins = UiKit.Box(controls, "Coins", new Color(0.05f, 0.07f, 0.12f, 0.6f), Anchors.TopLeft, new(24, 150), new(200, 44), 0.5f);
        gm.CoinsText = UiKit.Label(coins, "CoinsText", "0", 26f, Anchors.Center, Vector2.Zero, new(190, 44), bold: true);
        gm.CoinsText.Color = new Color(1f, 0.84f, 0.25f);

        // Spans 96 to 160 from the top, which leaves 16 units before the level badge at 176.
        // Making it taller or moving it down eats into that gap.
        var banner = UiKit.Box(canvas, "checkpoint", new Color(0.2f, 0.68f, 0.28f, 0.85f), Anchors.Top, new(0, 96), new(420, 64), 0.5f);
        UiKit.Label(banner, "Text", "CHECKPOINT!", 40f, Anchors.Center, Vector2.Zero, new(420, 64), bold: true);
        banner.SetActive(false);
        gm.checkpoint = banner;

        // Takes the same corner and offset as the garage panel, so the two would overlap if shown
        // together.
        var skip = UiKit.Button(canvas, HudControls.Skip, "SKIP INTRO  \u25B6\u25B6", Anchors.BottomRight, new(-28, -28), new(260, 64), gm.SkipButton, UiKit.Accent, 26f);
        skip.GameObject.SetActive(false);
        gm.SkipBtn = skip.GameObject;

        OnFootHud.Build(canvas, gm);
        BuildComplete(canvas, gm);
        BuildPause(canvas, gm);
        BuildRating(canvas, gm);
        BuildNotice(canvas, gm);
        BuildCover(canvas, gm, levelTitle);
        // Between the steering and the pedals: the top holds the checkpoint banner and the level's badge.
        ReplayBanner.Build(canvas, gm.mainMenu, Anchors.Bottom, new(0, -40));
    }

    /// <summary>The pause button at the top right, the same on foot and on the bike: it opens the pause panel.</summary>
    public static void PauseButton(GameObject parent, gameManager gm) =>
        UiKit.Button(parent, HudControls.Pause, "II", Anchors.TopRight, new(-30, 24), new(110, 64), gm.OpenPause, fontSize: 32f);

    private static void BuildComplete(GameObject canvas, gameManager gm)
    {
        var screen = UiKit.Screen(canvas, "MissionCompletePanel", s_dim);
        var panel = UiKit.Box(screen, "Panel", s_sheet, Anchors.Center, new(0, 20), new(640, 440), 0.08f);
        UiKit.Label(panel, "Title", "STUNTS COMPLETE", 50f, Anchors.Top, new(0, 24), new(620, 64), bold: true).Color = UiKit.Accent;
        UiKit.Label(panel, "BonusCaption", "Bike bonus", 32f, Anchors.TopLeft, new(60, 120), new(300, 50), alignment: TextAnchor.MiddleLeft);
        gm.totalBonus = UiKit.Label(panel, "TotalBonus", "0", 34f, Anchors.TopRight, new(-60, 120), new(260, 50), bold: true, alignment: TextAnchor.MiddleRight);
        UiKit.Box(panel, "Rule", new Color(1f, 1f, 1f, 0.18f), Anchors.Top, new(0, 184), new(520, 3), 0f);
        UiKit.Label(panel, "TotalCaption", "TOTAL", 36f, Anchors.TopLeft, new(60, 196), new(300, 56), bold: true, alignment: TextAnchor.MiddleLeft);
        // Set 2 higher than its caption because it is 4 taller: 194 + 30 and 196 + 28 both centre
        // on 224, keeping the row level.
        gm.totalpoints = UiKit.Label(panel, "TotalPoints", "0", 46f, Anchors.TopRight, new(-60, 194), new(300, 60), bold: true, alignment: TextAnchor.MiddleRight);
        gm.totalpoints.Color = new Color(1f, 0.84f, 0.25f);
        // Kept as an object, like WATCH and NEXT below, so each can be hidden on its own while
        // MENU and RESTART stay.
        gm.DoubleBonus = UiKit.Button(panel, HudControls.DoubleBonus, "\u25B6  DOUBLE BONUS", Anchors.Top, new(0, 272), new(420, 62), gm.reqDoubleBonus, UiKit.AccentDark, 28f).GameObject;
        // Four buttons of 135 take 540 of the panel's 640. With margins of 30 and centres at -75
        // and 75, the gaps are 12.5, 15 and 12.5, so a wider button soon touches its neighbour.
        var size = new Vector2(135, 66);
        UiKit.Button(panel, HudControls.Menu, "MENU", Anchors.BottomLeft, new(30, -24), size, gm.mainMenu, fontSize: 26f);
        UiKit.Button(panel, HudControls.Restart, "RESTART", Anchors.Bottom, new(-75, -24), size, gm.restart, fontSize: 26f);
        gm.WatchBTN = UiKit.Button(panel, HudControls.Watch, "\u25B6 WATCH", Anchors.Bottom, new(75, -24), size, gm.WatchRide,
            new Color(0.2f, 0.45f, 0.75f), 26f).GameObject;
        gm.NextBTN = UiKit.Button(panel, HudControls.Next, "NEXT  \u25B6", Anchors.BottomRight, new(-30, -24), size, gm.NextLevel, s_go, 26f).GameObject;
        (gm.rideTime, gm.rideTarget) = RideLines.Build(screen, 640f);
        screen.SetActive(false);
        // The whole screen is stored, not the inner box, so the dimming comes and goes with the
        // panel.
        gm.MissionCompletePanel = screen;
    }

    private static void BuildPause(GameObject canvas, gameManager gm)
    {
        var screen = UiKit.Screen(canvas, "PausePanel", s_dim);
        var panel = UiKit.Box(screen, "Panel", s_sheet, Anchors.Center, Vector2.Zero, new(560, 360), 0.08f);
        UiKit.Label(panel, "Title", "PAUSED", 50f, Anchors.Top, new(0, 22), new(540, 64), bold: true).Color = UiKit.Accent;
        UiKit.Button(panel, HudControls.Resume, "\u25B6  RESUME", Anchors.Top, new(0, 104), new(400, 72), () =>
        {
            // The panel closes itself here before the manager resumes, whereas RESTART, MENU and
            // NEXT go straight to the manager.
            screen.SetActive(false);
            gm.Resume();
        }, s_go, 32f);
        // Centres 170 apart with widths of 160 leave gaps of 10. These three reuse the control
        // names of the complete panel, so one name can match two buttons.
        UiKit.Button(panel, HudControls.Restart, "RESTART", Anchors.Top, new(-170, 210), new(160, 64), gm.restart);
        UiKit.Button(panel, HudControls.Menu, "MENU", Anchors.Top, new(0, 210), new(160, 64), gm.mainMenu);
        gm.PauseNextBTN = UiKit.Button(panel, HudControls.Next, "NEXT", Anchors.Top, new(170, 210), new(160, 64), gm.NextLevel, s_stunt).GameObject;
        screen.SetActive(false);
        gm.PausePanel = screen;
    }

    private static void BuildRating(GameObject canvas, gameManager gm)
    {
        var screen = UiKit.Screen(canvas, "RateusPanel", s_dim);
        var panel = UiKit.Box(screen, "Panel", s_dialog, Anchors.Center, Vector2.Zero, new(560, 300), 0.1f);
        UiKit.Label(panel, "Title", "ENJOYING RAMP RIDER?", 36f, Anchors.Top, new(0, 30), new(540, 50), bold: true).Color = UiKit.Accent;
        UiKit.Label(panel, "Body", "Tell other riders with a rating.", 26f, Anchors.Top, new(0, 94), new(520, 40)).Color = UiKit.Muted;
        // LATER only hides the screen and tells the manager nothing; RATE only calls gm.Rate, with
        // no hiding added here.
        UiKit.Button(panel, HudControls.RateLater, "LATER", Anchors.BottomLeft, new(50, -34), new(200, 66), () => screen.SetActive(false));
        UiKit.Button(panel, HudControls.Rate, "\u2605 RATE", Anchors.BottomRight, new(-50, -34), new(200, 66), gm.Rate, UiKit.Accent);
        screen.SetActive(false);
        gm.RateusPanel = screen;
    }

    private static void BuildNotice(GameObject canvas, gameManager gm)
    {
        var screen = UiKit.Screen(canvas, "AdnotAvailable", s_dim);
        var panel = UiKit.Box(screen, "Panel", s_dialog, Anchors.Center, Vector2.Zero, new(520, 240), 0.1f);
        UiKit.Label(panel, "Title", "NO VIDEO AVAILABLE", 34f, Anchors.Top, new(0, 30), new(500, 50), bold: true);
        UiKit.Label(panel, "Body", "Please try again later.", 26f, Anchors.Top, new(0, 86), new(480, 40)).Color = UiKit.Muted;
        UiKit.Button(panel, HudControls.NoticeOk, "OK", Anchors.Bottom, new(0, -28), new(180, 62), () => screen.SetActive(false));
        screen.SetActive(false);
        gm.AdnotAvailable = screen;
    }

    /// <summary>The loading cover: the level's title over the mode's colour until the environment is ready.</summary>
    private static void BuildCover(GameObject canvas, gameManager gm, string levelTitle)
    {
        // Built by hand rather than with UiKit.Screen, because it is filled with a gradient
        // instead of the see-through dimming colour.
        var cover = canvas.CreateChild("LoadingScenePanel");
        RectTransform.On(cover).Stretch();
        cover.AddComponent<Image>().Sprite = Sprites.Gradient("StuntCover", new Color(0.2f, 0.08f, 0.32f), new Color(0.04f, 0.03f, 0.08f));
        UiKit.Label(cover, "Game", "RAMP RIDER  \u00B7  CITY STUNTS", 30f, Anchors.Center, new(0, -120), new(900, 44), bold: true).Color = UiKit.Accent;
        UiKit.Label(cover, "Level", levelTitle, 60f, Anchors.Center, new(0, -50), new(1100, 84), bold: true);
        UiKit.Label(cover, "Hint", "Hit the striped kickers flat out: the city does the rest", 26f, Anchors.Center, new(0, 30), new(1000, 40)).Color = UiKit.Muted;
        var spinner = cover.CreateChild("Spinner");
        RectTransform.On(spinner).Anchor(Anchors.Center, new(0, 130), new(64, 64));
        spinner.AddComponent<BusySpinner>().Color = UiKit.Accent;
        cover.SetActive(false);
        gm.LoadingScenePanel = cover;
    }
}
