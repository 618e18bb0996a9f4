using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Shell;

/// <summary>The game's widget look in one place: panels, captions and big rounded buttons with a control name.</summary>
internal static class UiKit
{
    public static readonly Color Accent = new(0.98f, 0.55f, 0.1f);
    public static readonly Color AccentDark = new(0.75f, 0.36f, 0.05f);
    public static readonly Color Panel = new(0.06f, 0.08f, 0.13f, 0.86f);

    /// <summary>Dialogs over other panels are opaque, so the panel under them does not show through their text.</summary>
    public static readonly Color Dialog = new(0.07f, 0.09f, 0.15f, 0.98f);
    public static readonly Color ButtonFace = new(0.16f, 0.2f, 0.3f, 0.95f);
    public static readonly Color Locked = new(0.32f, 0.33f, 0.36f, 0.95f);
    public static readonly Color TextColor = new(0.97f, 0.97f, 0.98f);
    public static readonly Color Muted = new(0.7f, 0.74f, 0.8f);
    public static readonly Color CoinGold = new(1f, 0.8f, 0.15f);

    // One picture for every coin, so scenes that come and go add no new texture.
    private static readonly Lazy<Sprite> s_coin = new(() => Sprites.Disc("Coin", CoinGold));

    /// <summary>A rectangle of colour; a stretched one when <paramref name="size"/> is null.</summary>
    public static GameObject Box(GameObject parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2? size, float roundness = 0.25f)
    {
        var obj = parent.CreateChild(name);
        var rt = RectTransform.On(obj);
        if (size is { } s) rt.Anchor(anchor, position, s);
        else rt.Stretch();
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.Roundness = roundness;
        return obj;
    }

    /// <summary>A full-window layer that catches the pointer so nothing under it can be pressed.</summary>
    public static GameObject Screen(GameObject parent, string name, Color color) => Box(parent, name, color, Anchors.Center, Vector2.Zero, null, 0f);

    /// <summary>A layer that draws nothing and passes the pointer through: a container for a panel's widgets.</summary>
    public static GameObject Group(GameObject parent, string name)
    {
        var obj = parent.CreateChild(name);
        RectTransform.On(obj).Stretch();
        return obj;
    }

    public static Text Label(GameObject parent, string name, string content, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var obj = parent.CreateChild(name);
        RectTransform.On(obj).Anchor(anchor, position, size);
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Alignment = alignment;
        text.Color = TextColor;
        text.Shadow = true;
        return text;
    }

    /// <summary>A rounded button with a centred caption; <paramref name="control"/> names it for input scripts.</summary>
    public static Button Button(GameObject parent, string control, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, Color? face = null, float fontSize = 30f)
    {
        var obj = Box(parent, control, face ?? ButtonFace, anchor, position, size, 0.35f);
        var button = obj.AddComponent<Button>();
        button.ControlName = control;
        button.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.DisabledColor = new Color(0.75f, 0.75f, 0.75f, 0.85f);
        button.OnClick.Add(onClick);
        if (caption.Length > 0)
            Label(obj, "Caption", caption, fontSize, Anchors.Center, Vector2.Zero, size, bold: true);
        return button;
    }

    /// <summary>A gold coin disc of <paramref name="size"/> that lets the pointer through to what it sits on.</summary>
    public static Image Coin(GameObject parent, Vector2 anchor, Vector2 position, float size)
    {
        var image = Box(parent, "CoinIcon", Color.White, anchor, position, new(size, size)).GetComponent<Image>()!;
        image.Sprite = s_coin.Value;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The coin balance, in the menu and over a ride alike: a coin and the count in a pill; the count's text is returned.</summary>
    public static Text CoinBox(GameObject parent, Vector2 anchor, Vector2 position)
    {
        var box = Box(parent, "Coins", Panel, anchor, position, new(230, 62), 1f);
        Coin(box, Anchors.Left, new(10, 0), 44f);
        return Label(box, "CoinsText", "0", 32f, Anchors.Right, new(-20, 0), new(160, 50), bold: true, TextAnchor.MiddleRight);
    }

    /// <summary>The caption text of a button made by <see cref="Button"/>.</summary>
    public static Text? CaptionOf(Button button) => button.GameObject.Transform.Find("Caption")?.GameObject.GetComponent<Text>();
}
