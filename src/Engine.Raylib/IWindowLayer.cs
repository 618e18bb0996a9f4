using Engine.Hosting;

namespace Engine.Raylib;

/// <summary>
/// A part of each window frame that plugs into the Raylib window host: input reading, particles, UI painting, audio.
/// Layers run in the order they were added. Per frame the host calls
/// <see cref="BeginFrame"/> (input is fresh, before the runtime steps) →
/// runtime frame → 3D pass with <see cref="Draw3D"/> inside it (Raylib's BeginMode3D is active, depth test on) →
/// upscale of the 3D image → <see cref="Draw2D"/> at window resolution → EndDrawing → <see cref="EndFrame"/>.
/// </summary>
public interface IWindowLayer
{
    /// <summary>Before the runtime's frame, after Raylib has polled events: read input here.</summary>
    void BeginFrame(Runtime runtime) { }

    /// <summary>Whether this layer's 2D drawing will hide the whole window this frame, so the 3D pass can be left out.</summary>
    bool CoversWindow(Runtime runtime, int width, int height) => false;

    /// <summary>Inside the 3D pass, after opaque geometry: draw particles and other world-space effects.</summary>
    void Draw3D(Runtime runtime, in WindowView view) { }

    /// <summary>After the 3D image is on screen, in window pixels: draw the UI.</summary>
    void Draw2D(Runtime runtime, in WindowView view) { }

    /// <summary>After the frame is presented: sync audio here.</summary>
    void EndFrame(Runtime runtime) { }
}
