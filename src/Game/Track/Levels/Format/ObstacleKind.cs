namespace Game.Track.Levels.Format;

/// <summary>Moving obstacles a level can hold.</summary>
public enum ObstacleKind
{
    Spinner,
    Circler,
    Launcher,
}
