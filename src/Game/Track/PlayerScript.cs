using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Track.Gameplay;
using Game.Track.Levels.Components;
using Game.Track.Levels.Environments;

namespace Game.Track;

/// <summary>
/// The bike's route marker, on a child object directly under the frame with a small trigger of its own: aims at the
/// next point of the level's route, reports each point reached and the finish to the manager, and carries the frame
/// through "pulse" volumes (their <see cref="applyForce"/>, gravity off), stopping it dead where a "pulse" or "forward"
/// volume ends.
/// </summary>
public sealed class PlayerScript : Component
{
    public const string PulseTag = "pulse";
    public const string ForwardTag = "forward";

    public GameplayManager? managerScript;
    public List<Transform> path = new();
    public Transform? PathGroup;
    public Transform? Target;
    public int counter;
    public float DstanceFromPoint = 1f;
    public Rigidbody? body;

    protected override void Start() => body = Transform.Parent?.GameObject.GetComponent<Rigidbody>();

    /// <summary>Collects the route from <see cref="PathGroup"/>.</summary>
    public void GetPathPoints()
    {
        path.Clear();
        if (PathGroup is null) return;
        RoutePoints.Collect(PathGroup, path);
        Target = counter >= 0 && counter < path.Count ? path[counter] : null;
    }

    protected override void Update() => NextPoint();

    /// <summary>Advances to the next route point once this one is reached; the last point is never passed.</summary>
    public void NextPoint()
    {
        if (Target is null) return;
        float d = (Transform.Position - Target.Position).Length();
        if (d > DstanceFromPoint || counter >= path.Count - 1) return;
        counter++;
        Target = path[counter];
        managerScript?.CheckpointReached();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(TrackEnvironment.FinishTag)) managerScript?.LevelFinished();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (body is null || !other.GameObject.CompareTag(PulseTag) || other.GetComponent<applyForce>() is not { } push) return;
        body.AddForce(push.Force, ForceMode.Acceleration);
        body.UseGravity = false;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (body is null || !(other.GameObject.CompareTag(PulseTag) || other.GameObject.CompareTag(ForwardTag))) return;
        body.UseGravity = true;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
