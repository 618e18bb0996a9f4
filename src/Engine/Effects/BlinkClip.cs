namespace Engine.Effects;

/// <summary>Shows and hides the object's widgets by alpha: visible for <see cref="OnFraction"/> of each period (looping).</summary>
public sealed class BlinkClip : AnimationClip
{
    public BlinkClip(float period = 0.5f, float onFraction = 0.5f)
    {
        Duration = period;
        OnFraction = onFraction;
        Loop = true;
    }

    public float OnFraction { get; }

    protected internal override void Sample(Animator animator, float time) =>
        animator.SetAlpha(Phase(time) < OnFraction ? 1f : 0f);
}
