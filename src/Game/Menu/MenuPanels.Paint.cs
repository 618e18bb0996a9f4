/*
 * Builds the paint shop, inactive, with three tabs over three colour pickers that fill the same
 * place in one box. A swatch passes its colour's index to the manager's handler for that part, and
 * the apply button calls buySelectedColors. The manager's colors table must be filled before this
 * runs, because the swatches are counted and coloured from it here. The pickers are left active,
 * so showing one at a time is up to the code that handles the tabs.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Menu;

internal static partial class MenuPanels
{
    private const int SwatchColumns = 4;
    private const float SwatchSize = 76f;
    /// <summary>
    /// Centre to centre. A swatch with its frame is 84 wide, which leaves 12 between frames, and
    /// four columns take 3 * 96 + 84 = 372 of the box's 440.
    /// </summary>
    private const float SwatchPitch = 96f;

    /// <summary>
    /// The paint shop, shown in place of the garage's widgets: the body, wheels and exhaust tabs over their colour
    /// pickers on the right, the apply button with the price under them, the bike on the showcase to the left.
    /// </summary>
    private static void BuildPaintShop(GameObject canvas, MainMenuManager m)
    {
        var shop = UiKit.Group(canvas, "PaintShop");
        shop.SetActive(false);
        m.PaintShop = shop;
        Heading(shop, "PAINT SHOP");
        // Both tab faces are made here but not yet put on a tab; Tab returns each tab's Image so
        // that its sprite can be set later.
        m.selectedButton = Sprites.RoundedBox("TabSelected", UiKit.Accent, 0.3f);
        m.UnselectedButton = Sprites.RoundedBox("TabUnselected", UiKit.ButtonFace, 0.3f);

        var box = UiKit.Box(shop, "Pickers", UiKit.Panel, Anchors.TopRight, new(-30, 110), new(440, 470), 0.06f);
        m.BodyPaint = Tab(box, MenuControls.PaintBody, "BODY", 0, m.changebodyPaint);
        m.WheelPaint = Tab(box, MenuControls.PaintWheels, "WHEELS", 1, m.changeWheelPaint);
        m.exaustPaint = Tab(box, MenuControls.PaintExhaust, "EXHAUST", 2, m.changeExaustPaint);
        // The three pickers share one colour table and differ only in name and handler, so an
        // index means the same colour in each.
        m.BodyPaintPanel = Picker(box, "BodyPaintPanel", m.colors, m.changecolorBtn);
        m.wheelPaintPAnel = Picker(box, "wheelPaintPAnel", m.colors, m.changeWheelcolorBtn);
        m.exaustpaintPanel = Picker(box, "exaustpaintPanel", m.colors, m.changecExaustcolorBtn);
        // Read once, when the menu is built; the label does not follow a later change.
        string perPart = PaintSelection.PartPrice.ToString(CultureInfo.InvariantCulture);
        UiKit.Label(box, "PriceNote", "Each repainted part costs " + perPart + " coins", 22f, Anchors.Bottom, new(0, -26), new(400, 36)).Color = UiKit.Muted;

        // The hint lies under the apply button, whose opaque face covers it while something is repainted.
        UiKit.Label(shop, "ApplyHint", "Pick a colour to try it on", 24f, Anchors.BottomRight, new(-30, -30), new(440, 84)).Color = UiKit.Muted;
        var apply = UiKit.Button(shop, MenuControls.ApplyPaint, "", Anchors.BottomRight, new(-30, -30), new(440, 84), m.buySelectedColors,
            new Color(0.2f, 0.62f, 0.3f));
        UiKit.Label(apply.GameObject, "Caption", "APPLY", 30f, Anchors.Left, new(28, 0), new(160, 50), bold: true, TextAnchor.MiddleLeft);
        UiKit.Coin(apply.GameObject, Anchors.Right, new(-190, 0), 36f);
        m.apllycolorprice = UiKit.Label(apply.GameObject, "Price", "0", 34f, Anchors.Right, new(-28, 0), new(150, 50), bold: true, TextAnchor.MiddleRight);
        // Caption, coin and price are children of this object, so hiding it removes them together
        // and uncovers the hint.
        m.applyColorBtn = apply.GameObject;

        BackButton(shop, m.ClosePaintShop);
    }

    /// <summary>
    /// Tabs are 128 wide and 138 apart. The third starts at 18 + 2 * 138 = 294 and ends at 422,
    /// leaving the same 18 margin on the right as on the left.
    /// </summary>
    private static Image Tab(GameObject box, string control, string caption, int column, Action onClick) =>
        UiKit.Button(box, control, caption, Anchors.TopLeft, new(18 + column * 138, 18), new(128, 56), onClick, Color.White, 24f).GetComponent<Image>()!;

    /// <summary>A grid of colour buttons, one per colour of the table, with the ring that marks the pick.</summary>
    private static GameObject Picker(GameObject box, string name, Color[] colors, Action<int> pick)
    {
        var panel = UiKit.Group(box, name);
        // Rounds up, so a part-filled last row still counts: 10 colours give 13 / 4 = 3 rows.
        int rows = (colors.Length + SwatchColumns - 1) / SwatchColumns;
        var swatches = new RectTransform[colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            // A copy for each lambda; the shared loop variable would hand every swatch's handler
            // colors.Length.
            int colorno = i;
            // Centres the grid, then lifts it by 8. With 16 colours, number 6 is in column 2 and
            // row 1, so x = 0.5 * 96 = 48 and y = -0.5 * 96 - 8 = -56.
            var at = new Vector2((i % SwatchColumns - (SwatchColumns - 1) * 0.5f) * SwatchPitch, (i / SwatchColumns - (rows - 1) * 0.5f) * SwatchPitch - 8f);
            UiKit.Box(panel, "Frame" + i, new Color(1f, 1f, 1f, 0.16f), Anchors.Center, at, new(SwatchSize + 8f, SwatchSize + 8f), 0.35f)
                .GetComponent<Image>()!.RaycastTarget = false;
            var swatch = UiKit.Button(panel, MenuControls.Swatch(i), "", Anchors.Center, at, new(SwatchSize, SwatchSize), () => pick(colorno), colors[i]);
            // Kept in the order of the colour table, so a colour's index also finds its swatch.
            swatches[i] = swatch.GetComponent<RectTransform>()!;
        }
        // Built last to lie over the swatches: at 104 across it is wider than the pitch and
        // reaches over the neighbouring frames. That is also why it must not be a raycast target,
        // or it would take their presses.
        var ring = UiKit.Box(panel, "Picked", Color.White, Anchors.Center, Vector2.Zero, new(SwatchSize + 28f, SwatchSize + 28f));
        ring.GetComponent<Image>()!.Sprite = Sprites.Ring("PickedRing", Color.White, 0.07f);
        ring.GetComponent<Image>()!.RaycastTarget = false;
        var picker = panel.AddComponent<PaintPicker>();
        picker.swatches = swatches;
        // The ring starts at the panel's centre; the picker gets it along with the swatches'
        // rectangles, which hold the places it can mark.
        picker.marker = ring.GetComponent<RectTransform>();
        return panel;
    }
}
