namespace Engine.Platform;

/// <summary>Display settings that only keep what was set: headless runs, tests, and until a window backend takes over.</summary>
public sealed class RecordingDisplaySettings : IDisplaySettings
{
    public RecordingDisplaySettings(int width = 1280, int height = 720, bool fullscreen = false)
    {
        SetResolution(width, height, fullscreen);
    }

    public int TargetFrameRate { get; set; } = -1;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool Fullscreen { get; private set; }

    public void SetResolution(int width, int height, bool fullscreen)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Fullscreen = fullscreen;
    }
}
