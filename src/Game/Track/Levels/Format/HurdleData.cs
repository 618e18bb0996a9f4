namespace Game.Track.Levels.Format;

/// <summary>A fixed block tagged "hurdle" standing on the surface at <see cref="X"/> (raised by <see cref="Height"/>).</summary>
public sealed class HurdleData
{
    public float X { get; set; }
    public float Height { get; set; }
    public float Width { get; set; } = 0.6f;
    public float Tall { get; set; } = 0.8f;
}
