using System.Numerics;
using Engine.Core;
using Game.City.Bikes;
using Game.Shell;

namespace Game.City.Gameplay;

public sealed partial class gameManager
{
    public const float CheckpointSeconds = 4f;
    public const float StuntSmoothing = 20f;
    public const float CamDampingResetDelay = 0.2f;

    /// <summary>
    /// Hands the ride to the player, once per scene load (the fly-over's end, its skip and, later, the on-foot choice of
    /// a bike all lead here): the bike on the route's start, the chase camera on the bike, the riding controls shown.
    /// </summary>
    public void levelStart()
    {
        if (Playing || ls is null) return;
        Playing = true;
        CancelInvoke(nameof(ShowSkipBtn));
        HideSkipBtn();
        SetBike();
        if (cameraScipt is not null && CurrentBike is not null)
        {
            cameraScipt.target = CurrentBike.Transform;
            cameraScipt.Transform.SetParent(null);
            cameraScipt.starts();
            cameraScipt.Enabled = true;
        }
        if (scriptPlayer is not null) scriptPlayer.Enabled = true;
        ControlBtns?.SetActive(true);
        CamRotationDamping = cameraScipt?.smooth ?? 0f;
        if (autopilot is not null && AutopilotRequested)
        {
            autopilot.bike = scriptPlayer;
            autopilot.Enabled = true;
        }
        Runtime.RaiseGameEvent("level started", ("level", currentLevel), ("mode", GameMode.CityStunts), ("bike", currentBikeNo));
    }

    /// <summary>
    /// Makes the bike of this ride on route point <see cref="currentPosition"/>, facing the point's heading. The point it
    /// stands on counts as taken, so the route's next point is its target and a respawn has a point to go back to.
    /// </summary>
    public void SetBike()
    {
        if (ls?.checkpoints is not { } route || route.ChildCount == 0) return;
        var start = route.GetChild(Math.Clamp(currentPosition, 0, route.ChildCount - 1));
        // The builder lays the bike out round the origin: it is made there, then put on the point.
        CurrentBike = Runtime.Instantiate(Bikes[currentBikeNo]);
        CurrentBike.Transform.SetPositionAndRotation(start.Position + new Vector3(0f, CityBikeBuilder.RideHeight, 0f),
            Rotations.FromEuler(0f, start.EulerAngles.Y, 0f));
        scriptPlayer = CurrentBike.GetComponent<Route.player>();
        if (scriptPlayer is null) return;
        scriptPlayer.PathGroup = route;
        scriptPlayer.counter = Math.Clamp(currentPosition, 0, route.ChildCount - 1) + 1;
        scriptPlayer.DstanceFromPoint = ls.RoutePointReach;
        scriptPlayer.managerScript = this;
        scriptPlayer.GetPathPoints();
    }

    public void CheckPoint()
    {
        checkpoint?.SetActive(true);
        Invoke(nameof(DeactivateCheckPoint), CheckpointSeconds);
        Runtime.RaiseGameEvent("checkpoint", ("point", scriptPlayer?.counter ?? 0));
    }

    public void DeactivateCheckPoint() => checkpoint?.SetActive(false);

    /// <summary>A stunt flight began: the chase camera swings round slowly, so the spin shows against the city.</summary>
    public void EnterStunt(float distance, float height)
    {
        if (cameraScipt is not null) cameraScipt.smooth = StuntSmoothing;
    }

    public void ExitStunt() => Invoke(nameof(ResetCamDamping), CamDampingResetDelay);

    public void ResetCamDamping()
    {
        if (cameraScipt is not null && Playing) cameraScipt.smooth = CamRotationDamping;
    }

    public void PlayStuntSound()
    {
        if (Runtime.Profile.GetInt(ProfileKeys.GameSound) != 1 || stuntSound.Length == 0) return;
        stuntSound[Runtime.Random.Range(0, stuntSound.Length)].Play();
    }

    /// <summary>The reset button: the bike goes back on the route.</summary>
    public void Respawn() => scriptPlayer?.Respawn();

    /// <summary>The rider's head touched something: the chase camera rights the bike (at most once every 2 s).</summary>
    public void ResetBike() => cameraScipt?.RestBike();
}
