namespace Engine.Hosting;

/// <summary>What a realtime loop runs on: a window, or a headless pacer.</summary>
public interface IFrameHost
{
    bool ShouldClose { get; }

    /// <summary>Waits for the next frame (vsync or a frame-rate cap) and returns the real microseconds since the last one.</summary>
    long WaitForNextFrame();

    /// <summary>Draws the frame (a window) or does nothing (headless).</summary>
    void Present(Runtime runtime);
}
