using Engine.Rendering;
using Engine.UI;
using Game.Shell;
using Game.Track.Gameplay;

namespace Game.Track.Scenes;

internal static partial class TrackHud
{
    /// <summary>Under the level-complete sheet: the ride's time, its medal and best, and the next medal to ride for.</summary>
    private static void BuildRideLines(GameplayManager gm)
    {
        if (gm.MissionCompletePanel is not { } screen) return;
        // Narrower than the sheet, so it leaves the lean and brake buttons' edges alone at the bottom corners.
        var strip = UiKit.Box(screen, "RideLines", new Color(0.06f, 0.08f, 0.13f, 0.9f), Anchors.Bottom, new(0, -4), new(610, 82), 0.3f);
        gm.rideTime = UiKit.Label(strip, "RideTime", "", 30f, Anchors.Top, new(0, 4), new(590, 40), bold: true);
        gm.rideTime.Color = new Color(1f, 0.84f, 0.25f);
        gm.rideTarget = UiKit.Label(strip, "RideTarget", "", 24f, Anchors.Top, new(0, 44), new(590, 34));
        gm.rideTarget.Color = UiKit.Muted;
    }
}
