using Engine.Core;
using Engine.Effects;
using Game.Shell;
using Game.Track.Tutorials;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    public const float TutorialTimeScale = 0.3f;

    /// <summary>True while the button of <paramref name="animator"/> sits above the dark overlay.</summary>
    public bool IsHighlighted(Animator? animator) =>
        animator is not null && BlackPanel is not null && ReferenceEquals(animator.Transform.Parent, BlackPanel);

    /// <summary>Slow motion, the button pulsing above the dark overlay.</summary>
    private void Highlight(Animator? x)
    {
        Time.TimeScale = TutorialTimeScale;
        if (x is null) return;
        if (!x.Enabled) Runtime.RaiseGameEvent("highlight", ("button", x.GameObject.Name), ("level", currentLevel));
        x.Enabled = true;
        BlackPanel?.GameObject.SetActive(true);
        if (BlackPanel is not null) UiReparent.KeepScreenPosition(x.Transform, BlackPanel);
    }

    private void Release(Animator? x)
    {
        Time.TimeScale = 1f;
        if (x is null) return;
        x.Enabled = false;
        if (ControlButtons is not null) UiReparent.KeepScreenPosition(x.Transform, ControlButtons);
        BlackPanel?.GameObject.SetActive(false);
        x.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void JumpTut()
    {
        Highlight(jump);
        if (Runtime.Profile.GetInt(ProfileKeys.JT1Com) != 0) return;
        JumpHold?.SetActive(true);
        Runtime.Profile.SetInt(ProfileKeys.JT1Com, 1);
    }

    public void JumpClicked()
    {
        Release(jump);
        if (jump is not null && HighlightOverlay.ImageOf(jump.GameObject) is { } image) image.Color = Engine.Rendering.Color.White;
        JumpHold?.SetActive(false);
        jumpcomplete = true;
    }

    public void JTForceFunc()
    {
        if (jumpcomplete) return;
        JumpClicked();
        Jump();
    }

    public void FFTut() => FlipHighlight(FlipDirection.Forward);

    public void FFTut1() => FlipLesson(FlipDirection.Forward);

    public void FFClicked() => FlipPressed(FlipDirection.Forward);

    public void FFClickedup() => FlipReleased(FlipDirection.Forward);

    public void FFTForceFunc() => FlipForced(FlipDirection.Forward);

    public void BFTut() => FlipHighlight(FlipDirection.Backward);

    public void BFTut1() => FlipLesson(FlipDirection.Backward);

    public void BFClicked() => FlipPressed(FlipDirection.Backward);

    public void BFClickedup() => FlipReleased(FlipDirection.Backward);

    public void BFTForceFunc() => FlipForced(FlipDirection.Backward);

    /// <summary>The highlight over the lean button of <paramref name="direction"/>: <see cref="FF"/> or <see cref="BF"/>.</summary>
    private Animator? Highlighter(FlipDirection direction) => direction == FlipDirection.Forward ? FF : BF;

    private GameObject? HoldHint(FlipDirection direction) => direction == FlipDirection.Forward ? FFHOLD : BFHOLD;

    private void FlipHighlight(FlipDirection direction)
    {
        if (TutorialLesson.Acts(direction, currentLevel)) Highlight(Highlighter(direction));
    }

    /// <summary>The lesson: the highlight, the hold hint, and the jump and other lean button out of the way.</summary>
    private void FlipLesson(FlipDirection direction)
    {
        if (!TutorialLesson.Acts(direction, currentLevel)) return;
        Highlight(Highlighter(direction));
        _lesson.Started = true;
        jump?.GameObject.SetActive(false);
        Highlighter(direction.Other())?.GameObject.SetActive(false);
        HoldHint(direction)?.SetActive(true);
    }

    /// <summary>The player pressed under the highlight: it ends, turns transparent, and the other buttons are back.</summary>
    private void FlipPressed(FlipDirection direction)
    {
        if (!TutorialLesson.Acts(direction, currentLevel)) return;
        var highlight = Highlighter(direction);
        Release(highlight);
        HighlightOverlay.SetAlpha(highlight, 0f);
        jump?.GameObject.SetActive(true);
        Highlighter(direction.Other())?.GameObject.SetActive(true);
        HoldHint(direction)?.SetActive(false);
    }

    /// <summary>Released before the flip, the lesson slows down again with its hint; released after it, the lesson ends.</summary>
    private void FlipReleased(FlipDirection direction)
    {
        if (_lesson.Released(currentLevel)) FlipLesson(direction);
    }

    /// <summary>A force volume: the buttons hide and the game leans for the rider until the flip is recognised.</summary>
    private void FlipForced(FlipDirection direction)
    {
        if (!_lesson.Force(direction, currentLevel)) return;
        jump?.GameObject.SetActive(false);
        FF?.GameObject.SetActive(false);
        BF?.GameObject.SetActive(false);
    }

    /// <summary>The frame step's forced leans: the game holds the lean at normal speed until the flip is recognised.</summary>
    private void ForcedTutorialInputs()
    {
        HoldForcedLean(FlipDirection.Forward);
        HoldForcedLean(FlipDirection.Backward);
    }

    private void HoldForcedLean(FlipDirection direction)
    {
        if (!_lesson.IsForcing(direction)) return;
        Right(direction == FlipDirection.Forward);
        Left(direction == FlipDirection.Backward);
        // The pause screen keeps its stop; the forced lean resumes at normal speed after it.
        if (!Paused) Time.TimeScale = 1f;
        BlackPanel?.GameObject.SetActive(false);
    }
}
