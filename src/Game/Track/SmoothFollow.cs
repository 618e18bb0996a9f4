using System.Numerics;
using Engine.Core;

namespace Game.Track;

/// <summary>
/// The track chase camera: sits <see cref="distance"/> behind and <see cref="height"/> above its target along the
/// target's heading, with smoothed height and turning, looking at the target. Goes on the main camera.
/// </summary>
public sealed class SmoothFollow : Component
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    protected override void LateUpdate()
    {
        if (target is null || target.GameObject.IsDestroyed) return;
        float dt = Time.DeltaTime;
        float wantedAngle = target.EulerAngles.Y;
        float wantedHeight = target.Position.Y + height;
        float angle = LerpAngle(Transform.EulerAngles.Y, wantedAngle, Math.Clamp(rotationDamping * dt, 0f, 1f));
        float y = Lerp(Transform.Position.Y, wantedHeight, Math.Clamp(heightDamping * dt, 0f, 1f));
        var back = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Rotations.Deg2Rad));
        var position = target.Position - back * distance;
        position.Y = y;
        Transform.Position = position;
        Transform.LookAt(target.Position);
    }

    internal static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Blends an angle in degrees the shorter way round the circle.</summary>
    internal static float LerpAngle(float a, float b, float t)
    {
        float delta = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + delta * t;
    }
}
