namespace Engine.Platform;

/// <summary>The platform's busy indicator, shown while the game waits on something it cannot draw progress for.</summary>
public interface IBusyIndicator
{
    bool IsShown { get; }

    void Show();

    void Hide();
}
