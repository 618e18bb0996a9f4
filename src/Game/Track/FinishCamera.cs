using System.Numerics;
using Engine.Core;

namespace Game.Track;

/// <summary>
/// The finish seen as a win: when the chase camera lets go at the gate, this camera moves on past the gate, pulls back
/// a little ahead of the rider and keeps the thrown rider in the frame, the gate and its fireworks behind him. Looking
/// with the world's up keeps the horizon level. Goes on the main camera, disabled until <see cref="Begin"/>.
/// </summary>
public sealed class FinishCamera : Component
{
    /// <summary>Distance from the rider, metres: wide enough for the whole throw.</summary>
    public const float Distance = 10f;

    public const float Height = 2.4f;

    /// <summary>The camera stands this far (degrees) ahead of the rider's side, looking back at him and the gate.</summary>
    public const float AheadAngle = 20f;

    /// <summary>Blend rate of the camera's move, per second.</summary>
    public const float Damping = 2.5f;

    public Transform? rider;

    // The rider's height at the gate: the camera stays above it, so a rider who drops does not take the view down with him.
    private float _floor;

    public void Begin(Transform focus)
    {
        rider = focus;
        _floor = focus.Position.Y;
        Enabled = true;
    }

    protected override void LateUpdate()
    {
        if (rider is null || rider.GameObject.IsDestroyed) return;
        var focus = rider.Position;
        float a = AheadAngle * Rotations.Deg2Rad;
        var wanted = focus + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * Distance + new Vector3(0f, Height, 0f);
        wanted.Y = MathF.Max(wanted.Y, _floor + Height);
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, Math.Clamp(Damping * Time.DeltaTime, 0f, 1f));
        Transform.LookAt(focus);
    }
}
