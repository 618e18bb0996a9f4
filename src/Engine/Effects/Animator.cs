using System.Numerics;
using Engine.Core;

namespace Engine.Effects;

/// <summary>
/// Plays small clips chosen by named parameters: each frame, a set trigger starts its trigger state; otherwise the
/// first state whose condition holds plays (or the default state, or none). Entering a state puts the object back to
/// its resting pose first. Disabling the animator restores the resting pose, so disable and enable restart it.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly List<AnimatorState> _states = new();

    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime { get; private set; }

    /// <summary>Runs on real time, so it keeps moving in a paused or slowed game.</summary>
    public bool UseUnscaledTime { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    public AnimatorState AddState(string name, AnimationClip clip, Func<Animator, bool>? when = null)
    {
        var s = new AnimatorState(name, clip, when, trigger: null);
        _states.Add(s);
        return s;
    }

    public AnimatorState AddTriggerState(string trigger, string name, AnimationClip clip)
    {
        var s = new AnimatorState(name, clip, when: null, trigger);
        _states.Add(s);
        return s;
    }

    protected internal override void Update()
    {
        CaptureRestIfNeeded();
        var next = Choose();
        if (!ReferenceEquals(next, CurrentState) || _restart)
        {
            _restart = false;
            Enter(next);
        }
        else
        {
            StateTime += UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        }
        CurrentState?.Clip.Sample(this, StateTime);
    }

    private AnimatorState? Choose()
    {
        foreach (var s in _states)
        {
            if (s.Trigger is not null && _triggers.Remove(s.Trigger))
            {
                _restart = true;
                return s;
            }
        }
        if (CurrentState is { Trigger: not null } playing && (playing.Clip.Loop || StateTime < playing.Clip.Duration)) return playing;
        AnimatorState? fallback = null;
        foreach (var s in _states)
        {
            if (s.Trigger is not null) continue;
            if (s.When is null) fallback ??= s;
            else if (s.When(this)) return s;
        }
        return fallback;
    }

    private void Enter(AnimatorState? state)
    {
        RestorePose();
        CurrentState = state;
        StateTime = 0f;
        EntryPosition = Transform.LocalPosition;
        EntryRotation = Transform.LocalRotation;
    }

    internal Vector3 EntryPosition { get; private set; }
    internal Quaternion EntryRotation { get; private set; } = Quaternion.Identity;

    protected override void OnEnable()
    {
        _restCaptured = false;
        CurrentState = null;
    }

    protected override void OnDisable()
    {
        if (_restCaptured) RestorePose();
        CurrentState = null;
    }
}
