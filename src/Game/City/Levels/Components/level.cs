using System.Collections;
using Engine.Core;
using Engine.Paths;
using Engine.Timing;

namespace Game.City.Levels.Components;

/// <summary>
/// A city environment's hand-off to the gameplay manager: at start it registers with the one
/// <see cref="ICityLevelHost"/> and calls its <c>Starts()</c>. It holds the route's root, the finish pose's points,
/// the fireworks and the intro camera's path follower; <see cref="goReverse"/> skips the fly-over and
/// <see cref="startFireworks"/> lights the fireworks pair by pair.
/// </summary>
// The name is the one level designers know the behaviour by.
#pragma warning disable CS8981
public sealed class level : Component
#pragma warning restore CS8981
{
    public const float SkipSpeedFactor = 4.5f;
    public const float FireworksPairSeconds = 0.3f;

    public ICityLevelHost? gm;
    public Transform? checkpoints;
    public Transform? finishingBikePoint;
    public Transform? FinishingCamPoint;
    public Transform? FinishingBikerPoint;
    public GameObject[] FireWroks1 = [];
    public GameObject[] Fireworks2 = [];
    public PathFollower? camSpline;

    /// <summary>Where the rider comes into the level on foot, and the garage spots where the level's bikes are parked.</summary>
    public Transform? PlayerSpawnPosition;
    public OnFoot.bikedataScript[] GarageSpots = [];

    /// <summary>How near a route point the bike must come for it to count: half the width of the level's streets.</summary>
    public float RoutePointReach = 1f;

    protected override void Start()
    {
        gm = Runtime.FindObjectOfType<ICityLevelHost>();
        if (gm is null)
        {
            Runtime.Log.Log("level: no City Stunts manager is loaded; the level waits.");
            return;
        }
        gm.ls = this;
        gm.Starts();
    }

    /// <summary>Skips the fly-over: the camera runs back to the path's start at 4.5 times the speed, looking the way it goes.</summary>
    public void goReverse()
    {
        camSpline?.RunBack(SkipSpeedFactor);
        gm?.SkipBtn?.SetActive(false);
    }

    /// <summary>The fly-over is over (either end of its path): the rider comes in on foot.</summary>
    public void startTheLevel() => gm?.SetPlayer();

    public void startFireworks() => StartCoroutine(Fireworks());

    /// <summary>Lights pair i (one of each row) every 0.3 s, the first at once; a first row shorter than the second lights what it has.</summary>
    private IEnumerator Fireworks()
    {
        for (int i = 0; i < Fireworks2.Length; i++)
        {
            if (i < FireWroks1.Length) FireWroks1[i].SetActive(true);
            Fireworks2[i].SetActive(true);
            Runtime.RaiseGameEvent("fireworks", ("pair", i));
            if (i + 1 < Fireworks2.Length) yield return new WaitForSeconds(FireworksPairSeconds);
        }
    }
}
