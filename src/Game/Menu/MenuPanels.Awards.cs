/*
 * Builds the awards screen as an inactive panel and leaves everything that changes later in fields
 * of MainMenuManager: the panel itself, the count label and one AwardCard for each entry of
 * AwardBook.All. The texts start empty, so they have to be filled in through those fields. BACK
 * runs the manager's CloseAwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Awards;
using Game.Shell;

namespace Game.Menu;

internal static partial class MenuPanels
{
    /// <summary>The awards screen: a card per award in two columns, with how many are earned under the heading.</summary>
    private static void BuildAwards(GameObject canvas, MainMenuManager m)
    {
        var panel = UiKit.Group(canvas, "AwardsPanel");
        panel.SetActive(false);
        m.AwardsPanel = panel;
        Heading(panel, "AWARDS");
        m.awardsCount = UiKit.Label(panel, "Count", "", 26f, Anchors.Top, new(0, 92), new(600, 36));
        m.awardsCount.Color = UiKit.Muted;

        int count = AwardBook.All.Count;
        // The height is fixed and does not follow the count: the sixth row ends at 142 + 5 * 78 +
        // 68 = 600, inside the backing's end at 614.
        UiKit.Box(panel, "Backing", UiKit.Panel with { A = 0.92f }, Anchors.Top, new(0, 130), new(1250, 484), 0.04f)
            .GetComponent<Image>()!.RaycastTarget = false;
        m.awardCards = new AwardCard[count];
        for (int i = 0; i < count; i++)
        {
            // Even cards go left and odd ones right, and i / 2 is a whole-number division, so each
            // pair shares a row: card 5 lands at x 305, y 142 + 2 * 78 = 298.
            var position = new Vector2((i % 2 == 0 ? -1f : 1f) * 305f, 142 + i / 2 * 78f);
            var card = UiKit.Box(panel, "Award" + i, Color.White, Anchors.Top, position, new(580, 68), 0.3f);
            card.GetComponent<Image>()!.RaycastTarget = false;
            var icon = UiKit.Box(card, "Icon", Color.White, Anchors.Left, new(10, 0), new(54, 54));
            icon.GetComponent<Image>()!.RaycastTarget = false;
            m.awardCards[i] = new AwardCard
            {
                face = card.GetComponent<Image>(),
                icon = icon.GetComponent<Image>(),
                title = UiKit.Label(card, "Title", "", 26f, Anchors.TopLeft, new(76, 6), new(380, 32), bold: true, TextAnchor.MiddleLeft),
                line = UiKit.Label(card, "Line", "", 19f, Anchors.TopLeft, new(76, 38), new(400, 24), alignment: TextAnchor.MiddleLeft),
                state = UiKit.Label(card, "State", "", 18f, Anchors.Right, new(-14, 0), new(100, 30), bold: true, TextAnchor.MiddleRight),
            };
        }
        BackButton(panel, m.CloseAwards);
    }
}
