/*
 * Checks how the runtime's frame loop deals with queued work, with the app going to the background
 * and with suspension. Each test builds its own TestWorld, moves it on with Step or
 * Driver.RunSeconds, and then compares recorded events, frame numbers or clock readings. Nothing
 * advances between those calls, so the tests can say exactly in which frame something must happen.
 */
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Hosting;

public class NextFrameQueueTests
{
    private sealed class FrameRecorder : Component
    {
        public List<string> Seen = null!;

        protected internal override void Update() => Seen.Add("update " + Time.FrameCount);
    }

    [Fact]
    public void WorkQueuedFromAnotherThread_RunsOnTheGameThreadBeforeTheNextFrameStep()
    {
        var world = new TestWorld();
        var seen = new List<string>();
        world.Runtime.CreateObject("Recorder").AddComponent<FrameRecorder>().Seen = seen;
        world.Step();
        int gameThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;

        // The worker only enqueues. Joining it before the next Step makes sure the callback is
        // already waiting when that frame starts, so the outcome doesn't depend on thread timing.
        var worker = new Thread(() => world.Runtime.NextFrame.Enqueue(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            seen.Add("queued");
        }));
        worker.Start();
        worker.Join();
        Assert.DoesNotContain("queued", seen);
        world.Step();

        Assert.Equal(gameThread, ranOn);
        // The callback must run inside the second Step but ahead of the component's Update, hence
        // its place between the two updates.
        Assert.Equal(["update 1", "queued", "update 2"], seen);
    }

    [Fact]
    public void WorkQueuedWhileDraining_WaitsForTheNextFrame_AndAFailureDoesNotStopTheRest()
    {
        var world = new TestWorld();
        var lines = new List<string>();
        world.Runtime.Log.LineWritten += (line, _) => lines.Add(line);
        var ran = new List<long>();
        var queue = world.Runtime.NextFrame;
        // The outer callback runs in frame 1 and queues the inner one, which must wait for frame
        // 2. If the queue were drained until empty, the inner one would add a second 1 in the
        // first frame.
        queue.Enqueue(() => queue.Enqueue(() => ran.Add(world.Runtime.Clock.FrameCount)));
        queue.Enqueue(() => throw new InvalidOperationException("broken callback"));
        // Queued behind the throwing callback, so the 1 it adds shows that the failure was
        // contained.
        queue.Enqueue(() => ran.Add(world.Runtime.Clock.FrameCount));

        world.Step();
        Assert.Equal([1L], ran);
        world.Step();

        Assert.Equal([1L, 2L], ran);
        Assert.Contains(lines, l => l.Contains("broken callback", StringComparison.Ordinal));
    }
}

public class AppLifecycleTests
{
    [Fact]
    public void HoldingTheBackgroundControl_PausesOnceAndResumesOnce()
    {
        var world = new TestWorld();
        var events = new List<bool>();
        world.Runtime.App.PauseChanged += events.Add;
        // The press at 0.1 s and the release at 0.3 s both fall within the 0.5 s run, and the
        // frames between them must not raise PauseChanged again.
        world.Runtime.PlayInputScript(InputScript.Parse("0.1 press appBackground\n0.3 release appBackground"));

        world.Driver.RunSeconds(0.5);

        Assert.Equal([true, false], events);
        Assert.False(world.Runtime.App.IsPaused);
    }

    [Theory]
    [InlineData(false, false, false)] // a window that never had focus (a display without a window manager)
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void WindowState_CountsAsBackgroundOnlyWhenMinimisedOrFocusIsLost(bool focused, bool minimised, bool paused)
    {
        var world = new TestWorld();
        // An unfocused window alone doesn't pause, because no focus was reported before it; a
        // minimised one pauses regardless.
        world.Runtime.App.ReportWindow(focused, minimised);
        world.Step();
        Assert.Equal(paused, world.Runtime.App.IsPaused);
    }

    [Fact]
    public void LosingFocusOnceHad_Pauses_AndRegainingItResumes()
    {
        var world = new TestWorld();
        var events = new List<bool>();
        world.Runtime.App.PauseChanged += events.Add;
        // The first report gives focus and raises nothing, the second loses it and raises true,
        // the third repeats that state silently, and the fourth raises false.
        foreach (bool focused in new[] { true, false, false, true })
        {
            world.Runtime.App.ReportWindow(focused, minimised: false);
            world.Step();
        }
        Assert.Equal([true, false], events);
    }
}

public class SuspensionTests
{
    private sealed class FixedCounter : Component
    {
        public int Steps;

        protected internal override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void Suspended_GameTimeAndFixedStepsStandStill_TheTimeScaleIsKept(float scale)
    {
        var world = new TestWorld();
        var counter = world.Runtime.CreateObject("Counter").AddComponent<FixedCounter>();
        world.Runtime.Clock.TimeScale = scale;
        world.Driver.RunSeconds(1);
        double gameBefore = world.Now;
        int stepsBefore = counter.Steps;
        double realBefore = world.Runtime.Clock.UnscaledNow;
        var holder = new object();

        world.Runtime.Suspend(holder);
        // The same holder suspends twice but resumes once below, so repeated calls by one holder
        // must not add up.
        world.Runtime.Suspend(holder);
        world.Driver.RunSeconds(2);

        Assert.Equal(gameBefore, world.Now);
        Assert.Equal(stepsBefore, counter.Steps);
        // The unscaled clock goes on for the full 2 s while game time stays exactly where it was.
        Assert.Equal(realBefore + 2, world.Runtime.Clock.UnscaledNow, 6);
        Assert.Equal(scale, world.Runtime.Clock.TimeScale);

        world.Runtime.Resume(holder);
        world.Driver.RunSeconds(1);
        // One real second adds the kept scale to game time: 0.3 s at scale 0.3, and nothing at
        // scale 0.
        Assert.Equal(gameBefore + scale, world.Now, 6);
    }

    [Fact]
    public void TwoHolders_TheGameResumesOnlyWhenBothHaveLetGo()
    {
        var world = new TestWorld();
        object a = new(), b = new();
        world.Runtime.Suspend(a);
        world.Runtime.Suspend(b);
        world.Runtime.Resume(a);
        world.Driver.RunSeconds(1);
        // Holder b still suspends the game, so the second just run adds no game time.
        Assert.Equal(0, world.Now);
        world.Runtime.Resume(b);
        world.Driver.RunSeconds(1);
        Assert.Equal(1, world.Now, 6);
    }
}
