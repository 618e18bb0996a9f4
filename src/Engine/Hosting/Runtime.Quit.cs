namespace Engine.Hosting;

public sealed partial class Runtime
{
    /// <summary>Set by <see cref="Quit"/>; every driver ends the run after the frame in which it was set.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Ends the run at the end of this frame, as closing the window does. The profile is already on disk.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Log("Quit requested; the game closes.");
    }
}
