namespace Engine.Effects;

/// <summary>A clip written as a function of the animator and the time, for poses driven by parameters (a rider's lean).</summary>
public sealed class DelegateClip : AnimationClip
{
    private readonly Action<Animator, float> _sample;

    public DelegateClip(Action<Animator, float> sample, float duration = 1f, bool loop = true)
    {
        _sample = sample;
        Duration = duration;
        Loop = loop;
    }

    protected internal override void Sample(Animator animator, float time) => _sample(animator, time);
}
