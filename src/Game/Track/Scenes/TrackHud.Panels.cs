/*
 * Builds the level-complete, pause, rating and no-video panels and the loading cover, as children
 * of the HUD canvas. Build in the other half of the class calls the methods once, in an order that
 * matters because later steps read panels stored by earlier ones. A method creates its controls,
 * connects them to handlers of the GameplayManager, and stores in the manager's fields what must
 * be reached later. The four panels are switched off before they are handed over, while the cover
 * stays on from the start. Row, Toggle and Switch are the shared pieces the panels are assembled
 * from.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;
using Game.Track.Gameplay;

namespace Game.Track.Scenes;

internal static partial class TrackHud
{
    /// <summary>
    /// The black shade behind the level-complete and pause sheets; at 0.55 alpha the track stays
    /// visible through it.
    /// </summary>
    private static readonly Color s_dim = new(0f, 0f, 0f, 0.55f);
    /// <summary>
    /// Green for the buttons that carry the ride onward, NEXT and RESUME.
    /// </summary>
    private static readonly Color s_go = new(0.2f, 0.68f, 0.28f, 0.97f);

    /// <summary>
    /// Nearly opaque, so the figures and captions stay readable over the shaded scene.
    /// </summary>
    private static readonly Color s_sheet = new(0.06f, 0.08f, 0.13f, 0.94f);

    /// <summary>The level-complete screen: every figure of the payout, the double-bonus offer, menu, restart and next.</summary>
    private static void BuildLevelComplete(GameObject canvas, GameplayManager gm)
    {
        var screen = UiKit.Screen(canvas, "MissionCompletePanel", s_dim);
        var panel = UiKit.Box(screen, "Panel", s_sheet, Anchors.Center, new(0, -10), new(680, 560), 0.08f);
        var title = UiKit.Label(panel, "Title", "LEVEL COMPLETE", 50f, Anchors.Top, new(0, 24), new(640, 64), bold: true);
        title.Color = UiKit.Accent;

        // Running distance from the panel's top. The three rows start at 112, 166 and 220 and
        // leave y at 274; the rule, the total and the bonus button are placed relative to that, so
        // another row pushes them down by itself. The panel's height of 560 and the bottom buttons
        // do not move with it.
        float y = 112f;
        (gm.frontflips, gm.frontflipspoints) = Row(panel, "Front flips", "\u00D7 150", ref y);
        (gm.backflips, gm.backflipspoints) = Row(panel, "Back flips", "\u00D7 150", ref y);
        (gm.totalBonus, gm.bonuspoints) = Row(panel, "Bike bonus", "\u00D7 3000", ref y);
        UiKit.Box(panel, "Rule", new Color(1f, 1f, 1f, 0.18f), Anchors.Top, new(0, y + 6), new(580, 3), 0f);
        UiKit.Label(panel, "TotalCaption", "TOTAL", 34f, Anchors.TopLeft, new(50, y + 18), new(300, 50), bold: true, alignment: TextAnchor.MiddleLeft);
        // Starts at "0" like the row figures; no sum is worked out here, the manager gets the
        // label to write to.
        gm.totalpoints = UiKit.Label(panel, "TotalPoints", "0", 44f, Anchors.TopRight, new(-50, y + 14), new(300, 56), bold: true,
            alignment: TextAnchor.MiddleRight);
        gm.totalpoints.Color = new Color(1f, 0.84f, 0.25f);

        // With y at 274 the button covers 360 to 426 from the top, clear of the bottom buttons,
        // which begin at 460 (560 - 30 - 70).
        var bonus = UiKit.Button(panel, HudControls.DoubleBonus, "\u25B6  DOUBLE BONUS", Anchors.Top, new(0, y + 86), new(420, 66),
            gm.reqDoubleBonus, UiKit.AccentDark, 28f);
        gm.DoubleBonus = bonus.GameObject;
        // Takes the same slot as the bonus button, so the two would overlap if both were active.
        // The note therefore starts hidden and the button shown.
        gm.replayNote = UiKit.Label(panel, "ReplayNote", ReplayBanner.UnpaidCaption, 26f, Anchors.Top, new(0, y + 86), new(560, 66), bold: true);
        gm.replayNote.Color = UiKit.Muted;
        gm.replayNote.GameObject.SetActive(false);

        // Four buttons of 150 fit the 680 wide panel tightly: MENU spans 26 to 176, RESTART 183 to
        // 333, WATCH 347 to 497 and NEXT 504 to 654. A wider size makes neighbours collide unless
        // the offsets change too.
        var size = new Vector2(150, 70);
        UiKit.Button(panel, HudControls.Menu, "MENU", Anchors.BottomLeft, new(26, -30), size, gm.mainMenu, fontSize: 26f);
        UiKit.Button(panel, HudControls.Restart, "RESTART", Anchors.Bottom, new(-82, -30), size, gm.restart, fontSize: 26f);
        // The manager receives the GameObject, not the Button, so it can switch the whole control
        // on or off; NEXT is handed over the same way.
        gm.WatchBTN = UiKit.Button(panel, HudControls.Watch, "\u25B6 WATCH", Anchors.Bottom, new(82, -30), size, gm.WatchRide,
            new Color(0.2f, 0.45f, 0.75f), 26f).GameObject;
        var next = UiKit.Button(panel, HudControls.Next, "NEXT  \u25B6", Anchors.BottomRight, new(-26, -30), size, gm.NextLevel, s_go, 26f);
        gm.NextBTN = next.GameObject;
        // Child of the screen, not of the sheet, so it sits at the top edge of the display and
        // still disappears with the screen.
        UiKit.Button(screen, HudControls.CityStunts, "CITY STUNTS  \u25B6", Anchors.Top, new(0, 8), new(300, 56), gm.LoadSecondMode,
            new Color(0.55f, 0.25f, 0.85f), 26f);
        screen.SetActive(false);
        // BuildRideLines and the level badge read this field later in Build, so it has to be set
        // by the time this method returns.
        gm.MissionCompletePanel = screen;
    }

    /// <summary>
    /// Adds one payout line and returns its two changeable labels, which the caller stores in the
    /// manager. The caption doubles as the prefix of the object names. The factor is display text
    /// and takes no part in a calculation.
    /// </summary>
    private static (Text Count, Text Points) Row(GameObject panel, string caption, string factor, ref float y)
    {
        UiKit.Label(panel, caption, caption, 30f, Anchors.TopLeft, new(50, y), new(260, 48), alignment: TextAnchor.MiddleLeft);
        var count = UiKit.Label(panel, caption + "Count", "0", 30f, Anchors.TopLeft, new(300, y), new(70, 48), bold: true, alignment: TextAnchor.MiddleRight);
        var f = UiKit.Label(panel, caption + "Factor", factor, 26f, Anchors.TopLeft, new(380, y), new(120, 48), alignment: TextAnchor.MiddleLeft);
        f.Color = UiKit.Muted;
        var points = UiKit.Label(panel, caption + "Points", "0", 30f, Anchors.TopRight, new(-50, y), new(160, 48), bold: true,
            alignment: TextAnchor.MiddleRight);
        // A row is 48 high, so a step of 54 leaves a gap of 6 before the next one.
        y += 54f;
        return (count, points);
    }

    /// <summary>The pause screen: resume, restart, menu, and the music, sound and quality settings.</summary>
    private static void BuildPause(GameObject canvas, GameplayManager gm)
    {
        var screen = UiKit.Screen(canvas, "PausePanel", s_dim);
        var panel = UiKit.Box(screen, "Panel", s_sheet, Anchors.Center, Vector2.Zero, new(620, 520), 0.08f);
        UiKit.Label(panel, "Title", "PAUSED", 50f, Anchors.Top, new(0, 22), new(600, 64), bold: true).Color = UiKit.Accent;
        // The button hides its own panel and then resumes the ride, the counterpart of the pause
        // button, which shows the panel and then pauses.
        UiKit.Button(panel, HudControls.Resume, "\u25B6  RESUME", Anchors.Top, new(0, 104), new(400, 72), () =>
        {
            screen.SetActive(false);
            gm.Resume();
        }, s_go, 32f);
        // Two buttons of 190 centred at -105 and 105 leave 20 between them and together span 400,
        // the width of RESUME above.
        UiKit.Button(panel, HudControls.Restart, "RESTART", Anchors.Top, new(-105, 192), new(190, 64), gm.restart);
        UiKit.Button(panel, HudControls.Menu, "MENU", Anchors.Top, new(105, 192), new(190, 64), gm.mainMenu);

        UiKit.Box(panel, "Rule", new Color(1f, 1f, 1f, 0.15f), Anchors.Top, new(0, 278), new(540, 3), 0f);
        // A caption and its switch take 240 together, so the pairs span 50 to 290 and 330 to 570,
        // leaving 50 at both sides of the 620 wide panel.
        gm.Music = Switch(panel, HudControls.Music, "MUSIC", 50f, gm.checkMusic);
        gm.Sound = Switch(panel, HudControls.Sound, "SOUND", 330f, gm.checkSound);
        UiKit.Label(panel, "QualityCaption", "GRAPHICS", 26f, Anchors.Top, new(0, 380), new(300, 40), bold: true);
        // The number passed on is the quality level, 0 for low up to 2 for high. The buttons are
        // kept by the manager because a click does not change their look here.
        gm.Lowqlty = Toggle(panel, HudControls.QualityLow, "LOW", new(-180, 430), () => gm.setQualitySettings(0));
        gm.MediumQlty = Toggle(panel, HudControls.QualityMedium, "MEDIUM", new(0, 430), () => gm.setQualitySettings(1));
        gm.HighQlty = Toggle(panel, HudControls.QualityHigh, "HIGH", new(180, 430), () => gm.setQualitySettings(2));
        screen.SetActive(false);
        gm.PausePanel = screen;
    }

    /// <summary>
    /// Creates a button that starts with the Off sprite and runs onClick; showing the new state is
    /// left to code outside this method. The anchor is nullable because a default argument must be
    /// a compile-time constant, so null stands for Anchors.Top.
    /// </summary>
    private static Button Toggle(GameObject panel, string control, string caption, Vector2 position, Action onClick,
        Vector2? anchor = null, float width = 160f)
    {
        var obj = panel.CreateChild(control);
        RectTransform.On(obj).Anchor(anchor ?? Anchors.Top, position, new(width, 56));
        var image = obj.AddComponent<Image>();
        image.Sprite = Art.Off;
        var button = obj.AddComponent<Button>();
        button.ControlName = control;
        button.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.OnClick.Add(onClick);
        UiKit.Label(obj, "Caption", caption, 22f, Anchors.Center, Vector2.Zero, new(width, 56), bold: true);
        return button;
    }

    /// <summary>A setting's name with its switch beside it, the switch reading "ON" or "OFF" as it is set.</summary>
    private static Button Switch(GameObject panel, string control, string name, float x, Action onClick)
    {
        UiKit.Label(panel, name + "Caption", name, 26f, Anchors.TopLeft, new(x, 300), new(120, 56), bold: true, alignment: TextAnchor.MiddleLeft);
        // The caption begins as the off text to match the Off sprite that Toggle sets. The
        // SwitchCaption component then gets the On sprite and the label, which it needs to keep
        // the word in step with the setting.
        var toggle = Toggle(panel, control, SwitchCaption.OffText, new(x + 120f, 300), onClick, Anchors.TopLeft, 120f);
        var state = toggle.GameObject.AddComponent<SwitchCaption>();
        state.on = Art.On;
        state.caption = UiKit.CaptionOf(toggle);
        return toggle;
    }

    /// <summary>
    /// LATER closes the panel without telling the manager, while RATE calls gm.Rate and hides
    /// nothing itself.
    /// </summary>
    private static void BuildRating(GameObject canvas, GameplayManager gm)
    {
        var screen = UiKit.Screen(canvas, "RateusPanel", new Color(0f, 0f, 0f, 0.5f));
        var panel = UiKit.Box(screen, "Panel", UiKit.Dialog, Anchors.Center, Vector2.Zero, new(560, 300), 0.1f);
        UiKit.Label(panel, "Title", "ENJOYING RAMP RIDER?", 36f, Anchors.Top, new(0, 30), new(540, 50), bold: true).Color = UiKit.Accent;
        UiKit.Label(panel, "Body", "Tell other riders with a rating.", 26f, Anchors.Top, new(0, 94), new(520, 40)).Color = UiKit.Muted;
        UiKit.Button(panel, HudControls.RateLater, "LATER", Anchors.BottomLeft, new(50, -34), new(200, 66), () => screen.SetActive(false));
        UiKit.Button(panel, HudControls.Rate, "\u2605 RATE", Anchors.BottomRight, new(-50, -34), new(200, 66), gm.Rate, UiKit.Accent);
        screen.SetActive(false);
        gm.RateusPanel = screen;
    }

    /// <summary>
    /// OK merely hides the panel, so it can be shown again later; the manager holds the reference
    /// for that.
    /// </summary>
    private static void BuildNotice(GameObject canvas, GameplayManager gm)
    {
        var screen = UiKit.Screen(canvas, "AdnotAvailable", new Color(0f, 0f, 0f, 0.5f));
        var panel = UiKit.Box(screen, "Panel", UiKit.Dialog, Anchors.Center, Vector2.Zero, new(520, 240), 0.1f);
        UiKit.Label(panel, "Title", "NO VIDEO AVAILABLE", 34f, Anchors.Top, new(0, 30), new(500, 50), bold: true);
        UiKit.Label(panel, "Body", "Please try again later.", 26f, Anchors.Top, new(0, 86), new(480, 40)).Color = UiKit.Muted;
        UiKit.Button(panel, HudControls.NoticeOk, "OK", Anchors.Bottom, new(0, -28), new(180, 62), () => screen.SetActive(false));
        screen.SetActive(false);
        gm.AdnotAvailable = screen;
    }

    /// <summary>The loading cover: the level's title and its tip over a dark gradient until the environment is ready.</summary>
    private static void BuildCover(GameObject canvas, GameplayManager gm, string levelTitle, string tip)
    {
        // Built directly rather than with UiKit.Screen, since it shows the cover sprite instead of
        // a flat colour. It is left active so that the unfinished environment is hidden from the
        // first frame.
        var cover = canvas.CreateChild("envLoadingPanel");
        RectTransform.On(cover).Stretch();
        cover.AddComponent<Image>().Sprite = Art.Cover;
        UiKit.Label(cover, "Game", "RAMP RIDER", 30f, Anchors.Center, new(0, -120), new(800, 44), bold: true).Color = UiKit.Accent;
        UiKit.Label(cover, "Level", levelTitle, 64f, Anchors.Center, new(0, -50), new(1000, 84), bold: true);
        UiKit.Label(cover, "Hint", "TIP  \u00B7  " + tip, 26f, Anchors.Center, new(0, 30), new(1000, 40)).Color = UiKit.Muted;
        var spinnerObj = cover.CreateChild("Spinner");
        RectTransform.On(spinnerObj).Anchor(Anchors.Center, new(0, 130), new(64, 64));
        spinnerObj.AddComponent<BusySpinner>().Color = UiKit.Accent;
        // The cover has no button to close it, so taking it away rests with whoever holds this
        // reference.
        gm.envLoadingPanel = cover;
    }
}
