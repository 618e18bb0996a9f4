namespace Engine.Effects;

/// <summary>A named state of an <see cref="Animator"/>: the clip it plays and when it is chosen.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, Func<Animator, bool>? when, string? trigger)
    {
        Name = name;
        Clip = clip;
        When = when;
        Trigger = trigger;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>The condition on the parameters; null marks the default state.</summary>
    public Func<Animator, bool>? When { get; }

    /// <summary>For a trigger state: the trigger that starts it; it plays once, then the other states decide again.</summary>
    public string? Trigger { get; }

    public override string ToString() => Name;
}
