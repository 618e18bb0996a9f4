using Engine.Core;
using Game.Track.Tutorials;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    public const float FlipPopUpSeconds = 0.5f;

    public void forwardFlip()
    {
        totalFrontFlips++;
        Flipped(FlipDirection.Forward, forwardFlipPoints, nameof(forwardFlipShowed), totalFrontFlips);
    }

    public void backwardFlip()
    {
        totalBAckFlips++;
        Flipped(FlipDirection.Backward, BackwardFlipPoints, nameof(backwardFlipShowed), totalBAckFlips);
    }

    public void forwardFlipShowed() => forwardFlipPoints?.SetActive(false);

    public void backwardFlipShowed() => BackwardFlipPoints?.SetActive(false);

    /// <summary>A counted flip: its pop-up for half a second, and the step of a flip lesson that is running.</summary>
    private void Flipped(FlipDirection direction, GameObject? popUp, string hidePopUp, int count)
    {
        popUp?.SetActive(true);
        Invoke(hidePopUp, FlipPopUpSeconds);
        Runtime.RaiseGameEvent("flip", ("direction", direction.TraceName()), ("count", count));
        FlipTutorialStep(direction);
    }

    /// <summary>
    /// A flip during a flip lesson (of either direction): the leans let go, the lesson's flip is done and its entry
    /// written, the highlight ends and every tutorial button is back.
    /// </summary>
    private void FlipTutorialStep(FlipDirection direction)
    {
        if (!_lesson.Flipped(direction)) return;
        Left(false);
        Right(false);
        FlipReleased(direction);
        FlipPressed(direction);
        Runtime.Profile.SetInt(TutorialLesson.DoneEntry(direction), 1);
        ShowTutorialButtons();
    }

    private void ShowTutorialButtons()
    {
        jump?.GameObject.SetActive(true);
        FF?.GameObject.SetActive(true);
        BF?.GameObject.SetActive(true);
    }
}
