using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Game;
using Game.City.Gameplay;
using Game.Shell;
using Game.Track.Replays;

namespace Benchmarks;

/// <summary>
/// One whole headless frame of City level 2 ridden by the built-in rider after its walk to the bike, with the ride
/// recorded as its replay and without: what recording costs a frame (the allocation column must read 0 B either way).
/// The iterations stay inside the ride, short of its finish.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5)]
[InvocationCount(FramesPerIteration)]
public class CityRideBenchmark
{
    private const int FramesPerIteration = 250;

    private ManualDriver _driver = null!;

    [Params(false, true)]
    public bool Recording { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new Runtime(GameScenes.Create(), seed: 1);
        runtime.Profile.SetInt(ProfileKeys.Mode, GameMode.CityStunts);
        runtime.Profile.SetInt(ProfileKeys.CurrentLevel, 2);
        runtime.Profile.SetInt(ProfileKeys.FTADONE, 1);
        runtime.Profile.SetInt(RideReplays.OffEntry, Recording ? 0 : 1);
        gameManager.AutopilotRequested = true;
        runtime.Scenes.LoadScene(SceneNames.StuntMode);
        _driver = new ManualDriver(runtime);
        // Past the fly-over, the walk and the first stretch of riding: every pool reaches its working size.
        _driver.RunSeconds(25);
        var manager = runtime.FindObjectOfType<gameManager>() ?? throw new InvalidOperationException("No City manager.");
        if (!manager.Playing || manager.recorder!.Recording != Recording) throw new InvalidOperationException("The ride is not under way as asked.");
    }

    [Benchmark]
    public void RideFrame() => _driver.Step();
}
