namespace Game.Track.Levels.Format;

/// <summary>
/// A moving or turning obstacle: a spinning bar, a block circling a centre, or a ball launcher. Its pivot (or circle
/// centre, or muzzle) stands <see cref="Height"/> above the surface at <see cref="X"/>, <see cref="Z"/> off the riding line.
/// </summary>
public sealed class ObstacleData
{
    public ObstacleKind Kind { get; set; }
    public float X { get; set; }
    public float Height { get; set; }
    public float Z { get; set; }

    /// <summary>Bar length or block edge.</summary>
    public float Size { get; set; } = 4f;

    public float Thickness { get; set; } = 0.4f;

    /// <summary>Degrees per second of spin (a bar, a circling block).</summary>
    public float Speed { get; set; } = 60f;

    /// <summary>Circle radius of a circling block.</summary>
    public float Radius { get; set; } = 3f;

    /// <summary>Starting angle in degrees.</summary>
    public float Phase { get; set; }

    /// <summary>Touching it costs a respawn; otherwise it is a plain solid.</summary>
    public bool Hurdle { get; set; } = true;

    /// <summary>Launcher: seconds before the first ball and between balls, and the ball's speed along +Z.</summary>
    public float FirstDelay { get; set; } = 1f;
    public float Delay { get; set; } = 3f;
    public float Force { get; set; } = 12f;
}
