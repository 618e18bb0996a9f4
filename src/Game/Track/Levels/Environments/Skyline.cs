namespace Game.Track.Levels.Environments;

/// <summary>The shapes on a level's horizon: round hills, sharp peaks, flat-topped mesas, low dunes or a city's blocks.</summary>
internal enum Skyline
{
    Hills,
    Peaks,
    Mesas,
    Dunes,
    Blocks,
}
