using System.Numerics;
using Engine.Core;

namespace Game.Props;

/// <summary>
/// Detached from its parent at start; while <see cref="startfollowing"/> is set it moves toward <see cref="Target"/> at
/// up to 200 units a second and turns toward its rotation at up to <see cref="rotationspeed"/> degrees a second.
/// </summary>
// The name is the one level designers know the behaviour by.
#pragma warning disable CS8981
public sealed class playerfollower : Component
#pragma warning restore CS8981
{
    public const float MoveSpeed = 200f;

    public Transform? Target;
    public bool startfollowing;
    public float rotationspeed = 70f;

    protected override void Start() => Transform.SetParent(null);

    protected override void Update()
    {
        if (!startfollowing || Target is null || Target.GameObject.IsDestroyed) return;
        float dt = Time.DeltaTime;
        var to = Target.Position - Transform.Position;
        float step = MoveSpeed * dt;
        Transform.Position = to.Length() <= step ? Target.Position : Transform.Position + Vector3.Normalize(to) * step;
        Transform.Rotation = RotateTowards(Transform.Rotation, Target.Rotation, rotationspeed * dt);
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>, never past it.</summary>
    internal static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0f, 1f);
        float angle = 2f * MathF.Acos(dot) * Rotations.Rad2Deg;
        if (angle <= maxDegrees || angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
