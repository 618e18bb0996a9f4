using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Track.Fuel;

/// <summary>
/// On the fuel gauge's slider: the bar turns from green through amber to red as the tank empties and blinks when
/// nearly dry, and the caption shows what is left, so the state reads at a glance.
/// </summary>
public sealed class FuelGaugeLook : Component
{
    public const float LowFraction = 0.25f;
    public const float HalfFraction = 0.5f;
    public const float BlinkPeriod = 0.5f;

    public static readonly Color Full = new(0.25f, 0.8f, 0.3f, 0.97f);
    public static readonly Color Half = new(1f, 0.72f, 0.12f, 0.97f);
    public static readonly Color Low = new(0.93f, 0.16f, 0.1f, 0.97f);

    public Slider? slider;
    public Text? caption;

    protected override void LateUpdate()
    {
        if (slider is null) return;
        float k = slider.NormalizedValue;
        var colour = k > HalfFraction ? Full : k > LowFraction ? Color.Lerp(Low, Half, (k - LowFraction) / (HalfFraction - LowFraction)) : Low;
        // Real time, so the warning still blinks in slow motion.
        bool dim = k < LowFraction * 0.6f && Runtime.Clock.UnscaledNow % BlinkPeriod > BlinkPeriod * 0.5f;
        slider.FillColor = dim ? colour with { A = 0.45f } : colour;
        if (caption is not null) caption.Content = k <= 0f ? "EMPTY" : "FUEL";
    }
}
