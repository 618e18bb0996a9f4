namespace Engine.Platform;

/// <summary>The busy indicator as plain state; the UI draws a spinner while <see cref="IsShown"/>.</summary>
public sealed class BusyIndicator : IBusyIndicator
{
    public bool IsShown { get; private set; }

    public void Show() => IsShown = true;

    public void Hide() => IsShown = false;
}
