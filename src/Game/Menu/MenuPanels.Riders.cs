using Engine.Core;
using Engine.UI;
using Game.Shell;

namespace Game.Menu;

internal static partial class MenuPanels
{
    /// <summary>
    /// The rider panel: the rider on the showcase between the arrows, his name and line on a card at the left, BUY with
    /// his price or SELECT at the bottom, and a drag area of its own that turns the rider showcase.
    /// </summary>
    private static void BuildRiders(GameObject canvas, MainMenuManager m, Transform showcase, Transform riderShowcase)
    {
        var panel = UiKit.Group(canvas, "CharacterSelectionPanel");
        panel.SetActive(false);
        m.CharacterSelectionPanel = panel;
        Heading(panel, "CHOOSE YOUR RIDER");

        var rotator = DragArea(panel, m, showcase);
        rotator.CarCamObj1 = riderShowcase;
        rotator.CharacterSelection = panel;

        // Narrow enough to stay clear of the previous arrow beside the rider.
        var card = UiKit.Box(panel, "RiderCard", UiKit.Panel, Anchors.Left, new(30, 0), new(300, 170), 0.08f);
        UiKit.Label(card, "Label", "RIDER", 22f, Anchors.TopLeft, new(22, 20), new(256, 26), bold: true, TextAnchor.MiddleLeft).Color = UiKit.Muted;
        m.CharacterNameText = UiKit.Label(card, "Name", "", 48f, Anchors.TopLeft, new(20, 50), new(270, 60), bold: true, TextAnchor.MiddleLeft);
        m.CharacterTaglineText = UiKit.Label(card, "Tagline", "", 22f, Anchors.TopLeft, new(22, 112), new(260, 44), alignment: TextAnchor.UpperLeft);
        m.CharacterTaglineText.Wrap = true;
        m.CharacterTaglineText.Color = UiKit.Muted;

        (m.PreviousCharacterBtn, m.NextCharacterBtn) = Arrows(panel, m.previousCharacter, m.NextCharacter);
        (m.UnlockCharacterBtn, m.CharacterPriceText) = BuyButton(panel, m.UnlockCharacter);
        (m.CharacterShortfall, m.CharacterShortfallText) = ShortfallNote(panel, "CharacterShortfall");
        m.SelectCharacterBtn = UiKit.Button(panel, MenuControls.Select, "SELECT", Anchors.Bottom, new(0, -30), new(340, 84), m.SelectCharacter, UiKit.Accent, 38f).GameObject;

        BackButton(panel, () =>
        {
            m.BacktoGarage();
            panel.SetActive(false);
            m.Garage?.SetActive(true);
            m.Anim(2);
        });
    }
}
