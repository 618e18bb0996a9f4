using System.Numerics;
using Engine.Core;

namespace Engine.Paths;

/// <summary>
/// Moves a transform (its own, unless <see cref="Mover"/> is set) along a <see cref="SplinePath"/> at
/// <see cref="FollowSpeed"/> units a second while <see cref="Follow"/> is on, turned toward the path's forward tangent,
/// smoothly unless <see cref="SmoothDirection"/> is off. Raises <see cref="EndReached"/> on arriving at the last point
/// travelling forward and <see cref="StartReached"/> on arriving at the first travelling backward.
/// </summary>
public sealed class PathFollower : Component
{
    private float _distance;
    private bool _arrived;

    public SplinePath? Path { get; set; }

    /// <summary>The transform carried along; its own when null.</summary>
    public Transform? Mover { get; set; }

    public bool Follow { get; set; }

    /// <summary>Speed along the path in world units per second of game time.</summary>
    public float FollowSpeed { get; set; } = 5f;

    public PathDirection Direction { get; set; } = PathDirection.Forward;

    /// <summary>Turns the mover toward the tangent gradually (at <see cref="DirectionSmoothing"/> per second) instead of at once.</summary>
    public bool SmoothDirection { get; set; } = true;

    public float DirectionSmoothing { get; set; } = 3f;

    /// <summary>Distance travelled from the path's first point.</summary>
    public float Distance
    {
        get => _distance;
        set
        {
            _distance = Path is null ? 0f : Math.Clamp(value, 0f, Path.Length);
            _arrived = false;
        }
    }

    public event Action? EndReached;
    public event Action? StartReached;

    /// <summary>Turns the ride round toward the path's start, <paramref name="speedFactor"/> times as fast and looking the way it goes.</summary>
    public void RunBack(float speedFactor)
    {
        FollowSpeed *= speedFactor;
        SmoothDirection = false;
        Direction = PathDirection.Backward;
    }

    /// <summary>Puts the mover on the path at the current distance, facing along it.</summary>
    public void Snap()
    {
        if (Path is null) return;
        var mover = Mover ?? Transform;
        mover.Position = Path.PointAt(_distance);
        mover.Rotation = Rotations.LookRotation(Path.TangentAt(_distance), Vector3.UnitY);
    }

    protected internal override void Update()
    {
        if (!Follow || Path is null) return;
        float dt = Time.DeltaTime;
        float sign = Direction == PathDirection.Forward ? 1f : -1f;
        float before = _distance;
        _distance = Math.Clamp(_distance + sign * FollowSpeed * dt, 0f, Path.Length);
        if (_distance != before) _arrived = false;

        var mover = Mover ?? Transform;
        mover.Position = Path.PointAt(_distance);
        var wanted = Rotations.LookRotation(Path.TangentAt(_distance), Vector3.UnitY);
        mover.Rotation = SmoothDirection
            ? Quaternion.Slerp(mover.Rotation, wanted, Math.Clamp(DirectionSmoothing * dt, 0f, 1f))
            : wanted;

        if (_arrived) return;
        if (Direction == PathDirection.Forward && _distance >= Path.Length)
        {
            _arrived = true;
            EndReached?.Invoke();
        }
        else if (Direction == PathDirection.Backward && _distance <= 0f)
        {
            _arrived = true;
            StartReached?.Invoke();
        }
    }
}
