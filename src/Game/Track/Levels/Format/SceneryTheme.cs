namespace Game.Track.Levels.Format;

/// <summary>The land under a course: green meadow, red desert canyon, snowy alpine, autumn woods.</summary>
public enum SceneryTheme
{
    Meadow,
    Desert,
    Alpine,
    Autumn,
}
