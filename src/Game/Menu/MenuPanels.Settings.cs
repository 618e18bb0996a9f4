/*
 * Builds the settings panel, hidden, and returns it so that Build can pass it on to the controls
 * and main panels. Each row is a label and its buttons, placed by fixed offsets from the top left
 * of one box. Presses go to the manager's handlers, and the images, check marks and ghost caption
 * are stored on the manager.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Menu;

internal static partial class MenuPanels
{
    /// <summary>The settings panel: the manager knows only its buttons, the main panel opens it.</summary>
    private static GameObject BuildSettings(GameObject canvas, MainMenuManager m)
    {
        var panel = UiKit.Group(canvas, "Settings");
        panel.SetActive(false);
        Heading(panel, "SETTINGS");
        var box = UiKit.Box(panel, "Box", UiKit.Panel, Anchors.Center, new(0, 20), new(820, 540), 0.06f);

        // Rows 92 apart; the controls row has the KEYS AND GAMEPAD button under it (see the controls screen).
        RowLabel(box, "SOUND", 58);
        // The manager gets the button's Image, not the Button. White as the face colour leaves the
        // colours of a sprite put on it unchanged.
        m.Music = UiKit.Button(box, MenuControls.Music, "MUSIC", Anchors.TopLeft, new(260, 26), new(240, 64), m.checkMusic, Color.White, 28f).GetComponent<Image>();
        m.Sound = UiKit.Button(box, MenuControls.Sound, "EFFECTS", Anchors.TopLeft, new(530, 26), new(240, 64), m.checkSound, Color.White, 28f).GetComponent<Image>();

        RowLabel(box, "GRAPHICS", 150);
        m.Lowqlty = QualityButton(box, m, 0, "LOW", 260);
        m.MediumQlty = QualityButton(box, m, 1, "MEDIUM", 430);
        m.HighQlty = QualityButton(box, m, 2, "HIGH", 600);

        RowLabel(box, "CONTROLS", 242);
        m.manual = UiKit.Button(box, MenuControls.Controls(0), "BUTTONS", Anchors.TopLeft, new(260, 210), new(240, 64), () => m.SetControls(0), fontSize: 28f).GetComponent<Image>();
        m.tilt = UiKit.Button(box, MenuControls.Controls(1), "TILT", Anchors.TopLeft, new(530, 210), new(240, 64), () => m.SetControls(1), fontSize: 28f).GetComponent<Image>();
        // Lies in the top right corner of its button: 470 + 24 = 494, just inside the right edge
        // at 260 + 240 = 500.
        m.manaulaSelected = Check(box, "manaulaSelected", new(470, 214));
        m.tiltSelected = Check(box, "tiltSelected", new(740, 214));

        // The controls buttons end at 274 and this row's button starts at 376; the gap between is
        // for the KEYS AND GAMEPAD button.
        RowLabel(box, "RIDING", 408);
        // The button's own caption stays empty; the text is a separate label of the same size,
        // which the manager holds and can change.
        var ghost = UiKit.Button(box, MenuControls.Ghost, "", Anchors.TopLeft, new(260, 376), new(240, 64), m.ToggleGhost, fontSize: 28f);
        m.ghostCaption = UiKit.Label(ghost.GameObject, "Caption", "", 28f, Anchors.Center, Vector2.Zero, new(240, 64), bold: true);
        var ghostNote = UiKit.Label(box, "GhostNote", "The ghost of your best ride rides beside you.", 22f, Anchors.TopLeft, new(530, 378),
            new(260, 60), alignment: TextAnchor.MiddleLeft);
        ghostNote.Color = UiKit.Muted;
        ghostNote.Wrap = true;

        UiKit.Label(box, "Note", "Quality changes shadows, smoothing, view distance and particles.", 22f, Anchors.TopLeft, new(40, 474),
            new(740, 40), alignment: TextAnchor.MiddleLeft).Color = UiKit.Muted;

        // MainMenu is read at each press, not now, because BuildMain runs only after this panel is
        // built.
        BackButton(panel, () =>
        {
            panel.SetActive(false);
            m.MainMenu?.SetActive(true);
        });
        return panel;
    }

    /// <summary>
    /// Here y is the middle of the row, while the buttons are placed by their top: a button at 26
    /// with height 64 has its middle at 58, the y of its label.
    /// </summary>
    private static void RowLabel(GameObject box, string text, float y) =>
        UiKit.Label(box, text + "Label", text, 28f, Anchors.TopLeft, new(40, y - 20), new(200, 40), bold: true, TextAnchor.MiddleLeft);

    /// <summary>
    /// The handler can capture no directly, as each call has its own parameter; the three calls
    /// pass 0, 1 and 2.
    /// </summary>
    private static Image QualityButton(GameObject box, MainMenuManager m, int no, string caption, float x) =>
        UiKit.Button(box, MenuControls.Quality(no), caption, Anchors.TopLeft, new(x, 118), new(150, 64), () => m.setQualitySettings(no), Color.White, 26f)
            .GetComponent<Image>()!;

    /// <summary>
    /// The mark lies over a button, so it takes no pointer hits and a press there still reaches the
    /// button.
    /// </summary>
    private static GameObject Check(GameObject box, string name, Vector2 position)
    {
        var check = UiKit.Box(box, name, Color.White, Anchors.TopLeft, position, new(24, 24));
        check.GetComponent<Image>()!.Sprite = Sprites.Disc(name, new Color(0.3f, 0.9f, 0.45f));
        check.GetComponent<Image>()!.RaycastTarget = false;
        return check;
    }
}
