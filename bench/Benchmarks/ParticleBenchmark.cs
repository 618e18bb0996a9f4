/*
 * Times one frame of six particle emitters that Setup starts together and runs for three seconds,
 * so each timed step continues with particles already in the air.
 */
using BenchmarkDotNet.Attributes;
using Engine.Effects;
using Engine.Hosting;
using Game.Content.Particles;

namespace Benchmarks;

/// <summary>One frame of six running emitters, one of each preset look (250 to 400 live particles).</summary>
[MemoryDiagnoser]
public class ParticleBenchmark
{
    private ManualDriver _driver = null!;

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new Runtime();
        foreach (var preset in new Func<ParticleEmitter, ParticleEmitter>[]
                 { ParticlePresets.Dirt, ParticlePresets.Exhaust, ParticlePresets.Smoke, ParticlePresets.Dust, ParticlePresets.NitroFlame, ParticlePresets.Fireworks })
        {
            var e = runtime.CreateObject(preset.Method.Name).AddComponent<ParticleEmitter>();
            // Looping is set after the preset so the preset cannot override it; a one-shot look
            // would otherwise run out during the timing.
            preset(e).Looping = true;
            e.Play();
        }
        _driver = new ManualDriver(runtime);
        _driver.RunSeconds(3);
    }

    [Benchmark]
    public void OneFrame() => _driver.Step();
}
