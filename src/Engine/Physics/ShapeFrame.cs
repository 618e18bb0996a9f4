using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a collider sits in its body's frame: its pose relative to the body, its world scale, and the centre-of-mass shift.</summary>
internal readonly record struct ShapeFrame(Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector3 Shift)
{
    /// <summary>A point in the collider's own (unscaled) space, in the body's frame.</summary>
    public Vector3 ToBody(Vector3 local) => Position + Vector3.Transform(local * Scale, Rotation) - Shift;
}
