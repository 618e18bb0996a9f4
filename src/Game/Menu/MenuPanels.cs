/*
 * Assembles the whole menu under one canvas and fills the manager's fields with the widgets it
 * works on. Build is the entry point: it sets the shared sprites and colours, then runs one
 * builder per panel in a fixed order. The coin box, notices and covers are built here too, along
 * with the heading and back button that the panels share. Pieces that should not show at the start
 * are switched off as they are built, and button presses run handlers on the manager or small
 * lambdas.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Menu;

/// <summary>Builds the menu's widget tree, one partial per panel, and hands every piece the manager reads to it.</summary>
internal static partial class MenuPanels
{
    public static void Build(GameObject canvas, MainMenuManager m, Transform showcase, Transform riderShowcase, IBusyIndicator busy)
    {
        m.On = Sprites.RoundedBox("On", new Color(0.2f, 0.72f, 0.35f), 0.3f);
        m.Off = Sprites.RoundedBox("Off", new Color(0.35f, 0.36f, 0.4f), 0.3f);
        m.selected = UiKit.Accent;
        m.notselected = UiKit.ButtonFace;

        // Settings must come first, because the controls and main builders take the finished panel
        // as an argument.
        var settings = BuildSettings(canvas, m);
        BuildControls(canvas, settings);
        BuildMain(canvas, m, settings);
        BuildModes(canvas, m);
        BuildLevels(canvas, m);
        BuildDayNight(canvas, m);
        BuildGarage(canvas, m, showcase);
        BuildPaintShop(canvas, m);
        BuildRiders(canvas, m, showcase, riderShowcase);
        BuildScores(canvas, m);
        BuildAwards(canvas, m);
        BuildCoins(canvas, m);
        BuildNotices(canvas, m);
        BuildQuitPrompt(canvas, m);
        // Kept last so that the covers and the spinner are added to the canvas after the panels
        // they have to lie over.
        BuildCovers(canvas, m, busy);
    }

    /// <summary>
    /// The box hangs on the canvas itself, not on a panel, so switching panels does not hide it.
    /// </summary>
    private static void BuildCoins(GameObject canvas, MainMenuManager m) =>
        m.CoinsText = UiKit.CoinBox(canvas, Anchors.TopRight, new(-24, 20));

    private static void BuildNotices(GameObject canvas, MainMenuManager m)
    {
        var note = UiKit.Box(canvas, "AdnotAvailable", UiKit.Panel, Anchors.Bottom, new(0, -130), new(560, 70), 0.4f);
        note.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(note, "Text", "No video is available right now.", 28f, Anchors.Center, Vector2.Zero, new(540, 60));
        // TimedHide starts its countdown whenever the note is enabled, so showing the note is
        // enough to have it hide again. Switching it off below also cancels a countdown begun
        // during building.
        note.AddComponent<TimedHide>().seconds = 3f;
        note.SetActive(false);
        m.AdnotAvailable = note;

        // Opaque over a darker veil: the menu's buttons and first-run hints must not read through the note.
        var dialog = UiKit.Screen(canvas, "privacyPolicyDialogue", new Color(0f, 0f, 0f, 0.72f));
        var panel = UiKit.Box(dialog, "Dialog", UiKit.Dialog, Anchors.Center, Vector2.Zero, new(720, 380), 0.08f);
        UiKit.Label(panel, "Heading", "Your privacy", 42f, Anchors.Top, new(0, 26), new(660, 56), bold: true);
        var body = UiKit.Label(panel, "Body",
            "Ramp Rider keeps your progress, coins and settings on this computer only. Read our privacy policy to see what the game stores and why.",
            26f, Anchors.Center, new(0, -10), new(640, 140));
        body.Wrap = true;
        body.Color = UiKit.Muted;
        UiKit.Button(panel, MenuControls.Policy, "PRIVACY POLICY", Anchors.Bottom, new(-170, -30), new(300, 70), m.showPrivacyClicked, fontSize: 26f);
        UiKit.Button(panel, MenuControls.Accept, "ACCEPT", Anchors.Bottom, new(170, -30), new(300, 70), m.yesClicked, UiKit.Accent);
        dialog.SetActive(false);
        // The manager gets the full-screen veil, not the inner box, so one SetActive shows or
        // hides both together.
        m.privacyPolicyDialogue = dialog;
    }

    private static void BuildCovers(GameObject canvas, MainMenuManager m, IBusyIndicator busy)
    {
        // With an alpha of 0.7 the garage stays dimly visible behind this cover, which starts
        // hidden.
        var garageCover = UiKit.Screen(canvas, "GarageLoadingPanel", new Color(0.04f, 0.05f, 0.09f, 0.7f));
        m.GarageLoadingText = UiKit.Label(garageCover, "Text", MainMenuManager.OpeningGarageCaption, 36f, Anchors.Center, Vector2.Zero, new(800, 60), bold: true);
        garageCover.SetActive(false);
        m.GarageLoadingPanel = garageCover;

        // Unlike the garage cover, this one is left active, so the menu starts out covered until
        // loadingPanel is switched off.
        var cover = UiKit.Screen(canvas, "loadingPanel", Color.White);
        cover.GetComponent<Image>()!.Sprite = Sprites.Gradient("MenuCover", new Color(0.05f, 0.07f, 0.14f), new Color(0.85f, 0.4f, 0.1f));
        UiKit.Label(cover, "Title", "RAMP RIDER", 96f, Anchors.Center, new(0, -40), new(1100, 130), bold: true);
        UiKit.Label(cover, "Loading", "Loading...", 32f, Anchors.Center, new(0, 60), new(600, 50)).Color = UiKit.Muted;
        m.loadingPanel = cover;

        // The spinner is a child of the canvas rather than of a cover, so it can show with either
        // cover hidden; the busy indicator it is given governs when.
        var spinnerObject = canvas.CreateChild("Busy");
        RectTransform.On(spinnerObject).Anchor(Anchors.BottomRight, new(-40, -40), new(64, 64));
        spinnerObject.AddComponent<BusySpinner>().ShowWhile = busy;
    }

    /// <summary>A panel's heading across the top of the window.</summary>
    private static Text Heading(GameObject panel, string text) =>
        UiKit.Label(panel, "Heading", text, 46f, Anchors.Top, new(0, 34), new(900, 64), bold: true);

    /// <summary>
    /// The button only runs onClick and hides nothing itself, so each panel's handler must close
    /// that panel and show the one to return to.
    /// </summary>
    private static Button BackButton(GameObject panel, Action onClick) =>
        UiKit.Button(panel, MenuControls.Back, "BACK", Anchors.BottomLeft, new(30, -30), new(200, 70), onClick, fontSize: 28f);
}
