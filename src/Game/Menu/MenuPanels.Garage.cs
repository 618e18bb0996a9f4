/*
 * Builds the garage, inactive, and stores its widgets on MainMenuManager, which does the work
 * behind the buttons. The helpers each make one piece and return what the manager has to change
 * later, such as a price text or a bar's fill. Build order matters, as later widgets lie over
 * earlier ones. SELECT and BACK both end by looking at the manager's panelno to choose which Anim
 * to play.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Menu;

internal static partial class MenuPanels
{
    /// <summary>
    /// The panel is switched on through m.Garage when a level is chosen; showcase is the transform
    /// that dragging turns.
    /// </summary>
    private static void BuildGarage(GameObject canvas, MainMenuManager m, Transform showcase)
    {
        var garage = UiKit.Group(canvas, "Garage");
        garage.SetActive(false);
        m.Garage = garage;
        Heading(garage, "GARAGE");

        DragArea(garage, m, showcase);

        var specs = UiKit.Box(garage, "Specs", UiKit.Panel, Anchors.Left, new(30, 0), new(330, 270), 0.08f);
        m.Engine = SpecBar(specs, "ENGINE", 0);
        m.Jump = SpecBar(specs, "JUMP", 1);
        m.Braking = SpecBar(specs, "BRAKING", 2);
        m.Fork = SpecBar(specs, "FORK", 3);

        (m.Left, m.right) = Arrows(garage, m.Previous, m.Next);
        (m.unlockBtn, m.bikepriceText) = BuyButton(garage, m.PurchaseBike);
        (m.notEnoughCoins, m.notEnoughCoinsText) = ShortfallNote(garage, "notEnoughCoins");

        // Has the same place and size as the BUY button and is built after it, so it covers BUY
        // whenever both are active.
        m.selectBtn = UiKit.Button(garage, MenuControls.Select, "SELECT", Anchors.Bottom, new(0, -30), new(340, 84), () =>
        {
            m.setbike();
            // panelno is read at the press and after setbike, so a change made there counts.
            if (m.panelno == 0) m.Anim(0);
        }, UiKit.Accent, 38f).GameObject;

        m.Modify = UiKit.Button(garage, MenuControls.Paint, "PAINT", Anchors.BottomRight, new(-30, -30), new(200, 70), m.OpenPaintShop, fontSize: 28f).GameObject;

        BackButton(garage, () =>
        {
            m.backtoMainuBtn();
            m.BAckGarage();
            // Read after the two calls above: 0 plays Anim(0), anything else Anim(1).
            m.Anim(m.panelno == 0 ? 0 : 1);
        });
    }

    /// <summary>
    /// The transparent area over the showcase that turns it while it is held (<see cref="CameraRotate"/>); it lies under
    /// the panel's other widgets, so it is built first.
    /// </summary>
    private static CameraRotate DragArea(GameObject panel, MainMenuManager m, Transform showcase)
    {
        // Fully transparent, yet still there to be pressed. It reaches from -280 to 280 across,
        // under the inner part of the arrows, which win the press there because they are built
        // later.
        var drag = UiKit.Box(panel, MenuControls.Drag, new Color(0f, 0f, 0f, 0f), Anchors.Center, new(0, 10), new(560, 470), 0f);
        var dragButton = drag.AddComponent<Button>();
        // MenuFocus skips buttons of this name, so the focus does not land on the drag area.
        dragButton.ControlName = MenuControls.Drag;
        dragButton.PressedColor = Color.White;
        var rotator = drag.AddComponent<CameraRotate>();
        rotator.RotatePanel = drag;
        rotator.CarCamObj = showcase;
        rotator.mainmenu = m;
        // Press and release are hooked rather than the click, so the rotator knows when holding
        // starts and ends.
        dragButton.OnPress.Add(rotator.Click1);
        dragButton.OnRelease.Add(rotator.click2);
        return rotator;
    }

    /// <summary>The previous and next arrows either side of the showcase.</summary>
    private static (GameObject Previous, GameObject Next) Arrows(GameObject panel, Action previous, Action next)
    {
        // While a button of this name is active, MenuFocus leaves the left control to it instead
        // of moving the focus; the same goes for the next arrow and right.
        var left = UiKit.Button(panel, MenuControls.Previous, "", Anchors.Center, new(-250, 10), new(90, 90), previous).GameObject;
        Icon(left, Sprites.Arrow("PreviousArrow", Color.White, 2), Vector2.Zero, 60f);
        var right = UiKit.Button(panel, MenuControls.Next, "", Anchors.Center, new(250, 10), new(90, 90), next).GameObject;
        Icon(right, Sprites.Arrow("NextArrow", Color.White), Vector2.Zero, 60f);
        return (left, right);
    }

    /// <summary>The green BUY button at the bottom with a coin and the price.</summary>
    private static (GameObject Button, Text Price) BuyButton(GameObject panel, Action buy)
    {
        var button = UiKit.Button(panel, MenuControls.Buy, "", Anchors.Bottom, new(0, -30), new(340, 84), buy, new Color(0.2f, 0.62f, 0.3f, 0.95f));
        UiKit.Label(button.GameObject, "Caption", "BUY", 26f, Anchors.Left, new(24, 0), new(80, 50), bold: true, TextAnchor.MiddleLeft);
        UiKit.Coin(button.GameObject, Anchors.Center, new(-20, 0), 36f);
        var price = UiKit.Label(button.GameObject, "Price", "0", 34f, Anchors.Right, new(-24, 0), new(150, 50), bold: true, TextAnchor.MiddleRight);
        return (button.GameObject, price);
    }

    /// <summary>
    /// Lays a label over a faint track, then an accent bar of the same rectangle on top. Only the
    /// bar is returned; its horizontal fill lets part of the width show, with the track behind as
    /// the full scale. Row 3 gives y = 30 + 3 * 58 = 204 and a bar from 232 to 248, inside the 270
    /// high panel.
    /// </summary>
    private static Image SpecBar(GameObject panel, string name, int row)
    {
        float y = 30f + row * 58f;
        UiKit.Label(panel, name + "Label", name, 22f, Anchors.TopLeft, new(22, y), new(280, 26), bold: true, TextAnchor.MiddleLeft).Color = UiKit.Muted;
        UiKit.Box(panel, name + "Track", new Color(1f, 1f, 1f, 0.14f), Anchors.TopLeft, new(22, y + 28), new(286, 16), 1f)
            .GetComponent<Image>()!.RaycastTarget = false;
        var fill = UiKit.Box(panel, name + "Fill", UiKit.Accent, Anchors.TopLeft, new(22, y + 28), new(286, 16), 1f).GetComponent<Image>()!;
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        return fill;
    }
}
