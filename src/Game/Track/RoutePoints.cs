using Engine.Core;

namespace Game.Track;

/// <summary>A level's route: every active transform below the route group, depth first, the group itself excluded.</summary>
public static class RoutePoints
{
    public static void Collect(Transform group, List<Transform> into)
    {
        foreach (var child in group.Children)
        {
            if (!child.GameObject.ActiveInHierarchy) continue;
            into.Add(child);
            Collect(child, into);
        }
    }
}
