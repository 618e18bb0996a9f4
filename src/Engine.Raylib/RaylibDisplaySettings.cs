using Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The display settings seam on the game window: the frame-rate cap goes to the window, and a resolution becomes the 3D
/// render scale against the screen it is meant for (the monitor when full screen is asked, else the window), so the UI stays sharp.
/// A cap given at launch (<paramref name="launchFrameRate"/>, from <c>--fps</c>) holds for the whole run: the game's own
/// choice is then ignored.
/// </summary>
public sealed class RaylibDisplaySettings(RaylibWindowHost host, int? launchFrameRate = null) : IDisplaySettings
{
    private int _width = host.ScreenWidth;
    private int _height = host.ScreenHeight;

    public int TargetFrameRate
    {
        get => host.TargetFrameRate;
        set
        {
            if (launchFrameRate is null) host.TargetFrameRate = value;
        }
    }

    /// <summary>The render resolution last set (the window size until then).</summary>
    public int Width => _width;

    public int Height => _height;

    public bool Fullscreen => host.IsFullscreen;

    public void SetResolution(int width, int height, bool fullscreen)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (fullscreen != host.IsFullscreen) host.ToggleFullscreen();
        int monitor = RL.GetCurrentMonitor();
        float screenWidth = fullscreen ? RL.GetMonitorWidth(monitor) : host.ScreenWidth;
        float screenHeight = fullscreen ? RL.GetMonitorHeight(monitor) : host.ScreenHeight;
        _width = width;
        _height = height;
        host.RenderScale = MathF.Min(width / MathF.Max(1f, screenWidth), height / MathF.Max(1f, screenHeight));
    }
}
