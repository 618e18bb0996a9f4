using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Menu;

internal static partial class MenuPanels
{
    private static readonly Color QuitFace = new(0.62f, 0.14f, 0.12f, 0.95f);

    /// <summary>
    /// The small "quit?" prompt: QUIT ends the game, STAY (or Esc again, as it carries the back control) closes it.
    /// It covers the whole window, so nothing under it can be pressed while it asks.
    /// </summary>
    private static void BuildQuitPrompt(GameObject canvas, MainMenuManager m)
    {
        var prompt = UiKit.Screen(canvas, "QuitPrompt", new Color(0f, 0f, 0f, 0.6f));
        var panel = UiKit.Box(prompt, "Dialog", UiKit.Dialog, Anchors.Center, Vector2.Zero, new(560, 280), 0.1f);
        UiKit.Label(panel, "Heading", "Quit Ramp Rider?", 40f, Anchors.Top, new(0, 28), new(520, 56), bold: true);
        UiKit.Label(panel, "Body", "Your bikes, coins and levels are saved.", 26f, Anchors.Top, new(0, 96), new(520, 40)).Color = UiKit.Muted;
        UiKit.Button(panel, MenuControls.Back, "STAY", Anchors.BottomLeft, new(40, -32), new(220, 70), m.StayInGame, fontSize: 28f);
        UiKit.Button(panel, MenuControls.ConfirmQuit, "QUIT", Anchors.BottomRight, new(-40, -32), new(220, 70), m.QuitGame, QuitFace, 28f);
        prompt.SetActive(false);
        m.QuitPrompt = prompt;
    }
}
