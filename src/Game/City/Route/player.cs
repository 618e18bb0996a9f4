using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.City.Rider;
using Game.Shell;

namespace Game.City.Route;

/// <summary>
/// On every City Stunts bike: seats the chosen rider, follows the level's route and reports checkpoints, switches the
/// speed effect, answers the trigger volumes it rides into ("finish", "respawn", "stunt", "stuntend") and carries the
/// bike through stunt flights. Needs the bike's <see cref="BikeControl"/> and rigid body on its object; the manager
/// sets <see cref="PathGroup"/>, collects the route and switches it on when the ride starts.
/// </summary>
// The name is the one level designers know the behaviour by.
#pragma warning disable CS8981
public sealed partial class player : Component
#pragma warning restore CS8981
{
    public const string FinishTag = "finish";
    public const string RespawnTag = "respawn";
    public const string StuntTag = "stunt";
    public const string StuntEndTag = "stuntend";

    /// <summary>Speed (m/s) above which the speed effect shows.</summary>
    public const float SpeedEffectAbove = 20f;

    /// <summary>How far above the last route point reached a respawned bike is put.</summary>
    public const float RespawnLift = 5f;

    public BikeControl? motorcycleScript;
    public ICityRideHost? managerScript;
    public Rigidbody? RB;
    public List<Transform> path = new();
    public Transform? PathGroup;
    public Transform? Target;
    public int counter;
    public float DstanceFromPoint = 1f;
    public bool particles;
    public GameObject[] Players = [];
    public int currentplayer;
    public bool finished;
    public bool stuntStarted;
    public float StuntSpeed;
    public Transform? StuntTarget;
    public stuntdata? stuntDataScript;

    protected override void Start()
    {
        managerScript ??= Runtime.FindObjectOfType<ICityRideHost>();
        motorcycleScript = GetComponent<BikeControl>();
        RB = GetComponent<Rigidbody>();
        if (Players.Length == 0 || motorcycleScript is null) return;
        // The gameplay manager reads the same entry and reports a rider outside the list.
        currentplayer = ProfileChoices.Owned(Runtime.Profile, ProfileKeys.CurrentPlayer, Players.Length, ProfileKeys.Character, log: null);
        var seated = Players[currentplayer];
        seated.SetActive(true);
        seated.GetComponent<SeatedRider>()?.Seat(GameObject);
        motorcycleScript.Enabled = true;
        if (seated.Transform.ChildCount > 0) motorcycleScript.bikeSetting.bikerMan = seated.Transform.GetChild(0);
    }

    /// <summary>The route: every active transform below <see cref="PathGroup"/> in hierarchy order; <see cref="Target"/> the one at <see cref="counter"/>.</summary>
    public void GetPathPoints()
    {
        path.Clear();
        if (PathGroup is not null) Collect(PathGroup);
        Target = counter < path.Count ? path[counter] : null;
    }

    private void Collect(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy) continue;
            path.Add(child);
            Collect(child);
        }
    }

    protected override void Update()
    {
        NextPoint();
        SpeedEffect();
    }

    /// <summary>Takes the route point in reach: points after the start show the checkpoint banner; the last is never taken.</summary>
    public void NextPoint()
    {
        if (Target is null || counter >= path.Count - 1) return;
        if (Vector3.Distance(Transform.Position, Target.Position) > DstanceFromPoint) return;
        if (counter > 0) managerScript?.CheckPoint();
        counter++;
        Target = path[counter];
        Runtime.RaiseGameEvent("route point", ("point", counter - 1));
    }

    private void SpeedEffect()
    {
        if (RB is null) return;
        bool fast = RB.Velocity.Length() > SpeedEffectAbove;
        if (fast == particles) return;
        particles = fast;
        managerScript?.camParticleObject?.SetActive(fast);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var volume = other.GameObject;
        if (volume.CompareTag(FinishTag) && !finished)
        {
            Runtime.Log.Log("finished");
            finished = true;
            managerScript?.LevelFinished();
        }
        if (volume.CompareTag(RespawnTag) && !finished) Respawn();
        if (volume.CompareTag(StuntTag) && !stuntStarted) StartStunt(volume.GetComponent<stuntdata>());
        if (volume.CompareTag(StuntEndTag)) EndStunt();
    }

    /// <summary>
    /// Puts the bike back 5 m above the last route point reached, with that point's rotation and no speed; a flight
    /// under way ends here rather than carrying the bike on toward its stunt's target.
    /// </summary>
    public void Respawn()
    {
        if (RB is null || counter < 1 || counter > path.Count) return;
        EndStunt();
        var p = path[counter - 1];
        RB.Velocity = Vector3.Zero;
        RB.AngularVelocity = Vector3.Zero;
        RB.IsKinematic = true;
        RB.IsKinematic = false;
        RB.Position = p.Position + new Vector3(0f, RespawnLift, 0f);
        RB.Rotation = p.Rotation;
        Runtime.RaiseGameEvent("respawn", ("point", counter - 1));
    }
}
