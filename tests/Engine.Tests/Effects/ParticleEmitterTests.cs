/*
 * Runs particle emitters in a test world and checks how many particles they hold, how these move
 * and when they end. Each test configures its emitter through one helper, advances the world by
 * seconds or single steps, then reads the emitter's count, capacity or particles. Expected counts
 * are worked out from rate, burst size and lifetime, which needs randomness off. Long lifetimes
 * keep deaths out of tests that count births.
 */
using System.Numerics;
using Engine.Effects;

namespace Engine.Tests.Effects;

public class ParticleEmitterTests
{
    private readonly TestWorld _world = new();

    private ParticleEmitter Emitter(Action<ParticleEmitter> setup)
    {
        var obj = _world.Runtime.CreateObject("fx");
        // The object stays inactive during setup, so the emitter becomes active with its final
        // rate, bursts and pool size, not with defaults.
        obj.SetActive(false);
        var e = obj.AddComponent<ParticleEmitter>();
        e.Randomness = 0f;
        setup(e);
        obj.SetActive(true);
        return e;
    }

    [Theory]
    [InlineData(10f, 1.0, 10)]
    [InlineData(25f, 0.4, 10)]
    [InlineData(50f, 0.5, 25)]
    public void Rate_EmitsRateTimesSeconds(float rate, double seconds, int expected)
    {
        // The 10 s lifetime outlasts each run, so the count is everything emitted: 25 a second for
        // 0.4 s gives 10.
        var e = Emitter(e => { e.EmissionRate = rate; e.StartLifetime = 10f; });
        _world.Driver.RunSeconds(seconds);
        Assert.Equal(expected, e.ParticleCount);
    }

    [Fact]
    public void Bursts_FireOncePerCycle()
    {
        var e = Emitter(e =>
        {
            e.EmissionRate = 0f;
            e.StartLifetime = 100f;
            e.Duration = 1f;
            e.MaxParticles = 1000;
            e.Bursts.Add(new ParticleBurst(0f, 30));
            e.Bursts.Add(new ParticleBurst(0.5f, 5));
        });
        // With a 1 s cycle the bursts fall at 0, 0.5, 1, 1.5 and 2 s. The checks at 0.4, 0.6, 1.1
        // and 2.1 s therefore find 30, 35, 65 and 100.
        _world.Driver.RunSeconds(0.4);
        Assert.Equal(30, e.ParticleCount);
        _world.Driver.RunSeconds(0.2);
        Assert.Equal(35, e.ParticleCount);
        _world.Driver.RunSeconds(0.5);
        Assert.Equal(65, e.ParticleCount);
        _world.Driver.RunSeconds(1.0);
        Assert.Equal(100, e.ParticleCount);
    }

    [Fact]
    public void Pool_NeverGrowsOrAllocates_WhileSaturated()
    {
        var e = Emitter(e => { e.EmissionRate = 500f; e.StartLifetime = 5f; e.MaxParticles = 50; });
        // At 500 a second the 50 places fill in about 0.1 s, so the pool is already saturated, and
        // its first-use allocations made, before measuring starts.
        _world.Driver.RunSeconds(1);
        Assert.Equal(50, e.ParticleCount);
        Assert.Equal(50, e.Capacity);
        long before = GC.GetAllocatedBytesForCurrentThread();
        _world.Driver.RunSeconds(2);
        // The difference is taken before the assertions, so that nothing they allocate is counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(50, e.Capacity);
        Assert.Equal(50, e.ParticleCount);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(1f, 100, 40)]
    [InlineData(0.25f, 25, 10)]
    public void QualityFactor_ScalesPoolRateAndBursts(float factor, int capacity, int afterBurst)
    {
        // The factor is set before the emitter is created. At 0.25 the pool of 100 becomes 25 and
        // the burst of 40 becomes 10.
        _world.Runtime.Effects.QualityFactor = factor;
        var e = Emitter(e => { e.EmissionRate = 0f; e.StartLifetime = 10f; e.MaxParticles = 100; e.Bursts.Add(new ParticleBurst(0f, 40)); });
        _world.Step();
        Assert.Equal(capacity, e.Capacity);
        Assert.Equal(afterBurst, e.ParticleCount);
    }

