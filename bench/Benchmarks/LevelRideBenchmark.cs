using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Input;
using Game;
using Game.Track.Gameplay;

namespace Benchmarks;

/// <summary>
/// One whole headless frame (a fixed step of 0.02 s and everything after it) of a track level ridden by the built-in
/// rider past its intro, as <c>--headless</c> runs it: the speed against real time is 20 ms over the mean, and the
/// allocation column must read 0 B.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class LevelRideBenchmark
{
    private const int FramesPerIteration = 500;

    private ManualDriver _driver = null!;

    [Params(7, 14)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new Runtime(GameScenes.Create(), seed: 1);
        // As --headless: nothing draws, so the particles stand still.
        runtime.Effects.Simulated = false;
        runtime.Profile.SetInt(Game.Shell.ProfileKeys.Mode, 0);
        runtime.Profile.SetInt(Game.Shell.ProfileKeys.CurrentLevel, Level);
        runtime.PlayInputScript(InputScript.Parse("4 tap skip\n6 tap skip\n8 tap skip\n"));
        GameplayManager.AutopilotRequested = true;
        runtime.Scenes.LoadScene(Game.Shell.SceneNames.Day);
        _driver = new ManualDriver(runtime);
        // Past the intro and the first stretch of riding: every pool reaches its working size.
        _driver.RunSeconds(12);
    }

    [Benchmark]
    public void RideFrame() => _driver.Step();
}
