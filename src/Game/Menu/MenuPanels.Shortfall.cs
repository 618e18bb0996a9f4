using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Menu;

internal static partial class MenuPanels
{
    /// <summary>The red note over a panel's buy button that says how many coins a bike or a rider still needs; it goes after 3 s.</summary>
    private static (GameObject Note, Text Text) ShortfallNote(GameObject panel, string name)
    {
        var note = UiKit.Box(panel, name, new Color(0.55f, 0.08f, 0.08f, 0.95f), Anchors.Bottom, new(0, -128), new(520, 60), 0.5f);
        note.GetComponent<Image>()!.RaycastTarget = false;
        var text = UiKit.Label(note, "Text", "", 28f, Anchors.Center, Vector2.Zero, new(500, 52), bold: true);
        note.AddComponent<TimedHide>().seconds = 3f;
        note.SetActive(false);
        return (note, text);
    }
}
