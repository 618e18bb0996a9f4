/*
 * Builds the controls screen, inactive, and fills the fields of the ControlsScreen component on
 * it, which does the work once the player acts: tabs call ShowScheme, slots call Choose, the reset
 * button calls ResetToDefaults and the waiting layer calls CancelCapture. The table is built once
 * and shared by the tabs. BACK and the button added to the settings' box swap the two panels, so
 * the settings have to be built first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Controls;
using Game.Shell;

namespace Game.Menu;

internal static partial class MenuPanels
{
    /// <summary>
    /// Left edges of the slot columns, measured from the table's edge: two for keys, then two for
    /// pad buttons. With a width of 160 the first ends at 590, short of the next at 600. There must
    /// be an entry for each of BindingSlot.Columns, as the loop below indexes by column.
    /// </summary>
    private static readonly float[] SlotX = [430f, 600f, 800f, 970f];
    private const float SlotWidth = 160f;
    private static readonly Color RowStripe = new(1f, 1f, 1f, 0.04f);

    /// <summary>
    /// The controls screen, opened from the settings' KEYS AND GAMEPAD: a tab per way of riding, a row per action with
    /// its two keys and two pad buttons, the line that reports a change, RESET TO DEFAULTS, and the layer that waits
    /// for a key over everything.
    /// </summary>
    private static void BuildControls(GameObject canvas, GameObject settings)
    {
        var panel = UiKit.Group(canvas, "ControlsScreen");
        panel.SetActive(false);
        var screen = panel.AddComponent<ControlsScreen>();
        Heading(panel, "CONTROLS");

        var schemes = ControlSchemes.All;
        screen.tabs = new Button[schemes.Count];
        for (int s = 0; s < schemes.Count; s++)
        {
            // The lambda would otherwise share the loop variable, which equals schemes.Count by
            // the time a tab is pressed.
            int index = s;
            // Subtracting half of the last index centres the row of tabs: three of them would
            // stand at -236, 0 and 236.
            screen.tabs[s] = UiKit.Button(panel, MenuControls.SchemeTab(s), schemes[s].Title, Anchors.Top, new((s - (schemes.Count - 1) / 2f) * 236f, 112f),
                new(220, 50), () => screen.ShowScheme(index), fontSize: 24f);
        }

        var box = UiKit.Box(panel, "Table", UiKit.Panel, Anchors.Top, new(0, 174), new(1160, 444), 0.04f);
        screen.table = box.GetComponent<RectTransform>();
        UiKit.Label(box, "ActionHeading", "ACTION", 20f, Anchors.TopLeft, new(28, 8), new(360, 28), bold: true, TextAnchor.MiddleLeft).Color = UiKit.Muted;
        // Spans both key columns, from 430 to 600 + 160 = 760, so 330 wide; the pad heading does
        // the same for the last two.
        UiKit.Label(box, "KeysHeading", "KEYBOARD", 20f, Anchors.TopLeft, new(SlotX[0], 8), new(SlotX[1] + SlotWidth - SlotX[0], 28), bold: true).Color = UiKit.Muted;
        UiKit.Label(box, "PadHeading", "GAMEPAD", 20f, Anchors.TopLeft, new(SlotX[2], 8), new(SlotX[3] + SlotWidth - SlotX[2], 28), bold: true).Color = UiKit.Muted;

        // The size of the largest scheme, so that whichever tab is chosen finds enough rows.
        int rows = ControlSchemes.MostActions;
        screen.rows = new GameObject[rows];
        screen.rowLabels = new Text[rows];
        screen.slots = new Button[rows * BindingSlot.Columns];
        for (int row = 0; row < rows; row++)
        {
            var line = UiKit.Box(box, "Row" + row, row % 2 == 0 ? RowStripe : Color.Clear, Anchors.TopLeft, new(12, ControlsScreen.TableTop + row * ControlsScreen.RowHeight),
                new(1136, ControlsScreen.RowHeight), 0.2f);
            line.GetComponent<Image>()!.RaycastTarget = false;
            screen.rows[row] = line;
            screen.rowLabels[row] = UiKit.Label(line, "Label", "", 22f, Anchors.Left, new(16, 0), new(400, ControlsScreen.RowHeight), alignment: TextAnchor.MiddleLeft);
            for (int column = 0; column < BindingSlot.Columns; column++)
            {
                int r = row, c = column;
                // Slots lie row after row in one flat array, so with four columns row 2, column 1
                // is slot 9. The 12 taken off x is the row's own inset in the table, which keeps
                // the slots in line with the headings.
                screen.slots[row * BindingSlot.Columns + column] = UiKit.Button(line, MenuControls.BindingSlot(row, column), "\u2014", Anchors.Left,
                    new(SlotX[column] - 12f, 0), new(SlotWidth, ControlsScreen.RowHeight - 4f), () => screen.Choose(r, c), fontSize: 19f);
            }
        }

        // Both lines sit centred between BACK and RESET TO DEFAULTS, clear of either.
        screen.notice = UiKit.Label(panel, "Notice", "", 22f, Anchors.Bottom, new(-40, -74), new(720, 30));
        screen.fixedKeys = UiKit.Label(panel, "FixedKeys", "", 20f, Anchors.Bottom, new(-40, -42), new(720, 28));
        screen.fixedKeys.Color = UiKit.Muted;
        screen.reset = UiKit.Button(panel, MenuControls.ResetControls, "RESET TO DEFAULTS", Anchors.BottomRight, new(-30, -30), new(280, 70), screen.ResetToDefaults, fontSize: 24f);
        BackButton(panel, () =>
        {
            panel.SetActive(false);
            settings.SetActive(true);
        });

        // Throws if the settings panel has no child named "Box" yet.
        var settingsBox = settings.Transform.Find("Box")!.GameObject;
        UiKit.Button(settingsBox, MenuControls.Keys, "KEYS AND GAMEPAD", Anchors.TopLeft, new(260, 290), new(510, 60), () =>
        {
            settings.SetActive(false);
            panel.SetActive(true);
        }, fontSize: 26f);

        // Last, so it lies over the table and the BACK button while it waits.
        var waiting = UiKit.Screen(panel, "Waiting", new Color(0f, 0f, 0f, 0.55f));
        // The button is the whole layer, so a click anywhere on it cancels, and MenuFocus finds it
        // instead of the buttons it covers.
        var catcher = waiting.AddComponent<Button>();
        catcher.ControlName = MenuControls.CancelBinding;
        catcher.OnClick.Add(screen.CancelCapture);
        var dialog = UiKit.Box(waiting, "Dialog", UiKit.Dialog, Anchors.Center, Vector2.Zero, new(640, 200), 0.1f);
        // Lets a click on the dialog through to the layer behind it, so that it cancels too.
        dialog.GetComponent<Image>()!.RaycastTarget = false;
        screen.waitingText = UiKit.Label(dialog, "Prompt", "", 32f, Anchors.Top, new(0, 40), new(600, 50), bold: true);
        UiKit.Label(dialog, "Hint", "Esc or a click cancels, Delete clears the slot.", 22f, Anchors.Top, new(0, 110), new(600, 36)).Color = UiKit.Muted;
        waiting.SetActive(false);
        screen.waiting = waiting;
    }
}
