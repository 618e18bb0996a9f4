using Engine.Core;
using Game.Controls;
using Game.Track.Replays;

namespace Game.Track.Gameplay;

/// <summary>
/// The instant-restart keys of a track level: Backspace restarts the level, R brings a fresh bike. While a ride is
/// watched only its own recorded fresh bikes act, never the player's keys. Sits beside the manager.
/// </summary>
public sealed class InstantRestart : Component
{
    public GameplayManager? gm;

    protected override void Update()
    {
        if (gm is null) return;
        // While the recorded frames play the feed holds only the ride's own inputs; before and after them the keys are the player's.
        if (RideReplays.WatchOf(Runtime) is { Feed.Playing: false }) return;
        var down = Runtime.Input.ControlsDown;
        if (down.Contains(TrackBikeControls.RestartLevel)) gm.RestartLevel();
        else if (down.Contains(TrackBikeControls.FreshBike)) gm.FreshBike();
    }
}
