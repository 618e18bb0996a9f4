namespace Engine.Effects;

/// <summary>Grows and shrinks the object's scale smoothly, by up to <see cref="Amount"/> of its size, once a period (looping).</summary>
public sealed class PulseClip : AnimationClip
{
    public PulseClip(float amount = 0.15f, float period = 0.8f)
    {
        Amount = amount;
        Duration = period;
        Loop = true;
    }

    public float Amount { get; }

    protected internal override void Sample(Animator animator, float time) =>
        animator.SetScale(1f + Amount * 0.5f * (1f - MathF.Cos(Phase(time) * MathF.Tau)));
}
