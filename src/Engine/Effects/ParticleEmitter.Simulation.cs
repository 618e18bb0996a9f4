/*
 * Ages, moves and emits particles on a pool whose live entries sit packed in the first _count
 * slots. Simulate fits the pool, steps the live particles and then, while playing, hands bursts
 * and the rate to Emit, which calls Spawn for each free slot. QualityFactor scales the pool, the
 * rate and the bursts alike. Spawn checks no bounds itself, so its caller must leave room.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

public sealed partial class ParticleEmitter
{
    private const float Gravity = 9.81f;

    internal float QualityFactor = 1f;

    /// <summary>One frame: age and move live particles, drop the dead, then emit by rate and bursts.</summary>
    internal void Simulate(float dt)
    {
        EnsurePool();
        if (dt <= 0f) return;
        var gravity = new Vector3(0f, -Gravity * GravityModifier, 0f);
        // Local particles turn with the emitter, so world down is rotated into its axes; otherwise
        // a tilted emitter would tilt gravity too.
        if (Space == SimulationSpace.Local)
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        // Drag 3 over 0.1 s keeps 0.7 of the speed; the floor at 0 stops a long step from
        // reversing it.
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        for (int i = 0; i < _count;)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove: order does not matter for additive or sorted drawing.
                p = _pool[--_count];
                // The index stays put, so the particle moved in from the end is still stepped this
                // frame.
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (!_playing) return;

        float previous = _cycleTime;
        _cycleTime += dt;
        // The window includes its start but not its end, so a burst on a frame boundary fires
        // once.
        foreach (var burst in Bursts)
            if (burst.Time >= previous && burst.Time < _cycleTime) Emit(Scaled(burst.Count));
        if (EmissionEnabled)
        {
            _emitCarry += EmissionRate * QualityFactor * dt;
            // The small allowance keeps rate × time from losing a particle to float rounding.
            int n = (int)(_emitCarry + 1e-4f);
            // The fraction carries over: at 0.16 particles a frame, the seventh frame reaches
            // 1.12, emits one and keeps 0.12.
            _emitCarry -= n;
            Emit(n);
        }
        if (_cycleTime >= Duration)
        {
            if (Looping)
            {
                _cycleTime -= Duration;
                // A burst at time 0 of the new cycle.
                foreach (var burst in Bursts)
                    if (burst.Time < _cycleTime) Emit(Scaled(burst.Count));
            }
            else
            {
                _playing = false;
            }
        }
    }

    /// <summary>
    /// A positive burst never scales away: 3 at a factor of 0.1 rounds to 0 and is raised to 1.
    /// </summary>
    private int Scaled(int count) => count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(count * QualityFactor));

    private void EnsurePool()
    {
        int capacity = Math.Max(1, (int)MathF.Ceiling(MaxParticles * QualityFactor));
        if (_pool.Length == capacity) return;
        var pool = new Particle[capacity];
        // A smaller pool drops the live particles beyond its capacity.
        _count = Math.Min(_count, capacity);
        Array.Copy(_pool, pool, _count);
        _pool = pool;
    }

    private void Spawn()
    {
        Vector3 pos, dir;
        if (Shape == EmitterShape.Sphere)
        {
            dir = RandomDirection();
            // The cube root spreads particles evenly through the volume; a plain factor would
            // crowd the centre.
            pos = dir * Radius * MathF.Cbrt(Next());
        }
        else
        {
            float a = Next() * MathF.Tau, r = Radius * MathF.Sqrt(Next());
            pos = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
            float spread = ConeAngle * MathF.PI / 180f * MathF.Sqrt(Next());
            float around = Next() * MathF.Tau;
            dir = new Vector3(MathF.Sin(spread) * MathF.Cos(around), MathF.Sin(spread) * MathF.Sin(around), MathF.Cos(spread));
        }
        float speed = StartSpeed * Vary();
        var velocity = dir * speed;
        if (Space == SimulationSpace.World)
        {
            var rot = Transform.Rotation;
            pos = Transform.Position + Vector3.Transform(pos * Transform.LossyScale, rot);
            velocity = Vector3.Transform(velocity, rot);
        }
        var color = StartColorAlt is { } alt ? Color.Lerp(StartColor, alt, Next()) : StartColor;
        _pool[_count++] = new Particle
        {
            Position = pos,
            Velocity = velocity,
            Age = 0f,
            Lifetime = MathF.Max(0.01f, StartLifetime * Vary()),
            StartSize = StartSize * Vary(),
            StartColor = color,
            Rotation = Next() * MathF.Tau,
        };
    }

    private float Vary() => 1f + Randomness * (Next() * 2f - 1f);

    private Vector3 RandomDirection()
    {
        float z = Next() * 2f - 1f, a = Next() * MathF.Tau, r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    // xorshift: cheap, allocation-free and seeded from the game's seed.
    private float Next()
    {
        _rng ^= _rng << 13;
        _rng ^= _rng >> 17;
        _rng ^= _rng << 5;
        // 24 bits fit a float exactly, so the result stays below 1.
        return (_rng & 0xFFFFFF) / (float)0x1000000;
    }
}
