namespace Game.Track.Levels.Format;

/// <summary>The intro fly-over: the camera's path as [x, y, z] world points, and its speed in metres a second.</summary>
public sealed class IntroData
{
    public float Speed { get; set; } = 14f;
    public List<float[]> Points { get; set; } = new();
}
