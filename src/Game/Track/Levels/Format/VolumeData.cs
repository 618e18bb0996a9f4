namespace Game.Track.Levels.Format;

/// <summary>
/// A trigger volume by tag ("pulse", "forward", "zo", "zi", "JT", "FFT", "BFT", "FFT1", "BFT1") or by name
/// ("JTFORCE", "FFTFORCE", "BFTFORCE"), starting at <see cref="X"/> and <see cref="Y"/> above the surface there.
/// </summary>
public sealed class VolumeData
{
    public string? Tag { get; set; }
    public string? Name { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; } = 2f;
    public float Height { get; set; } = 4f;

    /// <summary>The acceleration a "pulse" volume gives, as [x, y].</summary>
    public float[]? Force { get; set; }
}
