using Engine.Platform;

namespace Engine.UI;

/// <summary>The busy indicator: a ring of dots turning with real time, so it keeps turning while the game is paused.</summary>
public sealed class BusySpinner : Graphic
{
    public BusySpinner() => RaycastTarget = false;

    /// <summary>When set, the spinner shows only while this indicator is shown (the platform's busy indicator).</summary>
    public IBusyIndicator? ShowWhile { get; set; }

    internal bool IsShown => ShowWhile is null || ShowWhile.IsShown;

    public float DegreesPerSecond { get; set; } = 360f;
    public int Dots { get; set; } = 10;

    /// <summary>The head dot's angle in degrees, clockwise from the top, at a real time in seconds.</summary>
    public float AngleAt(double unscaledSeconds) => (float)(unscaledSeconds * DegreesPerSecond % 360.0);
}
