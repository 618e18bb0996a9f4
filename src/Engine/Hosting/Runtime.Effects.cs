using Engine.Effects;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    private EffectsSystem? _effects;

    /// <summary>Particle simulation; created on first use.</summary>
    public EffectsSystem Effects
    {
        get
        {
            if (_effects is null)
            {
                _effects = new EffectsSystem();
                AddSystem(_effects);
            }
            return _effects;
        }
    }
}
