using Engine.Core;
using Engine.Paths;

namespace Game.Track.Levels.Components;

/// <summary>
/// The environment scene's hand-off to the gameplay manager: at start it registers with the one
/// <see cref="ITrackLevelHost"/> and calls its <c>Starts()</c>; <see cref="goReverse"/> skips the fly-over by running
/// the camera back at 4.5 times the speed; <see cref="startTheLevel"/> (bound to both ends of the fly-over) hands over once.
/// </summary>
public sealed class Sceneloaded : Component
{
    public const float SkipSpeedFactor = 4.5f;

    public PathFollower? camSpline;
    public Transform? camsplinePivot;
    public ITrackLevelHost? gm;

    private bool _handedOver;

    protected override void Start()
    {
        gm = Runtime.FindObjectOfType<ITrackLevelHost>();
        if (gm is null)
        {
            Runtime.Log.Log("Sceneloaded: no gameplay manager is loaded; the level waits.");
            return;
        }
        gm.ls = this;
        gm.Starts();
    }

    /// <summary>Skips the fly-over: the camera runs back to the path's start, where the level begins.</summary>
    public void goReverse()
    {
        camSpline?.RunBack(SkipSpeedFactor);
        gm?.SkipBtn?.SetActive(false);
    }

    /// <summary>Hands control to the player; the fly-over's two ends both call it, only the first call counts.</summary>
    public void startTheLevel()
    {
        if (_handedOver || gm is null) return;
        _handedOver = true;
        gm.levelStart();
    }
}
