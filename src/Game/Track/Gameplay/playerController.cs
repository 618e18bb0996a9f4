using System.Numerics;
using Engine.Core;

namespace Game.Track.Gameplay;

/// <summary>
/// A scene object that walks a route like the bike's marker does and turns to face its next point (smoothly by
/// <see cref="damping"/> unless <see cref="smooth"/> is off); <see cref="Respawn"/> puts it back over the last point.
/// </summary>
public sealed class playerController : Component
{
    public GameplayManager? managerScript;
    public List<Transform> path = new();
    public Transform? PathGroup;
    public Transform? Target;
    public int counter;
    public float DstanceFromPoint = 1f;
    public bool smooth = true;
    public float damping = 6f;

    protected override void Start()
    {
        managerScript = Runtime.FindObjectOfType<GameplayManager>();
        path.Clear();
        if (PathGroup is not null) RoutePoints.Collect(PathGroup, path);
        Target = counter >= 0 && counter < path.Count ? path[counter] : null;
    }

    protected override void Update()
    {
        if (Target is null) return;
        float d = Vector3.Distance(Transform.Position, Target.Position);
        if (d > DstanceFromPoint || counter >= path.Count - 1) return;
        counter++;
        Target = path[counter];
    }

    protected override void LateUpdate()
    {
        if (Target is null) return;
        if (!smooth)
        {
            Transform.LookAt(Target.Position);
            return;
        }
        var t = Target.Position;
        var p = Transform.LocalPosition;
        var direction = new Vector3(t.X - p.X, t.Y - p.Y, 0f);
        if (direction.LengthSquared() < 1e-8f) return;
        var wanted = Rotations.LookRotation(direction, Vector3.UnitY);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, wanted, Math.Clamp(Time.DeltaTime * damping, 0f, 1f));
    }

    /// <summary>Back over the last route point passed, 5 units up.</summary>
    public void Respawn()
    {
        if (counter < 1 || counter > path.Count) return;
        Transform.Position = path[counter - 1].Position + new Vector3(0f, 5f, 0f);
    }
}
