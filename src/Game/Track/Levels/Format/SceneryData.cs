namespace Game.Track.Levels.Format;

/// <summary>
/// How the level is dressed: the land, the light, what the deck is built of, how many trees and rocks, how far apart
/// the lamps stand.
/// </summary>
public sealed class SceneryData
{
    public SceneryTheme Theme { get; set; }
    public SkyMood Sky { get; set; }
    public DeckStyle Deck { get; set; }

    /// <summary>Trees (or cacti, palms, ice spires: what the land grows) per 100 m of course.</summary>
    public float Trees { get; set; } = 6f;

    /// <summary>Rocks per 100 m of course.</summary>
    public float Rocks { get; set; } = 4f;

    /// <summary>Metres between the edge lamps.</summary>
    public float LampSpacing { get; set; } = 24f;

    public int Seed { get; set; } = 1;
}
