using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>
/// Emits camera-facing particles at a rate and in bursts from a cone or sphere, simulated in the frame step on a pool
/// allocated once (<see cref="MaxParticles"/> times the quality's particle factor). Drawn by the backend's painter.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private Particle[] _pool = [];
    private int _count;
    private uint _rng = 1;
    private float _cycleTime;
    private float _emitCarry;
    private bool _playing;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle's start colour is drawn between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorAlt { get; set; }

    /// <summary>Colour at the end of life; without one, particles keep their start colour and fade out if <see cref="FadeOut"/>.</summary>
    public Color? EndColor { get; set; }

    public bool FadeOut { get; set; } = true;
    public float StartSize { get; set; } = 0.2f;
    public float EndSizeScale { get; set; } = 1f;
    public float StartSpeed { get; set; } = 2f;
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Fraction by which size, speed and lifetime vary from particle to particle (0 none, 0.5 ±50 %).</summary>
    public float Randomness { get; set; } = 0.2f;

    /// <summary>Particles a second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;
    public bool EmissionEnabled { get; set; } = true;
    public List<ParticleBurst> Bursts { get; } = new();

    /// <summary>Length of one cycle in seconds; bursts repeat each cycle while <see cref="Looping"/>.</summary>
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Multiples of 9.81 m/s² pulling down; negative lifts (smoke).</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;
    public float ConeAngle { get; set; } = 25f;
    public float Radius { get; set; } = 0.1f;
    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    /// <summary>Live particles at most, before the quality factor.</summary>
    public int MaxParticles { get; set; } = 200;

    public bool IsPlaying => _playing;
    public bool IsEmitting => _playing && EmissionEnabled;

    /// <summary>Playing or still has live particles.</summary>
    public bool IsAlive => _playing || _count > 0;
    public int ParticleCount => _count;

    /// <summary>The pool's size: live particles never exceed it and it never grows while playing.</summary>
    public int Capacity => _pool.Length;

    /// <summary>The live particles, in simulation space (see <see cref="ToWorld"/>).</summary>
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    public void Play()
    {
        if (!_playing) _cycleTime = 0f;
        _playing = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _emitCarry = 0f;
        if (clear) _count = 0;
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles now, playing or not (up to the pool's free room).</summary>
    public void Emit(int count)
    {
        EnsurePool();
        for (int i = 0; i < count && _count < _pool.Length; i++) Spawn();
    }

    /// <summary>A particle position in world space.</summary>
    public Vector3 ToWorld(Vector3 simulated) =>
        Space == SimulationSpace.World ? simulated : Transform.Position + Vector3.Transform(simulated * Transform.LossyScale, Transform.Rotation);

    /// <summary>The matrix from simulation space to world space, for drawing many particles at once.</summary>
    public Matrix4x4 SimulationToWorld() =>
        Space == SimulationSpace.World
            ? Matrix4x4.Identity
            : Matrix4x4.CreateScale(Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Drawn by adding light (flames, sparks) instead of covering what is behind.</summary>
    public bool Additive { get; set; }

    public Color ColorAt(in Particle p)
    {
        var end = EndColor ?? (FadeOut ? p.StartColor with { A = 0f } : p.StartColor);
        return Color.Lerp(p.StartColor, end, p.Progress);
    }

    public float SizeAt(in Particle p) => p.StartSize * (1f + (EndSizeScale - 1f) * p.Progress);

    protected override void Awake() => _rng = (uint)Runtime.Random.Range(1, int.MaxValue);

    protected override void OnEnable()
    {
        Runtime.Effects.Register(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Runtime.Effects.Unregister(this);
        Stop(clear: true);
    }

    protected internal override void OnCloned()
    {
        _pool = [];
        _count = 0;
        _playing = false;
    }
}
