using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;

namespace Benchmarks;

/// <summary>Cost and allocation of one frame of a scene with 1000 components doing small work.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private ManualDriver _driver = null!;

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new Runtime();
        for (int i = 0; i < 100; i++)
        {
            var parent = runtime.CreateObject($"group{i}");
            for (int j = 0; j < 10; j++)
            {
                var spinner = parent.CreateChild($"spinner{j}").AddComponent<Spinner>();
                spinner.Rate = 10f + j;
            }
        }
        _driver = new ManualDriver(runtime);
        _driver.Step(10);
    }

    [Benchmark]
    public void OneFrame() => _driver.Step();

    /// <summary>Turns and bobs its object a little every frame and counts fixed steps: typical small prop work.</summary>
    public sealed class Spinner : Component
    {
        public float Rate;
        private int _ticks;

        protected override void FixedUpdate() => _ticks++;

        protected override void Update()
        {
            Transform.Rotate(new System.Numerics.Vector3(0, Rate * Time.DeltaTime, 0));
            var p = Transform.LocalPosition;
            p.Y = MathF.Sin(_ticks * 0.05f) * 0.1f;
            Transform.LocalPosition = p;
        }
    }
}