    [Fact]
    public void Particles_DieAtTheirLifetime_AndStopLetsThemFinish()
    {
        var e = Emitter(e => { e.EmissionRate = 50f; e.StartLifetime = 0.5f; });
        _world.Driver.RunSeconds(1);
        // 50 a second living 0.5 s settles at 25; one either way allows for births and deaths on a
        // frame boundary.
        Assert.InRange(e.ParticleCount, 24, 26);
        e.Stop();
        Assert.True(e.IsAlive);
        // Slightly longer than the lifetime, so even a particle born just before the stop has
        // died.
        _world.Driver.RunSeconds(0.52);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void NonLoopingEmitter_StopsAfterItsDuration()
    {
        var e = Emitter(e => { e.Looping = false; e.Duration = 0.5f; e.EmissionRate = 20f; e.StartLifetime = 10f; });
        _world.Driver.RunSeconds(2);
        Assert.False(e.IsPlaying);
        // 20 a second for the 0.5 s duration makes 10, and their 10 s lifetime keeps them alive
        // after emission ends.
        Assert.Equal(10, e.ParticleCount);
    }

    [Fact]
    public void Gravity_PullsWorldParticlesDown_AndLocalParticlesFollowTheEmitter()
    {
        var world = Emitter(e => { e.Space = SimulationSpace.World; e.StartSpeed = 0f; e.GravityModifier = 1f; e.EmissionRate = 0f; e.StartLifetime = 10f; e.Radius = 0f; });
        var local = Emitter(e => { e.Space = SimulationSpace.Local; e.StartSpeed = 0f; e.EmissionRate = 0f; e.StartLifetime = 10f; e.Radius = 0f; });
        world.Emit(1);
        local.Emit(1);
        _world.Driver.RunSeconds(1);
        // Compared to zero decimals, where half of 9.81 rounds to 5, leaving room for the error of
        // moving in frame steps.
        Assert.Equal(-9.81f * 0.5f, world.Particles[0].Position.Y, 0);
        local.Transform.Position = new Vector3(5, 0, 0);
        // The particle was emitted at the emitter's origin without speed, so moving the emitter
        // afterwards carries it to exactly the new position.
        Assert.Equal(new Vector3(5, 0, 0), local.ToWorld(local.Particles[0].Position));
    }

    [Fact]
    public void ConeEmitsAlongForward_WithinItsAngle()
    {
        var e = Emitter(e => { e.ConeAngle = 20f; e.EmissionRate = 0f; e.StartLifetime = 10f; e.Radius = 0f; e.MaxParticles = 200; });
        e.Emit(200);
        foreach (var p in e.Particles)
        {
            // Forward is +Z for an unrotated emitter, so the Z of the unit velocity is the cosine
            // of the angle from the cone's axis. The extra 0.01° absorbs float rounding.
            float angle = MathF.Acos(Vector3.Normalize(p.Velocity).Z) * 180f / MathF.PI;
            Assert.InRange(angle, 0f, 20.01f);
        }
    }

    [Fact]
    public void NotSimulated_EmittersStandStill_AndResumeWhereTheyStood()
    {
        _world.Runtime.Effects.Simulated = false;
        var e = Emitter(e => { e.EmissionRate = 10f; e.StartLifetime = 0.5f; e.Radius = 0f; });
        e.Emit(3);
        _world.Driver.RunSeconds(2);
        Assert.Equal(3, e.ParticleCount);
        Assert.All(e.Particles.ToArray(), p => Assert.Equal(0f, p.Age));
        _world.Runtime.Effects.Simulated = true;
        _world.Driver.RunSeconds(1);
        // The three held particles resume from age zero and die after 0.5 s. What remains was born
        // in the last 0.5 s: about 5 at 10 a second.
        Assert.InRange(e.ParticleCount, 4, 6);
    }

    [Fact]
    public void DeactivatingTheObject_ClearsItsParticles()
    {
        var e = Emitter(e => e.StartLifetime = 10f);
        _world.Driver.RunSeconds(1);
        e.GameObject.SetActive(false);
        Assert.Equal(0, e.ParticleCount);
        Assert.DoesNotContain(e, _world.Runtime.Effects.Emitters);
    }
}
