using System.Numerics;
using Engine.Core;

namespace Engine.Effects;

/// <summary>Glides the object from its pose when the state began to a local position and Euler rotation (camera shots).</summary>
public sealed class PoseClip : AnimationClip
{
    public PoseClip(Vector3 localPosition, Vector3 localEulerAngles, float duration)
    {
        Position = localPosition;
        Rotation = Rotations.FromEuler(localEulerAngles);
        Duration = duration;
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }

    protected internal override void Sample(Animator animator, float time)
    {
        float k = Smooth(Phase(time));
        var t = animator.Transform;
        t.LocalPosition = Vector3.Lerp(animator.EntryPosition, Position, k);
        t.LocalRotation = Quaternion.Slerp(animator.EntryRotation, Rotation, k);
    }
}
