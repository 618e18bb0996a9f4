using Engine.Audio;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    private AudioSystem? _audio;

    /// <summary>The listener and playing sounds; created on first use.</summary>
    public AudioSystem Audio
    {
        get
        {
            if (_audio is null)
            {
                _audio = new AudioSystem(this);
                AddSystem(_audio);
            }
            return _audio;
        }
    }
}
