using Engine.Audio;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    private AudioSystem? _audio;

    /// <summary>The listener and playing sounds; created on first use.</summary>
    public AudioSystem Audio => _audio ??= Added(new AudioSystem(this));
}
