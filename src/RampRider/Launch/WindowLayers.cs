using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Raylib.Effects;
using Engine.Raylib.Input;
using Engine.Raylib.Rendering;
using Engine.Raylib.UI;

namespace RampRider.Launch;

/// <summary>The window's layers in frame order: input and window focus first, then world effects (overlays under particles), the UI, and audio last.</summary>
internal sealed class WindowLayers : IDisposable
{
    private readonly OverlayPainter _overlays = new();
    private readonly ParticlePainter _particles = new();
    private readonly UiPainter _ui = new();
    private readonly RaylibAudioOutput _audio = new();

    public void AddTo(RaylibWindowHost window)
    {
        window.AddLayer(new RaylibInputReader());
        window.AddLayer(new WindowFocusReader());
        window.AddLayer(_overlays);
        window.AddLayer(_particles);
        window.AddLayer(_ui);
        window.AddLayer(_audio);
    }

    /// <summary>Frees GPU and audio resources; called while the window is still open.</summary>
    public void Dispose()
    {
        _audio.Dispose();
        _ui.Dispose();
        _particles.Dispose();
        _overlays.Dispose();
    }
}
