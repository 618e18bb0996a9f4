/*
 * Runs the full-screen house card from opening to closing, one at a time. Open builds the card,
 * suspends the game and keeps the caller's callback; UpdateCard then counts real time down each
 * frame and refreshes the bar and the number. Both ways out, the time running out and the close
 * button, meet in Close, which removes the card, resumes the game and reports to the callback
 * which of the two it was. A non-null card is the sign that one is open, and the other card fields
 * have meaning only in that time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Ads.House;

public sealed partial class HouseAdPresenter
{
    /// <summary>
    /// Ready-made texts, so the countdown builds no string. The last entry matches the longest card
    /// time, 5 seconds; a longer card would show "5" until its remaining time fell below that.
    /// </summary>
    private static readonly string[] s_counts = ["0", "1", "2", "3", "4", "5"];

    private GameObject? _card;
    private HouseAdKind _kind;
    private string _service = "";
    private Action<bool>? _closed;
    private float _left;
    /// <summary>
    /// The number now on screen; -1 matches no real count, so the first countdown update of a card
    /// writes its text.
    /// </summary>
    private int _shownCount = -1;
    private Text? _count;
    private Image? _bar;
    /// <summary>
    /// Counts the adverts built, banners included, and picks the promotion of the next one.
    /// </summary>
    private int _turn;

    /// <summary>True while a full-screen card is up.</summary>
    public bool IsShowingCard => _card is not null;

    /// <summary>Seconds of real time before the card closes itself.</summary>
    public float SecondsLeft => _left;

    public HouseAdKind? CardKind => _card is null ? null : _kind;

    /// <summary>
    /// Puts up a full-screen card; false when one is already up. <paramref name="closed"/> runs on the game thread
    /// when it goes, with true when it ran its time out (a rewarded card: watched to the end) and false when the
    /// close button ended it early.
    /// </summary>
    public bool Open(HouseAdKind kind, string service, Action<bool> closed)
    {
        // Refused before anything changes, so the open card keeps its callback; the refused
        // caller's callback is never run.
        if (_card is not null) return false;
        _kind = kind;
        _service = service;
        _closed = closed;
        _left = HouseAdTimes.For(kind);
        _shownCount = -1;
        _card = BuildCard(kind, HousePromotion.At(_turn++));
        // Paired with the Resume in Close, which passes the same owner; a way out that skipped
        // Close would leave the game suspended.
        Runtime.Suspend(this);
        Runtime.RaiseGameEvent("advert shown", ("advert", KindName(kind)), ("service", service));
        // Fills in the bar and number at once, so the card does not appear with an empty count.
        UpdateCountdown();
        return true;
    }

    /// <summary>The close button: ends the card at once.</summary>
    public void CloseCard() => Close(ranOut: false);

    private void UpdateCard()
    {
        if (_card is null) return;
        // Unscaled time is needed here because the game clock stands still while the card is up.
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f) Close(ranOut: true);
        else UpdateCountdown();
    }

    private void Close(bool ranOut)
    {
        // A second call does nothing, so the callback runs at most once for each card.
        if (_card is null) return;
        Runtime.Destroy(_card);
        _card = null;
        _count = null;
        _bar = null;
        Runtime.Resume(this);
        Runtime.RaiseGameEvent("advert closed", ("advert", KindName(_kind)), ("service", _service), ("ranOut", ranOut));
        // Taken out and cleared before the call, because the callback may open another card:
        // clearing the field afterwards would wipe out the new card's callback.
        var closed = _closed;
        _closed = null;
        closed?.Invoke(ranOut);
    }

    private void UpdateCountdown()
    {
        float total = HouseAdTimes.For(_kind);
        // The bar grows with elapsed time: a rewarded card with 2 of its 5 seconds left gives 1 -
        // 2/5 = 0.6.
        if (_bar is not null) _bar.FillAmount = Math.Clamp(1f - _left / total, 0f, 1f);
        // Rounded up, so 4.2 seconds left reads "5" and 0.3 still reads "1".
        int shown = Math.Clamp((int)MathF.Ceiling(_left), 0, s_counts.Length - 1);
        if (shown == _shownCount || _count is null) return;
        _shownCount = shown;
        _count.Content = s_counts[shown];
    }

    private static string KindName(HouseAdKind kind) => kind switch
    {
        HouseAdKind.Rewarded => "rewarded",
        HouseAdKind.AppOpen => "app-open",
        _ => "interstitial",
    };

    private GameObject BuildCard(HouseAdKind kind, HousePromotion promotion)
    {
        var card = UiKit.Screen(GameObject, "HouseCard", new Color(0.01f, 0.02f, 0.05f, 0.82f));
        var panel = UiKit.Box(card, "Panel", UiKit.Panel with { A = 1f }, Anchors.Center, new(0, 10), new(980, 540), 0.08f);
        UiKit.Box(panel, "Stripe", promotion.Accent, Anchors.Top, new(0, 0), new(980, 10), 0f);
        var tag = UiKit.Box(panel, "Tag", new Color(1f, 1f, 1f, 0.14f), Anchors.TopLeft, new(28, 30), new(66, 32), 0.5f);
        UiKit.Label(tag, "Ad", "AD", 20f, Anchors.Center, Vector2.Zero, new(66, 32), bold: true).Color = UiKit.Muted;
        UiKit.Label(panel, "From", kind == HouseAdKind.AppOpen ? "Welcome back to Ramp Rider" : "Ramp Rider", 22f, Anchors.TopLeft,
            new(108, 30), new(500, 32), alignment: TextAnchor.MiddleLeft).Color = UiKit.Muted;

        var artFrame = UiKit.Group(panel, "ArtFrame");
        RectTransform.On(artFrame).Anchor(Anchors.Left, new(60, -10), new(330, 330));
        HouseArtist.Draw(artFrame, promotion, 330f);

        var title = UiKit.Label(panel, "Title", promotion.Title, 50f, Anchors.Left, new(440, -90), new(500, 70), bold: true, TextAnchor.MiddleLeft);
        title.Color = promotion.Accent;
        var line = UiKit.Label(panel, "Line", promotion.Line, 30f, Anchors.Left, new(440, 0), new(500, 100), alignment: TextAnchor.MiddleLeft);
        line.Wrap = true;
        var action = UiKit.Box(panel, "Action", promotion.Accent, Anchors.Left, new(440, 110), new(300, 76), 0.4f);
        UiKit.Label(action, "Caption", promotion.Action, 30f, Anchors.Center, Vector2.Zero, new(300, 76), bold: true);

        // Sets the bar and count fields that UpdateCountdown writes to, so it has to run before
        // Open makes its first countdown update.
        BuildTimer(panel, kind, promotion);
        var close = UiKit.Button(panel, HouseAdControls.Close, kind == HouseAdKind.AppOpen ? "CONTINUE" : "CLOSE",
            Anchors.TopRight, new(-24, 24), new(kind == HouseAdKind.AppOpen ? 200 : 150, 52), CloseCard, fontSize: 24f);
        close.GetComponent<Image>()!.Color = new Color(0.24f, 0.28f, 0.38f, 0.95f);
        return card;
    }

    private void BuildTimer(GameObject panel, HouseAdKind kind, HousePromotion promotion)
    {
        var track = UiKit.Box(panel, "Progress", new Color(1f, 1f, 1f, 0.12f), Anchors.Bottom, new(0, -26), new(920, 12), 1f);
        var fill = UiKit.Box(track, "Fill", promotion.Accent, Anchors.Center, Vector2.Zero, new(920, 12), 1f);
        _bar = fill.GetComponent<Image>()!;
        _bar.FillMethod = FillMethod.Horizontal;
        string caption = kind == HouseAdKind.Rewarded ? "REWARD IN" : "CLOSES IN";
        UiKit.Label(panel, "CountCaption", caption, 24f, Anchors.BottomRight, new(-110, -52), new(220, 40), bold: true, TextAnchor.MiddleRight).Color = UiKit.Muted;
        var ring = UiKit.Box(panel, "CountRing", Color.White, Anchors.BottomRight, new(-36, -40), new(64, 64), 0f);
        // The ring is drawn in the promotion's accent colour, so the cache key carries the title
        // to keep one ring for each promotion.
        ring.GetComponent<Image>()!.Sprite = HouseArtist.Cached("HouseRing " + promotion.Title, () => Sprites.Ring("HouseRing", promotion.Accent, 0.12f));
        _count = UiKit.Label(ring, "Count", "", 32f, Anchors.Center, Vector2.Zero, new(64, 64), bold: true);
        if (kind == HouseAdKind.Rewarded)
            UiKit.Label(panel, "Warning", "Watch to the end to earn your reward", 24f, Anchors.BottomLeft, new(40, -52), new(560, 40),
                alignment: TextAnchor.MiddleLeft).Color = UiKit.Muted;
    }
}
