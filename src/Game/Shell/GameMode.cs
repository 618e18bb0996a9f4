namespace Game.Shell;

/// <summary>
/// The game's modes by their number in the profile entry "mode": the two track modes and City Stunts, and the
/// gameplay scene each is played in.
/// </summary>
public static class GameMode
{
    public const int ImpossibleTracks = 0;
    public const int Fuel = 1;
    public const int CityStunts = 2;

    /// <summary>
    /// The track mode a track scene plays for a stored mode: Fuel for Fuel, Impossible Tracks for any other number
    /// (a track scene opened with another mode plays it as Impossible Tracks, entries and all).
    /// </summary>
    public static int Track(int mode) => mode == Fuel ? Fuel : ImpossibleTracks;

    /// <summary>
    /// The gameplay scene of <paramref name="mode"/>: a track mode's day or night scene by <paramref name="dayNight"/>
    /// (a <see cref="DayNightChoice.Pick"/>), "StuntMode" for City Stunts, none for any other number.
    /// </summary>
    public static string? GameplayScene(int mode, int dayNight) => mode switch
    {
        ImpossibleTracks or Fuel => DayNightChoice.Scene(dayNight),
        CityStunts => SceneNames.StuntMode,
        _ => null,
    };
}
