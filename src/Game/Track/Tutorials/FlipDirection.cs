namespace Game.Track.Tutorials;

/// <summary>The two flips the tutorials teach, each with its highlight over a lean button, hold hint and lean.</summary>
public enum FlipDirection
{
    Forward,
    Backward,
}

/// <summary>What the two directions of a flip say about each other.</summary>
public static class FlipDirections
{
    public static FlipDirection Other(this FlipDirection direction) =>
        direction == FlipDirection.Forward ? FlipDirection.Backward : FlipDirection.Forward;

    /// <summary>"forward" or "backward", as the trace names a flip.</summary>
    public static string TraceName(this FlipDirection direction) => direction == FlipDirection.Forward ? "forward" : "backward";
}
