namespace Engine.Rendering;

/// <summary>
/// The list of quality presets and the one in use. The game selects levels 0 (low), 2 (medium) and 5 (high); the
/// levels between exist so those indices mean what they mean in the game's settings.
/// </summary>
public sealed class QualitySettings
{
    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Fastest", Shadows: false, ShadowMapSize: 0, Msaa: 0, DrawDistance: 140f, ParticleFactor: 0.25f),
        new("Fast", Shadows: false, ShadowMapSize: 0, Msaa: 0, DrawDistance: 200f, ParticleFactor: 0.4f),
        new("Simple", Shadows: true, ShadowMapSize: 1024, Msaa: 4, DrawDistance: 300f, ParticleFactor: 0.6f),
        new("Good", Shadows: true, ShadowMapSize: 1024, Msaa: 4, DrawDistance: 400f, ParticleFactor: 0.8f),
        new("Beautiful", Shadows: true, ShadowMapSize: 2048, Msaa: 4, DrawDistance: 500f, ParticleFactor: 1f),
        new("Fantastic", Shadows: true, ShadowMapSize: 2048, Msaa: 4, DrawDistance: 800f, ParticleFactor: 1f),
    ];

    private int _level = Levels.Count - 1;

    /// <summary>Index into <see cref="Levels"/>.</summary>
    public int Level => _level;

    public QualityLevel Current => Levels[_level];

    /// <summary>Read by particle systems: emission rates and counts are multiplied by this.</summary>
    public float ParticleCountFactor => Current.ParticleFactor;

    public bool ShadowsEnabled => Current.Shadows;
    public float DrawDistance => Current.DrawDistance;

    /// <summary>Raised with the new level index after a change.</summary>
    public event Action<int>? Changed;

    /// <summary>Selects a preset; an index past either end selects the nearest preset.</summary>
    public void SetQualityLevel(int index)
    {
        int clamped = Math.Clamp(index, 0, Levels.Count - 1);
        if (clamped == _level) return;
        _level = clamped;
        Changed?.Invoke(_level);
    }
}
