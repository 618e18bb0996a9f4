namespace Game.Track.Levels.Format;

/// <summary>A boost strip named "boost" lying on the surface from <see cref="X"/> for <see cref="Length"/>.</summary>
public sealed class BoostData
{
    public float X { get; set; }
    public float Length { get; set; } = 4f;
}
