namespace Engine.Raylib;

/// <summary>How the game window opens; frame rate, render scale and vsync can also change while it runs.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string Title { get; init; } = "Ramp Rider";
    public bool Fullscreen { get; init; }
    public bool VSync { get; init; }

    /// <summary>Frames per second to cap at; 0 or less runs uncapped (benchmarks).</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>The 3D image is drawn at this fraction of the window size and stretched to fill it.</summary>
    public float RenderScale { get; init; } = 1f;

    /// <summary>
    /// Asks for a 4× multisampled window; presets with MSAA then draw straight to it and presets without draw through an
    /// unsampled target. Off by default: on a software renderer (llvmpipe) the multisampled window costs about 10 ms a
    /// frame whatever the preset, which breaks the frame budget.
    /// </summary>
    public bool Msaa { get; init; }
}
