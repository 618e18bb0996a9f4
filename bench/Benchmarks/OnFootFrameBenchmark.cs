using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Game;
using Game.City.Gameplay;
using Game.City.OnFoot;

namespace Benchmarks;

/// <summary>
/// One whole headless frame of City level 0 with the rider on foot, past the fly-over: the character controller's
/// capsule walks a circle among the parked bikes and the kerbs, the walk cycle keeps step, the camera follows. The
/// allocation column must read 0 B.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class OnFootFrameBenchmark
{
    private const int FramesPerIteration = 500;

    /// <summary>Degrees a second the walk turns: a circle of about 3.4 m at walking pace.</summary>
    private const float TurnRate = 60f;

    private ManualDriver _driver = null!;
    private WalkingRider _walker = null!;
    private float _heading;

    [GlobalSetup]
    public void Setup()
    {
        var runtime = new Runtime(GameScenes.Create(), seed: 1);
        runtime.Profile.SetInt(Game.Shell.ProfileKeys.Mode, Game.Shell.GameMode.CityStunts);
        runtime.Profile.SetInt(Game.Shell.ProfileKeys.CurrentLevel, 0);
        runtime.Profile.SetInt(Game.Shell.ProfileKeys.FTADONE, 1);
        runtime.PlayInputScript(InputScript.Parse("6.5 tap skip\n7.5 tap skip\n"));
        gameManager.AutopilotRequested = false;
        runtime.Scenes.LoadScene(Game.Shell.SceneNames.StuntMode);
        _driver = new ManualDriver(runtime);
        _driver.Step(2);
        var manager = runtime.FindObjectOfType<gameManager>() ?? throw new InvalidOperationException("No City Stunts manager.");
        if (!_driver.RunUntil(() => manager.bikePlayer is not null, 60)) throw new InvalidOperationException("The rider never came in on foot.");
        _walker = manager.bikePlayer!.GetComponent<WalkingRider>()!;
        // A few laps first: every pool and cache reaches its working size.
        for (int i = 0; i < 1000; i++) RideFrame();
    }

    [Benchmark]
    public void RideFrame()
    {
        _heading += TurnRate * Engine.Timing.GameClock.FixedStepSeconds;
        float a = _heading * Rotations.Deg2Rad;
        _walker.Steer = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        _driver.Step();
    }
}
