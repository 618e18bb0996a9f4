using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Input;
using Game;
using Game.Track.Gameplay;

namespace Benchmarks;

/// <summary>
/// One whole headless frame (a fixed step of 0.02 s and everything after it) of a track level ridden by the built-in
/// rider, as <c>--headless</c> runs it, over a stretch of riding well past the intro and short of the finish (level 7
/// finishes at 73 s, level 14 at 117 s; from 55 s is what <c>--bench</c> calls steady in a 110 s run): the speed against
/// real time is 20 ms over the mean, and the allocation column must read 0 B. A ride that has used up its stretch is
/// replaced by a fresh one outside the measured frames.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class LevelRideBenchmark
{
    private const int FramesPerIteration = 250;

    private Runtime _runtime = null!;
    private ManualDriver _driver = null!;

    [Params(7, 14)]
    public int Level { get; set; }

    private (double From, double To) Stretch => Level == 7 ? (30, 68) : (55, 110);

    [IterationSetup]
    public void RideIntoTheStretch()
    {
        if (_runtime is not null && _runtime.Clock.Now + FramesPerIteration * Engine.Timing.GameClock.FixedStepSeconds <= Stretch.To) return;
        _runtime = new Runtime(GameScenes.Create(), seed: 1);
        // As --headless: nothing draws, so the particles stand still.
        _runtime.Effects.Simulated = false;
        _runtime.Profile.SetInt(Game.Shell.ProfileKeys.Mode, 0);
        _runtime.Profile.SetInt(Game.Shell.ProfileKeys.CurrentLevel, Level);
        _runtime.PlayInputScript(InputScript.Parse("4 tap skip\n6 tap skip\n8 tap skip\n"));
        GameplayManager.AutopilotRequested = true;
        _runtime.Scenes.LoadScene(Game.Shell.SceneNames.Day);
        _driver = new ManualDriver(_runtime);
        _driver.RunSeconds(Stretch.From);
    }

    [Benchmark]
    public void RideFrame() => _driver.Step();
}
