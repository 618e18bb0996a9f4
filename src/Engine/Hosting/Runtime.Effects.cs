using Engine.Effects;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    private EffectsSystem? _effects;

    /// <summary>Particle simulation, following the quality preset's particle factor; created on first use.</summary>
    public EffectsSystem Effects
    {
        get
        {
            if (_effects is null)
            {
                var quality = Rendering.Quality;
                var effects = new EffectsSystem { QualityFactor = quality.ParticleCountFactor };
                quality.Changed += _ => effects.QualityFactor = quality.ParticleCountFactor;
                _effects = effects;
                AddSystem(effects);
            }
            return _effects;
        }
    }
}
