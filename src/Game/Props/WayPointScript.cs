using Engine.Core;
using Engine.Rendering;

namespace Game.Props;

/// <summary>
/// Level-editor marker of a waypoint loop: a sphere of radius 0.5 at each point, lines from each to the next, and with
/// three or more points a line from the last back to the first.
/// </summary>
public sealed class WayPointScript : Component, IEditorMarker
{
    public List<Transform?> waypoints = new();
    public Color Linecolor = new(0f, 1f, 0f);
    public Color spherecolor = new(0f, 1f, 1f, 0.3f);

    public void Draw(IMarkerCanvas canvas)
    {
        for (int i = 0; i < waypoints.Count; i++)
        {
            if (waypoints[i] is not { } point) continue;
            canvas.Sphere(point.Position, 0.5f, spherecolor);
            if (i + 1 < waypoints.Count && waypoints[i + 1] is { } next) canvas.Line(point.Position, next.Position, Linecolor);
        }
        if (waypoints.Count >= 3 && waypoints[^1] is { } last && waypoints[0] is { } first) canvas.Line(last.Position, first.Position, Linecolor);
    }
}
