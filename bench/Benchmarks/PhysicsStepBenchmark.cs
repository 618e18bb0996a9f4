using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Timing;

namespace Benchmarks;

/// <summary>One fixed step (components' fixed step, physics step, contact callbacks) of a track-sized physics scene, single-threaded.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = PhysicsTrackScene.Build();
        // Let the rig settle, contacts form and every pool reach its working size.
        for (int i = 0; i < 500; i++) _runtime.Frame(GameClock.FixedStepMicros);
    }

    [Benchmark]
    public void FixedStep() => _runtime.Frame(GameClock.FixedStepMicros);
}
