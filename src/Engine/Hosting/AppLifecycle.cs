using Engine.Input;

namespace Engine.Hosting;

/// <summary>
/// Whether the app is in the foreground, as a phone would say: the window reports focus and minimising, an input
/// script or a test holds <see cref="BackgroundControl"/>. Each change raises <see cref="PauseChanged"/> once, on the
/// game thread at the start of a frame (true: gone to the background, false: back).
/// </summary>
public sealed class AppLifecycle
{
    /// <summary>The scripted control that sends the app to the background while it is held.</summary>
    public const string BackgroundControl = "appBackground";

    private bool _windowAway;
    private bool _everFocused;
    private bool _heldAway;

    public bool IsPaused { get; private set; }

    /// <summary>Raised with true when the app goes to the background and false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>
    /// The window's state each frame. A window that has never had focus is not in the background (a display with no
    /// window manager never gives one), so only losing focus once had, or being minimised, counts.
    /// </summary>
    public void ReportWindow(bool focused, bool minimised)
    {
        _everFocused |= focused;
        _windowAway = minimised || (_everFocused && !focused);
    }

    /// <summary>Sends the app to the background or brings it back from code (tests); the change shows next frame.</summary>
    public void SetBackground(bool away) => _heldAway = away;

    internal void Update(InputState? input, Action<Exception> report)
    {
        bool paused = _windowAway || _heldAway || (input?.IsControlHeld(BackgroundControl) ?? false);
        if (paused == IsPaused) return;
        IsPaused = paused;
        try
        {
            PauseChanged?.Invoke(paused);
        }
        catch (Exception ex)
        {
            report(ex);
        }
    }
}
