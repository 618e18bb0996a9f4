namespace Game.Track.Levels.Format;

/// <summary>The finish volume under its arch: where it starts along the course, and its size.</summary>
public sealed class FinishData
{
    public float X { get; set; }
    public float Width { get; set; } = 3f;
    public float Height { get; set; } = 4f;
}
