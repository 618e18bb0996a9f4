using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Input;
using Game;
using Game.Shell;
using Game.TestCourse;

namespace Benchmarks;

/// <summary>
/// One whole headless frame of the test course ridden with the throttle held: the bike rig and its rag-doll rider on
/// the course, camera, HUD, driving buttons, effects and audio. Each iteration rides a fresh bike from the start for
/// 15 s, over the ramps, bumps and the gap but short of the wall, so the figure is steady riding, not crashes.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerRide)]
public class TrackRideBenchmark
{
    private const int FramesPerRide = 750;

    private ManualDriver _driver = null!;
    private TestCourseManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new Runtime(GameScenes.Create(), seed: 1);
        runtime.PlayInputScript(InputScript.Parse("0.2 press throttle\n"));
        runtime.Scenes.LoadScene(SceneNames.TestCourse);
        _driver = new ManualDriver(runtime);
        _driver.Step(2);
        _manager = runtime.FindObjectOfType<TestCourseManager>() ?? throw new InvalidOperationException("No course manager.");
        // A first ride to the wall and back to the start: every pool reaches its working size.
        _driver.RunSeconds(30);
    }

    [IterationSetup]
    public void FreshBikeAtStart()
    {
        _manager.SpawnBike();
        _driver.Step(10);
    }

    [Benchmark]
    public void RideFrame() => _driver.Step();
}
