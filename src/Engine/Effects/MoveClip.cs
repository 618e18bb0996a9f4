using System.Numerics;

namespace Engine.Effects;

/// <summary>
/// Moves the object by an offset from where it rests (a widget by canvas units, y down; anything else in local space),
/// there and back each period when <see cref="PingPong"/> (looping), else once, eased.
/// </summary>
public sealed class MoveClip : AnimationClip
{
    public MoveClip(Vector3 offset, float duration, bool pingPong = true)
    {
        Offset = offset;
        Duration = duration;
        PingPong = pingPong;
        Loop = pingPong;
    }

    public Vector3 Offset { get; }
    public bool PingPong { get; }

    protected internal override void Sample(Animator animator, float time)
    {
        float k = PingPong ? 0.5f * (1f - MathF.Cos(Phase(time) * MathF.Tau)) : Smooth(Phase(time));
        animator.SetOffset(Offset * k);
    }
}
