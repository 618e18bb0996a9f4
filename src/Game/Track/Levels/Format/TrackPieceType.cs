namespace Game.Track.Levels.Format;

/// <summary>
/// The kinds of course piece: level ground, a straight slope, a kicker that curls up to its lip, a row of bumps, a
/// flight of steps, and a gap with nothing under it.
/// </summary>
public enum TrackPieceType
{
    Flat,
    Ramp,
    Kicker,
    Bumps,
    Steps,
    Gap,
}
