using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;
using Game.Track.Replays;

namespace Game.Track.Scenes;

/// <summary>
/// While a watched ride plays back, a banner says so and how to leave; the player's Esc, Backspace or a click ends
/// the watch and goes to the menu (the ride's own inputs are what drive the bike meanwhile). Sits on the banner.
/// </summary>
public sealed class ReplayBanner : Component
{
    public const string Caption = "\u25B6  REPLAY   \u00B7   ESC TO STOP";

    /// <summary>The finish screen of a watched ride says so where the double bonus would be.</summary>
    public const string UnpaidCaption = "A WATCHED RIDE PAYS NOTHING";

    /// <summary>What stopping the watch does: the gameplay manager's way to the menu.</summary>
    public Action? leave;
    public GameObject? strip;

    /// <summary>The banner at <paramref name="offset"/> from <paramref name="anchor"/>, clear of the HUD's other banners.</summary>
    public static void Build(GameObject canvas, Action leave, System.Numerics.Vector2 anchor, System.Numerics.Vector2 offset)
    {
        var box = UiKit.Box(canvas, "ReplayBanner", new Color(0.06f, 0.12f, 0.22f, 0.82f), anchor, offset, new(520, 52), 0.4f);
        box.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Label(box, "Caption", Caption, 26f, Anchors.Center, System.Numerics.Vector2.Zero, new(500, 48), bold: true).Color =
            new Color(0.62f, 0.88f, 1f);
        var banner = canvas.AddComponent<ReplayBanner>();
        banner.leave = leave;
        banner.strip = box;
        box.SetActive(false);
    }

    protected override void Update()
    {
        var feed = RideReplays.WatchOf(Runtime)?.Feed;
        bool playing = feed is { Playing: true };
        if (strip is not null && strip.ActiveSelf != playing) strip.SetActive(playing);
        if (playing && feed!.StopPressed) leave?.Invoke();
    }
}
