/*
 * Passes the ride controls to the current bike; while a respawn waits there is none, so input is
 * dropped and SetBike reads the held buttons again for the new one.
 */
namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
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
        // Once Playing is true, a late call leaves the button as it is.
        if (!Playing) SkipBtn?.SetActive(true);
    }

    public void HideSkipBtn() => SkipBtn?.SetActive(false);
}
