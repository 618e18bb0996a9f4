using Game.Shell;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    public const float FlipPopUpSeconds = 0.5f;

    public void forwardFlip()
    {
        forwardFlipPoints?.SetActive(true);
        Invoke(nameof(forwardFlipShowed), FlipPopUpSeconds);
        totalFrontFlips++;
        Runtime.RaiseGameEvent("flip", ("direction", "forward"), ("count", totalFrontFlips));
        ForwardFlipTutorialStep();
    }

    public void backwardFlip()
    {
        BackwardFlipPoints?.SetActive(true);
        Invoke(nameof(backwardFlipShowed), FlipPopUpSeconds);
        totalBAckFlips++;
        Runtime.RaiseGameEvent("flip", ("direction", "backward"), ("count", totalBAckFlips));
        BackwardFlipTutorialStep();
    }

    public void forwardFlipShowed() => forwardFlipPoints?.SetActive(false);

    public void backwardFlipShowed() => BackwardFlipPoints?.SetActive(false);

    /// <summary>
    /// A forward flip during a flip tutorial: the leans let go, the tutorial's flip is done and written to the profile,
    /// the highlight ends and every tutorial button is back.
    /// </summary>
    private void ForwardFlipTutorialStep()
    {
        if (!TutStarted) return;
        isforcingFF = false;
        Left(false);
        Right(false);
        flipcomplete = true;
        FFClickedup();
        FFClicked();
        Runtime.Profile.SetInt(ProfileKeys.FFT1Com, 1);
        ShowTutorialButtons();
    }

    private void BackwardFlipTutorialStep()
    {
        if (!TutStarted) return;
        isforcingBF = false;
        Left(false);
        Right(false);
        flipcomplete = true;
        BFClickedup();
        BFClicked();
        Runtime.Profile.SetInt(ProfileKeys.BFT1Com, 1);
        ShowTutorialButtons();
    }

    private void ShowTutorialButtons()
    {
        jump?.GameObject.SetActive(true);
        FF?.GameObject.SetActive(true);
        BF?.GameObject.SetActive(true);
    }
}
