namespace Game.Track.Levels.Format;

/// <summary>How the level is dressed: the land's palette, how many trees and rocks, how far apart the lamps stand.</summary>
public sealed class SceneryData
{
    public SceneryTheme Theme { get; set; }

    /// <summary>Trees per 100 m of course.</summary>
    public float Trees { get; set; } = 6f;

    /// <summary>Rocks per 100 m of course.</summary>
    public float Rocks { get; set; } = 4f;

    /// <summary>Metres between the edge lamps.</summary>
    public float LampSpacing { get; set; } = 24f;

    public int Seed { get; set; } = 1;
}
