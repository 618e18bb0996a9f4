namespace Engine.Hosting;

/// <summary>Drives a runtime by hand, one fixed step of real time a frame: for tests and headless runs.</summary>
public sealed class ManualDriver(Runtime runtime)
{
    public Runtime Runtime { get; } = runtime;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(Timing.GameClock.FixedStepMicros);
    }

    public void RunSeconds(double seconds) => Step((int)Math.Round(seconds / Timing.GameClock.FixedStepSeconds));

    /// <summary>Steps until the condition holds; returns false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        int frames = (int)Math.Round(maxSeconds / Timing.GameClock.FixedStepSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }
}
