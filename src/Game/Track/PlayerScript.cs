using Engine.Core;
using Engine.Physics;

namespace Game.Track;

/// <summary>
/// The bike's route marker, on a child object directly under the frame: aims at the next point of the level's route and
/// advances when within <see cref="DstanceFromPoint"/> of it.
/// </summary>
public sealed class PlayerScript : Component
{
    public List<Transform> path = new();
    public Transform? PathGroup;
    public Transform? Target;
    public int counter;
    public float DstanceFromPoint = 1f;
    public Rigidbody? body;

    protected override void Start() => body = Transform.Parent?.GameObject.GetComponent<Rigidbody>();

    /// <summary>The route: every active transform below the group, depth first, the group itself excluded.</summary>
    public void GetPathPoints()
    {
        path.Clear();
        if (PathGroup is null) return;
        Collect(PathGroup);
        Target = counter < path.Count ? path[counter] : null;
    }

    private void Collect(Transform group)
    {
        foreach (var child in group.Children)
        {
            if (!child.GameObject.ActiveInHierarchy) continue;
            path.Add(child);
            Collect(child);
        }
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
    }
}
