using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Awards;

/// <summary>
/// The small card that says an award was earned: one at a time for <see cref="ShowSeconds"/> of real time (so a paused
/// game still clears it), the rest waiting their turn. It lives across scene loads on its own canvas above the scene's,
/// at the top of the window clear of the riding controls, and lets every press through.
/// </summary>
public sealed class AwardToasts : Component
{
    public const float ShowSeconds = 3.5f;
    public const string ObjectName = "AwardToasts";

    private readonly Queue<Award> _waiting = new();
    private float _left;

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
    }

    private void ShowNext()
    {
        Showing = _waiting.TryDequeue(out var award) ? award : null;
        _left = ShowSeconds;
        card?.SetActive(Showing is not null);
        if (Showing is null) return;
        if (title is not null) title.Content = Showing.Title;
        if (line is not null) line.Content = Showing.Line;
    }

    /// <summary>The runtime's toasts, made on first use.</summary>
    public static AwardToasts Of(Runtime runtime) => runtime.FindObjectOfType<AwardToasts>() ?? Create(runtime);

    private static AwardToasts Create(Runtime runtime)
    {
        var root = runtime.CreateObject(ObjectName);
        runtime.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortOrder = 100;
        var toasts = root.AddComponent<AwardToasts>();
        var card = UiKit.Box(root, "Card", new Color(0.07f, 0.09f, 0.15f, 0.94f), Anchors.Top, new(0, 16), new(470, 84), 0.4f);
        card.GetComponent<Image>()!.RaycastTarget = false;
        var icon = UiKit.Box(card, "Icon", Color.White, Anchors.Left, new(12, 0), new(64, 64));
        icon.GetComponent<Image>()!.Sprite = AwardIcon.Earned;
        icon.GetComponent<Image>()!.RaycastTarget = false;
        var heading = UiKit.Label(card, "Heading", "AWARD EARNED", 18f, Anchors.TopLeft, new(88, 8), new(370, 22), bold: true, TextAnchor.MiddleLeft);
        heading.Color = UiKit.Accent;
        toasts.title = UiKit.Label(card, "Title", "", 28f, Anchors.TopLeft, new(88, 28), new(370, 32), bold: true, TextAnchor.MiddleLeft);
        toasts.line = UiKit.Label(card, "Line", "", 18f, Anchors.TopLeft, new(88, 58), new(370, 22), alignment: TextAnchor.MiddleLeft);
        toasts.line.Color = UiKit.Muted;
        card.SetActive(false);
        toasts.card = card;
        return toasts;
    }
}
