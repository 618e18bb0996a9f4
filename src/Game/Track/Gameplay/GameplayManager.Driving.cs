namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    public const float FlipPopUpSeconds = 0.5f;

    public void Accelerate(bool held)
    {
        if (motorcyleScript is not null) motorcyleScript.Accelerate = held;
    }

    public void Brake(bool held)
    {
        if (motorcyleScript is not null) motorcyleScript.Brake = held;
    }

    public void Left(bool held)
    {
        if (motorcyleScript is not null) motorcyleScript.Left = held;
    }

    public void Right(bool held)
    {
        if (motorcyleScript is not null) motorcyleScript.Right = held;
    }

    public void Jump() => motorcyleScript?.jump();

    public void SkipButton() => ls?.goReverse();

    public void ShowSkipBtn()
    {
        if (!Playing) SkipBtn?.SetActive(true);
    }

    public void HideSkipBtn() => SkipBtn?.SetActive(false);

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

    /// <summary>Fills the tank and plays the refuel sound (a can picked up, or a fuel advert watched).</summary>
    public void AddFuel()
    {
        fuelvalue = 100f;
        fuelSound?.Play();
    }
}
