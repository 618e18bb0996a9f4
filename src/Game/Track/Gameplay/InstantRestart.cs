using Engine.Core;
using Game.Controls;

namespace Game.Track.Gameplay;

/// <summary>The instant-restart keys of a track level: Backspace restarts the level, R brings a fresh bike. Sits beside the manager.</summary>
public sealed class InstantRestart : Component
{
    public GameplayManager? gm;

    protected override void Update()
    {
        if (gm is null) return;
        var down = Runtime.Input.ControlsDown;
        if (down.Contains(TrackBikeControls.RestartLevel)) gm.RestartLevel();
        else if (down.Contains(TrackBikeControls.FreshBike)) gm.FreshBike();
    }
}
