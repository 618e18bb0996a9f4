namespace Game.Track.Levels.Format;

/// <summary>What the course is built of: its riding surface, its sides and pillars, and its edge light.</summary>
public enum DeckStyle
{
    Asphalt,
    Timber,
    Steel,
    Concrete,
    Ice,
    Basalt,
}
