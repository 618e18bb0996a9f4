namespace Engine.Effects;

/// <summary>A small animation an <see cref="Animator"/> state plays: it writes the object's pose or alpha at a time.</summary>
public abstract class AnimationClip
{
    /// <summary>Seconds of one play (one period of a looping clip).</summary>
    public float Duration { get; init; } = 1f;

    public bool Loop { get; init; }

    /// <summary>Writes the clip's effect at <paramref name="time"/> seconds since the state was entered.</summary>
    protected internal abstract void Sample(Animator animator, float time);

    /// <summary>0..1 through the current play: wraps when looping, holds at 1 when not.</summary>
    protected float Phase(float time) =>
        Duration <= 0f ? 1f : Loop ? time % Duration / Duration : Math.Clamp(time / Duration, 0f, 1f);

    protected static float Smooth(float k) => k * k * (3f - 2f * k);
}
