namespace Game.Track.Levels.Format;

/// <summary>One piece of the course, laid after the previous one: its kind, its length along X and how much it climbs.</summary>
public sealed class TrackPiece
{
    public TrackPieceType Type { get; set; }
    public float Length { get; set; }

    /// <summary>Height gained over the piece (negative goes down); a gap's rise is the landing's height against its take-off.</summary>
    public float Rise { get; set; }

    /// <summary>Bumps or steps in the piece.</summary>
    public int Count { get; set; }

    /// <summary>Height of each bump.</summary>
    public float Height { get; set; }
}
