using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.City.Gameplay;
using Game.City.OnFoot;
using Game.Controls;
using Game.Shell;

namespace Game.City.Scenes;

/// <summary>
/// The on-foot part of the City Stunts HUD: the walking pad (four arrows at the lower left, its input sink pointed at
/// the rider on foot by the manager) with the pause button, and the garage panel of a spot, with the bike's price, the balance, buy and ride.
/// </summary>
internal static class OnFootHud
{
    private static readonly Vector2 s_arrow = new(112, 112);
    private static readonly Color s_face = new(1f, 1f, 1f, 0.26f);
    private static readonly Color s_icon = new(1f, 1f, 1f, 0.9f);
    private static readonly Color s_go = new(0.2f, 0.68f, 0.28f, 0.97f);
    private static readonly Color s_coin = new(1f, 0.84f, 0.25f);

    public static void Build(GameObject canvas, gameManager gm)
    {
        var pad = UiKit.Group(canvas, "playerUI");
        var sink = pad.AddComponent<WalkPad>();
        Arrow(pad, sink, WalkingControls.Forward, new(150, -270), 3);
        Arrow(pad, sink, WalkingControls.Left, new(30, -150), 2);
        Arrow(pad, sink, WalkingControls.Right, new(270, -150), 0);
        Arrow(pad, sink, WalkingControls.Back, new(150, -30), 1);
        StuntHud.PauseButton(pad, gm);
        pad.SetActive(false);
        gm.playerUI = pad;
        BuildGaragePanel(canvas, gm);
    }

    private static void Arrow(GameObject pad, WalkPad sink, string control, Vector2 offset, int quarterTurns)
    {
        var obj = pad.CreateChild(control);
        RectTransform.On(obj).Anchor(Anchors.BottomLeft, offset, s_arrow);
        obj.AddComponent<Image>().Sprite = Sprites.Disc(control + "Face", s_face);
        var button = obj.AddComponent<Button>();
        button.ControlName = control;
        button.PressedColor = new Color(0.6f, 0.85f, 1f);
        // A walking key held through the fly-over walks as soon as the rider is in.
        button.TakesEarlierHold = true;
        button.OnPress.Add(() => sink.Hold(control, true));
        button.OnRelease.Add(() => sink.Hold(control, false));
        var icon = obj.CreateChild("Icon");
        RectTransform.On(icon).Anchor(Anchors.Center, Vector2.Zero, new(56, 56));
        var image = icon.AddComponent<Image>();
        image.Sprite = Sprites.Arrow(control + "Icon", s_icon, quarterTurns);
        image.RaycastTarget = false;
    }

    /// <summary>At the bottom right, across the window from the pad even in a narrow one: the bike's name, then either RIDE or its price, the balance and BUY.</summary>
    private static void BuildGaragePanel(GameObject canvas, gameManager gm)
    {
        var panel = UiKit.Box(canvas, "GaragePanel", UiKit.Panel, Anchors.BottomRight, new(-28, -28), new(520, 190), 0.12f);
        gm.GarageTitle = UiKit.Label(panel, "Title", "", 30f, Anchors.Top, new(0, 12), new(500, 40), bold: true);
        gm.GarageTitle.Color = UiKit.Accent;

        // The balance and the price, shown only while the bike can be bought.
        var buying = UiKit.Group(panel, "TotalCoins");
        var balance = UiKit.Box(buying, "Balance", new Color(0.05f, 0.07f, 0.12f, 0.7f), Anchors.TopLeft, new(24, 58), new(230, 44), 0.5f);
        UiKit.Label(balance, "Caption", "YOU HAVE", 18f, Anchors.Left, new(12, 0), new(100, 44), alignment: TextAnchor.MiddleLeft).Color = UiKit.Muted;
        gm.GarageCoinsText = UiKit.Label(balance, "Coins", "0", 26f, Anchors.Right, new(-12, 0), new(120, 44), bold: true, alignment: TextAnchor.MiddleRight);
        gm.GarageCoinsText.Color = s_coin;
        UiKit.Label(buying, "PriceCaption", "PRICE", 18f, Anchors.TopRight, new(-186, 58), new(80, 44), alignment: TextAnchor.MiddleRight).Color = UiKit.Muted;
        gm.bikepriceText = UiKit.Label(buying, "bikepriceText", "0", 30f, Anchors.TopRight, new(-24, 58), new(160, 44), bold: true, alignment: TextAnchor.MiddleRight);
        gm.bikepriceText.Color = s_coin;
        gm.TotalCoins = buying;

        gm.unlockBtn = UiKit.Button(panel, WalkingControls.Buy, "BUY", Anchors.Bottom, new(0, -18), new(240, 64), gm.PurchaseBike, UiKit.Accent, 30f).GameObject;
        gm.selectBtn = UiKit.Button(panel, WalkingControls.Ride, "\u25B6  RIDE", Anchors.Bottom, new(0, -18), new(280, 64), gm.selectbike, s_go, 32f).GameObject;
        UiKit.Label(gm.selectBtn, "Owned", "IN YOUR GARAGE", 20f, Anchors.Top, new(0, -50), new(280, 36)).Color = UiKit.Muted;
        panel.SetActive(false);
        gm.GaragePanel = panel;
    }
}
