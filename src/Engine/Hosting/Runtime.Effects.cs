using Engine.Effects;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    private EffectsSystem? _effects;

    /// <summary>Particle simulation, following the quality preset's particle factor; created on first use.</summary>
    public EffectsSystem Effects => _effects ??= Added(FollowingQuality(new EffectsSystem()));

    private EffectsSystem FollowingQuality(EffectsSystem effects)
    {
        var quality = Rendering.Quality;
        effects.QualityFactor = quality.ParticleCountFactor;
        quality.Changed += _ => effects.QualityFactor = quality.ParticleCountFactor;
        return effects;
    }

}
