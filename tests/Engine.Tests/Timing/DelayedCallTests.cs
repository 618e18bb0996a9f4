/*
 * Checks calls that a component schedules by method name, and the clock that decides when they
 * fall due. Each test builds its own world, adds a small counting component and steps frames by
 * hand, so due times can be counted exactly in frames of 0.02 s. Counters are read just before and
 * just after a due frame to catch a call that comes early, late or twice. The components at the
 * end are the targets whose methods are looked up by name.
 */
using Engine.Core;

namespace Engine.Tests.Timing;

public class DelayedCallTests
{
    //  frame:   1     2     3     4     5
    //  time:  0.02  0.04  0.06  0.08  0.10   Invoke("Fire", 0.1) at 0 fires in frame 5, not 4.
    [Fact]
    public void Invoke_FiresExactlyAtItsTime()
    {
        var world = new TestWorld();
        var c = world.Runtime.CreateObject("a").AddComponent<Counter>();
        c.Invoke(nameof(Counter.Fire), 0.1f);
        world.Step(4);
        Assert.Equal(0, c.Fired);
        Assert.True(c.IsInvoking(nameof(Counter.Fire)));
        world.Step();
        Assert.Equal(1, c.Fired);
        Assert.False(c.IsInvoking());
        world.Step(20);
        Assert.Equal(1, c.Fired);
    }

    [Fact]
    public void InvokeRepeating_FirstAfterDelay_ThenEveryPeriod()
    {
        var world = new TestWorld();
        var c = world.Runtime.CreateObject("a").AddComponent<Counter>();
        // Due at 0.1, 0.3, 0.5 s and so on, which is frames 5, 15, 25. Frame 14 therefore still
        // shows one call and frame 15 the second; by frame 65, at 1.3 s, there have been seven.
        c.InvokeRepeating(nameof(Counter.Fire), 0.1f, 0.2f);
        world.Step(5);
        Assert.Equal(1, c.Fired);
        world.Step(9);
        Assert.Equal(1, c.Fired);
        world.Step(1);
        Assert.Equal(2, c.Fired);
        world.Step(50);
        Assert.Equal(7, c.Fired);
    }

    [Fact]
    public void CancelInvoke_ByName_LeavesOthers()
    {
        var world = new TestWorld();
        var c = world.Runtime.CreateObject("a").AddComponent<Counter>();
        c.Invoke(nameof(Counter.Fire), 0.1f);
        // Given as text because the method is private to the nested class, out of reach of nameof
        // here. The call still has to find it.
        c.Invoke("Other", 0.1f);
        c.CancelInvoke(nameof(Counter.Fire));
        Assert.False(c.IsInvoking(nameof(Counter.Fire)));
        Assert.True(c.IsInvoking());
        world.Step(10);
        Assert.Equal(0, c.Fired);
        Assert.Equal(1, c.OtherFired);
    }

    [Fact]
    public void Invoke_IsPausedByTimeScaleZero_AndDroppedWithItsObject()
    {
        var world = new TestWorld();
        var c = world.Runtime.CreateObject("a").AddComponent<Counter>();
        c.Invoke(nameof(Counter.Fire), 0.1f);
        world.Runtime.Clock.TimeScale = 0f;
        world.Step(100);
        Assert.Equal(0, c.Fired);
        // Time must run again before the wait; otherwise the call would stay silent because of the
        // pause and prove nothing about the destroyed object.
        world.Runtime.Clock.TimeScale = 1f;
        world.Runtime.Destroy(c.GameObject);
        world.Step(10);
        Assert.Equal(0, c.Fired);
    }

    [Fact]
    public void Invoke_OfUnknownMethod_FailsNamingIt()
    {
        var world = new TestWorld();
        var c = world.Runtime.CreateObject("a").AddComponent<Counter>();
        var ex = Assert.Throws<ArgumentException>(() => c.Invoke("Nope", 1f));
        Assert.Contains("Nope", ex.Message);
    }

    [Fact]
    public void TimeScaleZero_StopsFixedStepsAndFrameTime()
    {
        var world = new TestWorld();
        world.Runtime.Clock.TimeScale = 0f;
        world.Step(10);
        Assert.Equal(0, world.Runtime.Clock.FixedStepCount);
        Assert.Equal(0f, world.Runtime.Clock.DeltaTime);
        Assert.Equal(0.2, world.Runtime.Clock.UnscaledNow, 6);
        world.Runtime.Clock.TimeScale = 0.3f;
        world.Step(10);
        // Ten frames of 0.02 s at scale 0.3 make 0.06 s of game time, enough for three fixed steps
        // of 0.02 s.
        Assert.Equal(3, world.Runtime.Clock.FixedStepCount);
        Assert.Equal(0.006f, world.Runtime.Clock.DeltaTime, 4);
    }

    [Fact]
    public void DelayedCalls_MadeAndRunMidRide_AllocateNothing_AfterTheFirst()
    {
        var world = new TestWorld();
        var c = world.Runtime.CreateObject("a").AddComponent<Relay>();
        c.Invoke(nameof(Relay.Fire), 0.02f);
        c.InvokeRepeating(nameof(Relay.Tick), 0.02f, 0.04f);
        // Warms up first, so that one-time allocations fall outside the measured 50 frames.
        world.Step(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(50);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // One call a frame gives 60 over the 60 frames. The repeating call lands on every second
        // frame, 1, 3, up to 59, which gives 30.
        Assert.Equal(60, c.Fired);
        Assert.Equal(30, c.Ticks);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Invoke_OfAnOverriddenMethod_RunsTheOverride()
    {
        var world = new TestWorld();
        var c = world.Runtime.CreateObject("a").AddComponent<LoudCounter>();
        c.Invoke(nameof(Counter.Fire), 0.02f);
        world.Step();
        // Ten and not one: the name is taken from the base class, but the call has to dispatch
        // virtually.
        Assert.Equal(10, c.Fired);
    }

    private class Counter : Component
    {
        public int Fired;
        public int OtherFired;
        public virtual void Fire() => Fired++;
        private void Other() => OtherFired++;
    }

    private sealed class LoudCounter : Counter
    {
        public override void Fire() => Fired += 10;
    }

    /// <summary>Hands its delayed call on every step, as a bike's jump re-arms itself.</summary>
    private sealed class Relay : Component
    {
        public int Fired;
        public int Ticks;

        public void Fire()
        {
            Fired++;
            // Schedules itself from inside its own running call, so the scheduler must accept
            // additions while it is firing. The delay is one frame long.
            Invoke(nameof(Fire), 0.02f);
        }

        public void Tick() => Ticks++;
    }
}
