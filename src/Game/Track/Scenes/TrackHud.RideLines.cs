using Game.Shell.Records;
using Game.Track.Gameplay;

namespace Game.Track.Scenes;

internal static partial class TrackHud
{
    /// <summary>Under the level-complete sheet: the ride's time, its medal and best, and the next medal to ride for.</summary>
    private static void BuildRideLines(GameplayManager gm)
    {
        if (gm.MissionCompletePanel is not { } screen) return;
        // Narrower than the sheet, so it leaves the lean and brake buttons' edges alone at the bottom corners.
        (gm.rideTime, gm.rideTarget) = RideLines.Build(screen, 610f);
    }
}
