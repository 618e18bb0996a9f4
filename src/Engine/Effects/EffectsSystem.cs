using Engine.Hosting;

namespace Engine.Effects;

/// <summary>Steps every active particle emitter once a frame in game time, with the quality's particle factor applied.</summary>
public sealed class EffectsSystem : IEngineSystem
{
    private readonly List<ParticleEmitter> _emitters = new();
    private float _qualityFactor = 1f;

    /// <summary>Multiplies pool sizes, rates and bursts (the quality preset's particle factor, 0..1).</summary>
    public float QualityFactor
    {
        get => _qualityFactor;
        set => _qualityFactor = Math.Clamp(value, 0f, 1f);
    }

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    /// <summary>
    /// Whether emitters are stepped each frame. Particles only feed the drawing and nothing in the game reads them, so
    /// a run that draws nothing (headless) turns this off and pays nothing for them; a burst still fills its pool, which
    /// then stands still.
    /// </summary>
    public bool Simulated { get; set; } = true;

    void IEngineSystem.FrameStep(float deltaSeconds)
    {
        if (!Simulated) return;
        for (int i = 0; i < _emitters.Count; i++)
        {
            var e = _emitters[i];
            e.QualityFactor = _qualityFactor;
            e.Simulate(deltaSeconds);
        }
    }

    internal void Register(ParticleEmitter emitter)
    {
        emitter.QualityFactor = _qualityFactor;
        if (!_emitters.Contains(emitter)) _emitters.Add(emitter);
    }

    internal void Unregister(ParticleEmitter emitter) => _emitters.Remove(emitter);
}
