using System.Numerics;
using Engine.Core;

namespace Game.Props;

/// <summary>
/// A chase camera for the rider on foot: after the frame steps it sits <see cref="distance"/> behind the target along
/// a damped heading, at a damped height <see cref="height"/> above it, looking at it. With <see cref="wallMask"/> set
/// it stays in front of the walls and ground on those layers, pulled in along its line of sight.
/// </summary>
// The name is the one level designers know the behaviour by.
#pragma warning disable CS8981
public sealed class playerfollow : Component
#pragma warning restore CS8981
{
    /// <summary>How far short of a wall the camera stops: more than the near plane's half-diagonal.</summary>
    public const float WallMargin = 0.3f;

    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    /// <summary>The layers the camera keeps in front of; 0, the plain damped chase.</summary>
    public int wallMask;

    // The height the chase holds while a wall pulls the camera in (and so down its line of sight), so it goes on from there.
    private float? _chaseY;

    protected override void LateUpdate()
    {
        if (target is null || target.GameObject.IsDestroyed) return;
        float dt = Time.DeltaTime;
        float wantedHeading = target.EulerAngles.Y;
        float wantedHeight = target.Position.Y + height;
        float heading = Blend.Angle(Transform.EulerAngles.Y, wantedHeading, Math.Clamp(rotationDamping * dt, 0f, 1f));
        float y = Blend.Linear(_chaseY ?? Transform.Position.Y, wantedHeight, Math.Clamp(heightDamping * dt, 0f, 1f));
        Place(heading, y);
    }

    protected override void OnDisable() => _chaseY = null;

    /// <summary>Puts the camera straight where it heads for behind the target, as when it takes a new target from afar.</summary>
    public void Snap()
    {
        if (target is not null) Place(target.EulerAngles.Y, target.Position.Y + height);
    }

    private void Place(float heading, float y)
    {
        var aim = target!.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * Rotations.Deg2Rad));
        var position = aim - distance * forward;
        position.Y = y;
        if (wallMask != 0)
        {
            _chaseY = y;
            var line = position - aim;
            float length = line.Length();
            if (length > 1e-4f)
            {
                var unit = line / length;
                position = aim + unit * WallClearance.Along(Runtime.Physics, aim, unit, length, WallMargin, wallMask);
            }
        }
        Transform.Position = position;
        Transform.LookAt(aim);
    }
}
