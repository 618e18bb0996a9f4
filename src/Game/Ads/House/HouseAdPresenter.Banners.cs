/*
 * Builds the two banner views and keeps them in step with their slots. Add builds a view for a
 * slot and leaves it hidden; from then on UpdateBanners, called from Update each frame, compares
 * the slot's flags with the view and shows, hides or destroys it. Callers therefore change only
 * the slot, and the screen follows at the next update. The promotion counter is shared with the
 * full-screen cards, so banners and cards step through one sequence.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform.Advertising;
using Engine.Rendering;
using Engine.UI;
using Game.Shell;

namespace Game.Ads.House;

public sealed partial class HouseAdPresenter
{
    /// <summary>The adaptive banner's height on the 1280 × 720 canvas: a phone's 50 dp at this scale.</summary>
    public const float TopBannerHeight = 72f;

    /// <summary>
    /// Each slot is paired with the view built for it; an entry leaves the list only in
    /// UpdateBanners, together with its view.
    /// </summary>
    private readonly List<(HouseBannerSlot Slot, GameObject View)> _banners = new();

    /// <summary>Draws a banner while its slot says so; a destroyed slot takes its view with it.</summary>
    public void Add(HouseBannerSlot slot)
    {
        var view = slot.Position == BannerPosition.Top ? BuildTop(HousePromotion.At(_turn++)) : BuildRectangle(HousePromotion.At(_turn++));
        // Starts hidden even if the slot is already visible, so that UpdateBanners sees a
        // difference, shows the view and raises "advert shown".
        view.SetActive(false);
        _banners.Add((slot, view));
    }

    /// <summary>Whether a banner at this position is on screen.</summary>
    public bool IsBannerShowing(BannerPosition position)
    {
        foreach (var (slot, view) in _banners)
            if (slot.Position == position && view.ActiveSelf) return true;
        return false;
    }

    private void UpdateBanners()
    {
        // Runs from the end because RemoveAt shifts later entries down: removing index 1 of 3
        // moves entry 2, which has already been handled.
        for (int i = _banners.Count - 1; i >= 0; i--)
        {
            var (slot, view) = _banners[i];
            if (slot.Destroyed)
            {
                Runtime.Destroy(view);
                _banners.RemoveAt(i);
                continue;
            }
            // Acts only on a change, so the event below is raised once for each switch and not on
            // every frame.
            if (view.ActiveSelf == slot.Visible) continue;
            view.SetActive(slot.Visible);
            Runtime.RaiseGameEvent(slot.Visible ? "advert shown" : "advert hidden", ("advert", slot.Position == BannerPosition.Top ? "banner" : "rectangle"));
        }
    }

    private GameObject BuildTop(HousePromotion promotion)
    {
        var strip = UiKit.Box(GameObject, "HouseBanner", UiKit.Panel with { A = 1f }, Anchors.Top, Vector2.Zero, new(100, TopBannerHeight), 0f);
        var rt = strip.GetComponent<RectTransform>()!;
        // Stretches the strip across the parent: the anchors span the full width, so a size delta
        // of 0 in X means exactly that width, replacing the 100 given above. Y stays at the top
        // edge with a fixed height.
        rt.AnchorMin = new(0f, 0f);
        rt.AnchorMax = new(1f, 0f);
        rt.SizeDelta = new(0f, TopBannerHeight);
        // Made far wider than the 1280 canvas so the line reaches both ends of the stretched
        // strip, and kept out of raycasts.
        UiKit.Box(strip, "Edge", promotion.Accent, Anchors.Bottom, Vector2.Zero, new(4000, 4), 0f).GetComponent<Image>()!.RaycastTarget = false;
        var artFrame = UiKit.Group(strip, "ArtFrame");
        RectTransform.On(artFrame).Anchor(Anchors.Center, new(-540, 0), new(60, 60));
        HouseArtist.Draw(artFrame, promotion, 60f);
        UiKit.Label(strip, "Title", promotion.Title, 28f, Anchors.Center, new(-240, -12), new(480, 36), bold: true, TextAnchor.MiddleLeft).Color = promotion.Accent;
        UiKit.Label(strip, "Line", promotion.Line, 20f, Anchors.Center, new(-130, 16), new(700, 28), alignment: TextAnchor.MiddleLeft).Color = UiKit.Muted;
        var action = UiKit.Box(strip, "Action", promotion.Accent, Anchors.Center, new(420, 0), new(200, 48), 0.45f);
        UiKit.Label(action, "Caption", promotion.Action, 22f, Anchors.Center, Vector2.Zero, new(200, 48), bold: true);
        AdTag(strip, Anchors.Center, new(560, 0));
        return strip;
    }

    private GameObject BuildRectangle(HousePromotion promotion)
    {
        var size = new Vector2(BannerSize.MediumRectangle.Width, BannerSize.MediumRectangle.Height);
        var box = UiKit.Box(GameObject, "HouseRectangle", UiKit.Panel with { A = 1f }, Anchors.BottomRight, new(-16, -16), size, 0.1f);
        UiKit.Box(box, "Stripe", promotion.Accent, Anchors.Top, Vector2.Zero, new(size.X, 6), 0f);
        var artFrame = UiKit.Group(box, "ArtFrame");
        RectTransform.On(artFrame).Anchor(Anchors.Top, new(0, 18), new(110, 110));
        HouseArtist.Draw(artFrame, promotion, 110f);
        UiKit.Label(box, "Title", promotion.Title, 24f, Anchors.Top, new(0, 134), new(280, 32), bold: true).Color = promotion.Accent;
        var line = UiKit.Label(box, "Line", promotion.Line, 17f, Anchors.Top, new(0, 164), new(270, 44));
        line.Wrap = true;
        line.Color = UiKit.Muted;
        var action = UiKit.Box(box, "Action", promotion.Accent, Anchors.Bottom, new(0, -10), new(180, 34), 0.45f);
        UiKit.Label(action, "Caption", promotion.Action, 18f, Anchors.Center, Vector2.Zero, new(180, 34), bold: true);
        AdTag(box, Anchors.TopLeft, new(10, 12));
        return box;
    }

    private static void AdTag(GameObject parent, Vector2 anchor, Vector2 at)
    {
        var tag = UiKit.Box(parent, "Tag", new Color(1f, 1f, 1f, 0.14f), anchor, at, new(44, 24), 0.5f);
        UiKit.Label(tag, "Ad", "AD", 16f, Anchors.Center, Vector2.Zero, new(44, 24), bold: true).Color = UiKit.Muted;
    }
}
