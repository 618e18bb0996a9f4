using Engine.Rendering;
using Game.Content.Riders;
using Game.Track.Bikes;

namespace Game.City.Rider;

/// <summary>The materials of one rider character, made from his character's colours; the same on foot, on the bike and at the finish.</summary>
public sealed class RiderLook(RiderSpec spec)
{
    public RiderSpec Spec { get; } = spec;
    public Material Suit { get; } = RigParts.Paint("RiderSuit", spec.Suit, 0.3f);
    public Material Trim { get; } = RigParts.Paint("RiderTrim", spec.Trim, 0.4f);
    public Material Helmet { get; } = RigParts.Paint("RiderHelmet", spec.Helmet, 0.9f);
    public Material Visor { get; } = RigParts.Paint("RiderVisor", spec.Visor, 1f);
    public Material Gear { get; } = RigParts.Paint("RiderGear", new Color(0.08f, 0.08f, 0.09f), 0.3f);
}
