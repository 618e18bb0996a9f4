using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Timing;
using Engine.UI;
using Game;
using Game.City;
using Game.City.Yard;

namespace Benchmarks;

/// <summary>
/// One fixed step of the "BikeYard" scene with its automatic bike ridden flat out at full lock: the bike's frame and
/// physics steps, both wheel colliders (rays, suspension, tyres, brakes in each substep), the other bike at rest, the
/// chase camera with its line-of-sight ray. The riding buttons and dashboard are hidden, so the step is what is timed.
/// </summary>
[MemoryDiagnoser]
public class BikeYardStepBenchmark
{
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime(GameScenes.Create(), seed: 5) { RethrowComponentExceptions = true };
        _runtime.Scenes.LoadScene(BikeYardScene.Name);
        for (int i = 0; i < 2; i++) _runtime.Frame(GameClock.FixedStepMicros);
        _runtime.FindObjectOfType<Canvas>()!.GameObject.SetActive(false);
        var camera = _runtime.FindObjectOfType<BikeCamera>()!;
        camera.BikeAccelForward(1f);
        camera.BikeSteer(BikeControl.SteerLeft);
        // Two minutes: through the gears and into the steady circle (about 280 m across at speed 183).
        for (int i = 0; i < 6000; i++) _runtime.Frame(GameClock.FixedStepMicros);
    }

    [Benchmark]
    public void FixedStep() => _runtime.Frame(GameClock.FixedStepMicros);
}
