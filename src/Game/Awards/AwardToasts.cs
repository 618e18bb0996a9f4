using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Awards;

/// <summary>
/// The small card that says an award was earned: one at a time for <see cref="ShowSeconds"/> of real time (so a paused
/// game still clears it), the rest waiting their turn. It lives across scene loads on its own canvas above the scene's
/// and lets every press through. Screens differ in where their buttons are, and a panel may open while the card shows,
/// so every frame it sits in the first of its <see cref="Slots"/> that covers no button showing.
/// </summary>
public sealed class AwardToasts : Component
{
    public const float ShowSeconds = 3.5f;
    public const string ObjectName = "AwardToasts";
    public static readonly Vector2 CardSize = new(290, 104);

    /// <summary>Where the card may sit, in order of preference: the top right under the corner buttons, then the other edges.</summary>
    public static readonly (Vector2 Anchor, Vector2 Position)[] Slots =
    [
        (Anchors.TopRight, new(-6, 100)),
        (Anchors.TopRight, new(-6, 160)),
        (Anchors.TopLeft, new(6, 110)),
        (Anchors.Right, new(-6, 0)),
        (Anchors.Left, new(6, 0)),
        (Anchors.Bottom, new(0, -6)),
        (Anchors.Top, new(0, 6)),
    ];

    private readonly Queue<Award> _waiting = new();
    private float _left;
    private int _slot = -1;

    public GameObject? card;
    public Text? title;
    public Text? line;

    /// <summary>The award on the card now, or null when the card is hidden.</summary>
    public Award? Showing { get; private set; }

    public int Waiting => _waiting.Count;

    public void Enqueue(Award award)
    {
        _waiting.Enqueue(award);
        if (Showing is null) ShowNext();
    }

    protected override void Update()
    {
        if (Showing is null) return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f) ShowNext();
        if (Showing is not null) Place();
    }

    private void ShowNext()
    {
        Showing = _waiting.TryDequeue(out var award) ? award : null;
        _left = ShowSeconds;
        card?.SetActive(Showing is not null);
        if (Showing is null) return;
        if (title is not null) title.Content = Showing.Title;
        if (line is not null) line.Content = Showing.Line;
        Place();
    }

    private void Place()
    {
        if (card is null) return;
        int slot = FreeSlot();
        if (slot == _slot) return;
        _slot = slot;
        RectTransform.On(card).Anchor(Slots[slot].Anchor, Slots[slot].Position, CardSize);
    }

    /// <summary>The first slot whose card would cover none of the buttons laid out this frame; the first when none is free.</summary>
    private int FreeSlot()
    {
        var ui = Runtime.UI;
        float scale = GetComponent<Canvas>()?.ScaleFor(ui.ScreenSize) ?? 1f;
        var canvas = ui.ScreenSize / scale;
        for (int s = 0; s < Slots.Length; s++)
        {
            var rect = CardRect(s, canvas).Scaled(scale);
            bool covers = false;
            var buttons = ui.Buttons;
            for (int b = 0; b < buttons.Count && !covers; b++)
                covers = buttons[b].GetComponent<RectTransform>() is { } rt && rect.Overlaps(rt.ScreenRect);
            if (!covers) return s;
        }
        return 0;
    }

    /// <summary>The card's rectangle in canvas units in slot <paramref name="slot"/> of a canvas of size <paramref name="canvas"/>.</summary>
    public static UiRect CardRect(int slot, Vector2 canvas)
    {
        var (anchor, position) = Slots[slot];
        var min = anchor * canvas + position - anchor * CardSize;
        return new UiRect(min.X, min.Y, CardSize.X, CardSize.Y);
    }

    /// <summary>The runtime's toasts, made on first use.</summary>
    public static AwardToasts Of(Runtime runtime) => runtime.FindObjectOfType<AwardToasts>() ?? Create(runtime);

    private static AwardToasts Create(Runtime runtime)
    {
        var root = runtime.CreateObject(ObjectName);
        runtime.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortOrder = 100;
        var toasts = root.AddComponent<AwardToasts>();
        var card = UiKit.Box(root, "Card", new Color(0.07f, 0.09f, 0.15f, 0.95f), Slots[0].Anchor, Slots[0].Position, CardSize, 0.3f);
        card.GetComponent<Image>()!.RaycastTarget = false;
        var icon = UiKit.Box(card, "Icon", Color.White, Anchors.TopLeft, new(8, 8), new(48, 48));
        icon.GetComponent<Image>()!.Sprite = AwardIcon.Earned;
        icon.GetComponent<Image>()!.RaycastTarget = false;
        var heading = UiKit.Label(card, "Heading", "AWARD EARNED", 15f, Anchors.TopLeft, new(64, 8), new(218, 18), bold: true, TextAnchor.MiddleLeft);
        heading.Color = UiKit.Accent;
        toasts.title = UiKit.Label(card, "Title", "", 22f, Anchors.TopLeft, new(64, 27), new(220, 28), bold: true, TextAnchor.MiddleLeft);
        toasts.line = UiKit.Label(card, "Line", "", 16f, Anchors.TopLeft, new(12, 62), new(268, 38), alignment: TextAnchor.UpperLeft);
        toasts.line.Wrap = true;
        toasts.line.Color = UiKit.Muted;
        card.SetActive(false);
        toasts.card = card;
        return toasts;
    }
}
