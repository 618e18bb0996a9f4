using Engine.Rendering;
using Game.Track.Levels.Format;

namespace Game.Track.Levels.Environments;

/// <summary>
/// The colours of one deck style: the two bands of the riding surface (every 4 m, so speed reads), its gloss, the
/// sides and pillars, and the edge strip's colour and glow. No surface is lighter than mid grey, so the lamps and the
/// headlight do not burn it white at night.
/// </summary>
internal sealed record DeckLook(Color BandA, Color BandB, float Gloss, Color Side, Color Pillar, Color Edge, Color EdgeGlow)
{
    public static DeckLook For(DeckStyle style) => style switch
    {
        DeckStyle.Timber => new(new(0.52f, 0.36f, 0.2f), new(0.44f, 0.3f, 0.16f), 0.1f,
            new(0.36f, 0.24f, 0.14f), new(0.3f, 0.2f, 0.12f), new(0.95f, 0.92f, 0.8f), new(0.3f, 0.28f, 0.2f)),
        DeckStyle.Steel => new(new(0.46f, 0.5f, 0.56f), new(0.38f, 0.42f, 0.48f), 0.55f,
            new(0.2f, 0.32f, 0.5f), new(0.3f, 0.34f, 0.4f), new(0.2f, 0.85f, 1f), new(0.1f, 0.5f, 0.7f)),
        DeckStyle.Concrete => new(new(0.5f, 0.49f, 0.47f), new(0.43f, 0.42f, 0.4f), 0.12f,
            new(0.5f, 0.49f, 0.47f), new(0.6f, 0.59f, 0.56f), new(1f, 0.45f, 0.1f), new(0.7f, 0.28f, 0.05f)),
        DeckStyle.Ice => new(new(0.55f, 0.7f, 0.82f), new(0.46f, 0.62f, 0.76f), 0.6f,
            new(0.45f, 0.65f, 0.85f), new(0.55f, 0.72f, 0.9f), new(0.6f, 0.9f, 1f), new(0.35f, 0.6f, 0.8f)),
        DeckStyle.Basalt => new(new(0.16f, 0.14f, 0.14f), new(0.11f, 0.1f, 0.1f), 0.2f,
            new(0.2f, 0.14f, 0.12f), new(0.18f, 0.13f, 0.12f), new(1f, 0.35f, 0.08f), new(0.9f, 0.25f, 0.04f)),
        _ => new(new(0.24f, 0.24f, 0.26f), new(0.2f, 0.2f, 0.22f), 0.15f,
            new(0.3f, 0.34f, 0.42f), new(0.4f, 0.44f, 0.5f), new(1f, 0.75f, 0.2f), new(0.75f, 0.5f, 0.1f)),
    };
}
