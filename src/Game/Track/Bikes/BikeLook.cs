using Engine.Rendering;
using Game.Content.Bikes;

namespace Game.Track.Bikes;

/// <summary>
/// The materials of one bike and its rider, made from the bike's colours. The body and rims are white under a tint of
/// the bike's own colours, so that paint (a new tint, <see cref="BikePaint"/>) shows as itself and not mixed with them.
/// </summary>
internal sealed class BikeLook(TrackBikeSpec spec)
{
    public const string BodyName = "BikeBody";
    public const string RimName = "BikeRim";

    public Material Body { get; } = new(BodyName, Color.White) { Tint = spec.Body, Smoothness = 0.7f };
    public Material Accent { get; } = RigParts.Paint("BikeAccent", spec.Accent, 0.5f);
    public Material Rim { get; } = new(RimName, Color.White) { Tint = spec.Rim, Smoothness = 0.8f };
    public Material Dark { get; } = RigParts.Paint("BikeDark", new Color(0.1f, 0.1f, 0.11f), 0.2f);
    public Material Metal { get; } = RigParts.Paint("BikeMetal", new Color(0.55f, 0.56f, 0.6f), 0.6f);
    public Material Chrome { get; } = RigParts.Paint("BikeChrome", new Color(0.85f, 0.86f, 0.9f), 0.95f);
    public Material Seat { get; } = RigParts.Paint("BikeSeat", new Color(0.06f, 0.06f, 0.07f), 0.1f);
    public Material Lamp { get; } = new("BikeLamp", new Color(1f, 0.97f, 0.85f)) { Emission = new Color(0.9f, 0.85f, 0.6f) };

    public Material Tyre { get; } = new("BikeTyre", new Color(0.12f, 0.12f, 0.12f))
    {
        MainTexture = TextureSpec.TyreTread(),
        Smoothness = 0.05f,
    };

    public Material Suit { get; } = RigParts.Paint("RiderSuit", spec.Suit, 0.25f);
    public Material SuitTrim { get; } = RigParts.Paint("RiderTrim", spec.Body, 0.35f);
    public Material Helmet { get; } = RigParts.Paint("RiderHelmet", spec.Helmet, 0.9f);
    public Material Visor { get; } = RigParts.Paint("RiderVisor", new Color(0.05f, 0.07f, 0.1f), 1f);
    public Material Gear { get; } = RigParts.Paint("RiderGear", new Color(0.08f, 0.08f, 0.09f), 0.3f);

    public Color ExhaustSmoke { get; } = new(0.55f, 0.55f, 0.6f, 0.5f);
}
