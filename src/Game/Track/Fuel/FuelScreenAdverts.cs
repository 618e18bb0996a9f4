using Engine.Core;
using Engine.UI;
using Game.Ads;

namespace Game.Track.Fuel;

/// <summary>
/// On the out-of-fuel screen: offers the video for a full tank only when an advertising manager is loaded, and fits the
/// panel to the buttons it shows, so the screen never carries a button that can do nothing.
/// </summary>
public sealed class FuelScreenAdverts : Component
{
    public const float PanelWithVideo = 470f;
    public const float PanelWithoutVideo = 400f;

    public GameObject? video;
    public RectTransform? panel;

    protected override void OnEnable()
    {
        bool ads = GuardedAds.Present<IGameplayAds>(Runtime);
        video?.SetActive(ads);
        if (panel is not null) panel.SizeDelta = panel.SizeDelta with { Y = ads ? PanelWithVideo : PanelWithoutVideo };
    }
}
