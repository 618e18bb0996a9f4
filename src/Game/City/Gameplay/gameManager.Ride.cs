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
    /// Hands the ride to the player, once per scene load (the bike chosen on foot, or a camera animation's event): the
    /// rider on foot leaves, the bike stands where it was parked, the chase camera on the bike, the riding controls shown.
    /// </summary>
    public void levelStart()
    {
        if (Playing || ls is null) return;
        Playing = true;
        StartRideClock();
        CancelInvoke(nameof(ShowSkipBtn));
        HideSkipBtn();
        LeaveFoot();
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
    /// Makes the bike of this ride where its parked twin stood, or without one on route point <see cref="currentPosition"/>,
    /// facing the same way. The route point counts as taken, so the route's next point is its target and a respawn has
    /// a point to go back to.
    /// </summary>
    public void SetBike()
    {
        if (ls?.checkpoints is not { } route || route.ChildCount == 0) return;
        var start = route.GetChild(Math.Clamp(currentPosition, 0, route.ChildCount - 1));
        var place = _rideFrom is { } parked ? new Vector3(parked.Position.X, start.Position.Y, parked.Position.Z) : start.Position;
        float heading = (_rideFrom ?? start).EulerAngles.Y;
        // The builder lays the bike out round the origin: it is made there, put in its place, and only then switched on.
        CurrentBike = TakeBike();
        CurrentBike.Transform.SetPositionAndRotation(place + new Vector3(0f, CityBikeBuilder.RideHeight, 0f), Rotations.FromEuler(0f, heading, 0f));
        CurrentBike.SetActive(true);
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
        CountStuntFlight();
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
