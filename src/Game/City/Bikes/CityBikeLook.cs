/*
 * Holds the materials the bike builder gives to one bike's visual parts. The two constructor
 * colours reach only Body and Accent; the other colours are fixed here. Each property is set once,
 * at construction, so a bike in other colours needs a new look.
 */
using Engine.Rendering;
using Game.Track.Bikes;

namespace Game.City.Bikes;

/// <summary>The materials of one City bike, made from its two colours; its riders wear their own (<see cref="Rider.RiderLook"/>).</summary>
internal sealed class CityBikeLook(Color body, Color accent)
{
    public Material Body { get; } = RigParts.Paint("CityBikeBody", body, 0.75f);
    public Material Accent { get; } = RigParts.Paint("CityBikeAccent", accent, 0.55f);
    public Material Dark { get; } = RigParts.Paint("CityBikeDark", new Color(0.09f, 0.09f, 0.1f), 0.25f);
    public Material Metal { get; } = RigParts.Paint("CityBikeMetal", new Color(0.55f, 0.56f, 0.6f), 0.6f);
    public Material Chrome { get; } = RigParts.Paint("CityBikeChrome", new Color(0.86f, 0.87f, 0.9f), 0.95f);
    /// <summary>
    /// Drawn on the same torus mesh as Tyre, scaled to 0.74 of its diameter, so colour and size set
    /// them apart.
    /// </summary>
    public Material Rim { get; } = RigParts.Paint("CityBikeRim", new Color(0.2f, 0.2f, 0.22f), 0.8f);
    public Material Seat { get; } = RigParts.Paint("CityBikeSeat", new Color(0.05f, 0.05f, 0.06f), 0.1f);
    public Material Lamp { get; } = new("CityBikeLamp", new Color(1f, 0.97f, 0.85f)) { Emission = new Color(0.9f, 0.85f, 0.6f) };
    /// <summary>
    /// Also passed to BikeDress.Dress, apart from the brake Light, which starts at zero intensity.
    /// </summary>
    public Material TailLamp { get; } = new("CityBikeTail", new Color(0.9f, 0.08f, 0.05f)) { Emission = new Color(0.5f, 0.02f, 0.01f) };
    public Material Tyre { get; } = new("CityBikeTyre", new Color(0.12f, 0.12f, 0.12f)) { MainTexture = TextureSpec.TyreTread(), Smoothness = 0.05f };
}
