using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Timing;
using Game.City.Effects;

namespace Benchmarks;

/// <summary>
/// The tyre marks' work in a frame of a long two-wheel slide: two sections laid (one a wheel) into a ring that has
/// long since wrapped, then the mesh rewritten in place (a thousand quads). Expected to allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SkidmarksBenchmark
{
    private Runtime _runtime = null!;
    private Skidmarks _marks = null!;
    private int _front = -1, _rear = -1;
    private float _z;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(seed: 1) { RethrowComponentExceptions = true };
        _marks = _runtime.CreateObject("Skidmarks").AddComponent<Skidmarks>();
        _runtime.Frame(GameClock.FixedStepMicros);
        // Fill and wrap the ring, so every frame overwrites the oldest sections.
        for (int i = 0; i < 1500; i++) Slide();
        _runtime.Frame(GameClock.FixedStepMicros);
    }

    [Benchmark]
    public void SlideFrame()
    {
        Slide();
        _runtime.Frame(GameClock.FixedStepMicros);
    }

    private void Slide()
    {
        _z += 0.4f;
        _front = _marks.AddSkidMark(new Vector3(0.1f * MathF.Sin(_z), 0f, _z + 1.4f), Vector3.UnitY, 0.7f, _front);
        _rear = _marks.AddSkidMark(new Vector3(0.4f * MathF.Sin(_z), 0f, _z), Vector3.UnitY, 0.9f, _rear);
    }
}
