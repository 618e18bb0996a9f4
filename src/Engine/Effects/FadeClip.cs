namespace Engine.Effects;

/// <summary>Moves the object's alpha (its canvas group, else its widgets) from one value to another over the duration.</summary>
public sealed class FadeClip : AnimationClip
{
    public FadeClip(float from, float to, float duration)
    {
        From = from;
        To = to;
        Duration = duration;
    }

    public float From { get; }
    public float To { get; }

    protected internal override void Sample(Animator animator, float time) =>
        animator.SetAlpha(From + (To - From) * Phase(time));
}
