namespace Game.Track.Levels;

/// <summary>Moving obstacles a level can hold.</summary>
public enum ObstacleKind
{
    Spinner,
    Circler,
    Launcher,
}
