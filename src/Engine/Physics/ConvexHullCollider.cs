using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The convex hull of <see cref="Points"/> (in the object's own space and scale): ramps, wedges, rocks. A hull made once
/// is copied when the collider comes back (a track piece shown again): working out a hull's mass and bounds from its
/// points was most of the cost of that.
/// </summary>
public sealed class ConvexHullCollider : Collider
{
    private Vector3[] _points = [];
    private PointCloudShape? _hull;
    private Vector3 _hullScale;

    public Vector3[] Points
    {
        get => _points;
        set
        {
            _points = value;
            _hull = null;
            Changed();
        }
    }

    private protected override RigidBodyShape CreatePrimitive(Vector3 scale, out Vector3 center, out Quaternion orientation)
    {
        if (_points.Length < 4) throw new InvalidOperationException($"'{Name}': a convex hull needs at least four points.");
        center = Vector3.Zero;
        orientation = Quaternion.Identity;
        if (_hull is not null && _hullScale == scale) return _hull.Clone();
        var scaled = new JVector[_points.Length];
        for (int i = 0; i < _points.Length; i++) scaled[i] = _points[i] * scale;
        _hullScale = scale;
        return _hull = new PointCloudShape(scaled);
    }
}
