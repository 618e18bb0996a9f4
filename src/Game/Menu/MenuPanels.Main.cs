/*
 * Builds the main menu screen and its two hint bubbles. Play, Garage and Settings change screens
 * in their own lambdas, which hide this group and show the next one; the other buttons go straight
 * to a MainMenuManager method. The settings group is passed in, so it has to exist before this
 * screen is built.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Menu;

internal static partial class MenuPanels
{
    private static void BuildMain(GameObject canvas, MainMenuManager m, GameObject settings)
    {
        var main = UiKit.Group(canvas, "MainMenu");
        m.MainMenu = main;
        UiKit.Label(main, "Title", "RAMP RIDER", 76f, Anchors.TopLeft, new(56, 40), new(620, 100), bold: true, TextAnchor.MiddleLeft);
        UiKit.Label(main, "Tagline", "Impossible tracks. Real physics.", 28f, Anchors.TopLeft, new(60, 128), new(620, 40), alignment: TextAnchor.MiddleLeft).Color = UiKit.Muted;

        UiKit.Button(main, MenuControls.Play, "PLAY", Anchors.TopLeft, new(60, 220), new(360, 96), () =>
        {
            HideHints(m);
            main.SetActive(false);
            m.DirectGameStart();
            // modeSelection is a child of GameModes, which starts hidden, so the cards show only
            // once that group is active too.
            m.modeSelection?.SetActive(true);
            m.Anim(1);
        }, UiKit.Accent, 44f);
        UiKit.Button(main, MenuControls.Garage, "GARAGE", Anchors.TopLeft, new(60, 336), new(360, 76), () =>
        {
            HideHints(m);
            main.SetActive(false);
            m.Garage?.SetActive(true);
            m.setpanel();
            m.SetBikeSelectionCamPOs();
            m.Anim(2);
        });
        UiKit.Button(main, MenuControls.Settings, "SETTINGS", Anchors.TopLeft, new(60, 428), new(360, 76), () =>
        {
            // Unlike Play and Garage, this leaves the hints' own flags alone, so a hint that was
            // showing is back when the main menu returns.
            main.SetActive(false);
            settings.SetActive(true);
        });
        UiKit.Button(main, MenuControls.Quit, "QUIT", Anchors.TopLeft, new(60, 520), new(360, 64), m.AskToQuit, QuitFace, 28f);

        UiKit.Button(main, MenuControls.Rate, "RATE US", Anchors.BottomLeft, new(60, -36), new(170, 58), m.RateUs, fontSize: 24f);
        UiKit.Button(main, MenuControls.Leaderboard, "SCORES", Anchors.BottomLeft, new(245, -36), new(170, 58), m.ShowLeaderBoardBtn_Click, fontSize: 24f);
        UiKit.Button(main, MenuControls.Achievements, "AWARDS", Anchors.BottomLeft, new(430, -36), new(170, 58), m.ShowAchievementBtn_Click, fontSize: 24f);
        UiKit.Button(main, MenuControls.FreeCoins, "+500 FREE", Anchors.TopRight, new(-24, 92), new(230, 58), m.ReqFreeCoins,
            new Color(0.2f, 0.62f, 0.3f, 0.95f), 26f);

        // Can be filled after the buttons because HideHints reads it only on a press. Each hint is
        // level with its button: Play's centre is 220 + 48 = 268, and its hint's is 238 + 30 =
        // 268.
        m.tuts =
        [
            Hint(main, "PlayHint", "Pick a mode and a level to ride", new(440, 238)),
            Hint(main, "GarageHint", "Buy and paint bikes here", new(440, 344)),
        ];
    }

    /// <summary>
    /// Returned hidden, and without raycasts so that it cannot take a press; m.tuts is the handle
    /// for showing it.
    /// </summary>
    private static GameObject Hint(GameObject panel, string name, string text, Vector2 position)
    {
        var box = UiKit.Box(panel, name, new Color(1f, 0.96f, 0.85f, 0.95f), Anchors.TopLeft, position, new(380, 60), 0.5f);
        box.GetComponent<Image>()!.RaycastTarget = false;
        var label = UiKit.Label(box, "Text", text, 24f, Anchors.Center, Vector2.Zero, new(360, 50), bold: true);
        label.Color = new Color(0.2f, 0.15f, 0.1f);
        label.Shadow = false;
        box.SetActive(false);
        return box;
    }

    /// <summary>
    /// Clears each hint's own flag, so showing the main menu again does not bring it back.
    /// </summary>
    private static void HideHints(MainMenuManager m)
    {
        foreach (var t in m.tuts) t.SetActive(false);
    }
}
