using System.Numerics;

namespace Engine.Core;

/// <summary>
/// A parent's world pose and scale, read once: a rig writes the poses of many bodies under one parent each step, and
/// each would otherwise walk up the parent's chain for its position, its rotation (twice) and its scale.
/// </summary>
internal readonly struct ParentFrame(Transform parent)
{
    public Transform Parent { get; } = parent;
    public Vector3 Position { get; } = parent.Position;
    public Quaternion InverseRotation { get; } = Quaternion.Inverse(parent.Rotation);
    public Vector3 Scale { get; } = parent.LossyScale;
}
