using System.Numerics;
using Engine.Core;
using Game.Track.Gameplay;

namespace Game.Track;

/// <summary>
/// The track chase camera: sits <see cref="distance"/> behind and <see cref="height"/> above its target along the
/// target's heading, with smoothed height and turning, looking at the target; blends toward the close or far framing
/// by the manager's <c>iszoom</c> (the zoom turns the target about its own Y axis). Goes on the main camera.
/// </summary>
public sealed class SmoothFollow : Component
{
    public const float ZoomRate = 2f;

    /// <summary>Close framing: distance, height and the target's local Y angle.</summary>
    public static readonly Vector3 Close = new(5f, 1f, 36f);

    /// <summary>Far framing: distance, height and the target's local Y angle.</summary>
    public static readonly Vector3 Far = new(7f, 2f, 20f);

    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;

    /// <summary>
    /// Blend rate of the height while the camera is above where it wants to be, per second: after a big drop it comes
    /// down with the bike instead of hanging high and looking down at the deck, so the horizon stays put.
    /// </summary>
    public float dropDamping = 6f;
    public float rotationDamping = 3f;
    public GameplayManager? gmobj;

    protected override void LateUpdate()
    {
        if (target is null || target.GameObject.IsDestroyed) return;
        float dt = Time.DeltaTime;
        float wantedAngle = target.EulerAngles.Y;
        float wantedHeight = target.Position.Y + height;
        float angle = LerpAngle(Transform.EulerAngles.Y, wantedAngle, Math.Clamp(rotationDamping * dt, 0f, 1f));
        float rate = Transform.Position.Y > wantedHeight ? Math.Max(heightDamping, dropDamping) : heightDamping;
        float y = Lerp(Transform.Position.Y, wantedHeight, Math.Clamp(rate * dt, 0f, 1f));
        var back = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Rotations.Deg2Rad));
        var position = target.Position - back * distance;
        position.Y = y;
        Transform.Position = position;
        Transform.LookAt(target.Position);
        if (gmobj is null) return;
        if (gmobj.iszoom) ZoomIn();
        else ZoomOut();
    }

    /// <summary>One blend step toward the close framing.</summary>
    public void ZoomIn() => BlendToward(Close);

    /// <summary>One blend step toward the far framing.</summary>
    public void ZoomOut() => BlendToward(Far);

    private void BlendToward(Vector3 framing)
    {
        if (target is null || target.GameObject.IsDestroyed) return;
        float f = Math.Clamp(ZoomRate * Time.DeltaTime, 0f, 1f);
        distance = Lerp(distance, framing.X, f);
        height = Lerp(height, framing.Y, f);
        var e = target.LocalEulerAngles;
        target.LocalEulerAngles = new Vector3(e.X, Lerp(e.Y, framing.Z, f), e.Z);
    }

    internal static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Blends an angle in degrees the shorter way round the circle.</summary>
    internal static float LerpAngle(float a, float b, float t)
    {
        float delta = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + delta * t;
    }
}
