/*
 * Checks when coroutines resume under different waits, time scales and object states. A helper
 * component raises a stage number as its routine passes each yield, so a test can tell how far it
 * has come. Tests start a routine, step the world by frames of 0.02 s and compare the stage around
 * the moment it should resume.
 */
using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Engine.Tests.Timing;

public class RoutineTests
{
    [Theory]
    // At scale 1 a 1 s wait is 50 frames; at 0.3 one frame is 0.006 s of game time, so 167 frames.
    [InlineData(1f, 49, 50)]
    [InlineData(0.3f, 166, 167)]
    public void WaitForSeconds_CountsGameTime(float scale, int framesBefore, int framesAt)
    {
        var world = new TestWorld();
        world.Runtime.Clock.TimeScale = scale;
        var r = world.Runtime.CreateObject("a").AddComponent<Waiter>();
        r.StartCoroutine(r.WaitThenMark(1f));
        // No frame has run yet: starting a routine runs its body at once, up to the first yield.
        Assert.Equal(1, r.Stage);
        // One frame short of the wait. At scale 0.3, 166 frames give 0.996 s and 167 give 1.002 s.
        world.Step(framesBefore);
        Assert.Equal(1, r.Stage);
        world.Step(framesAt - framesBefore);
        Assert.Equal(2, r.Stage);
    }

    [Fact]
    public void WaitForSeconds_NeverEndsAtTimeScaleZero()
    {
        var world = new TestWorld();
        world.Runtime.Clock.TimeScale = 0f;
        var r = world.Runtime.CreateObject("a").AddComponent<Waiter>();
        r.StartCoroutine(r.WaitThenMark(0.5f));
        // Ten seconds of unscaled time, far beyond the half second asked for.
        world.Step(500);
        Assert.Equal(1, r.Stage);
    }

    [Fact]
    public void YieldNull_ResumesNextFrame_AndZeroSecondsWaitsOneFrame()
    {
        var world = new TestWorld();
        var r = world.Runtime.CreateObject("a").AddComponent<Waiter>();
        r.StartCoroutine(r.FrameByFrame());
        Assert.Equal(1, r.Stage);
        world.Step();
        Assert.Equal(2, r.Stage);
        world.Step();
        Assert.Equal(3, r.Stage);
    }

    [Fact]
    public void Routine_StopsWhenObjectIsDeactivated()
    {
        var world = new TestWorld();
        var r = world.Runtime.CreateObject("a").AddComponent<Waiter>();
        var routine = r.StartCoroutine(r.WaitThenMark(0.1f));
        // Switched off and on with no frame between, so the stop must happen on deactivation
        // itself. Reactivating does not revive the routine, though 20 frames cover its 0.1 s four
        // times over.
        r.GameObject.SetActive(false);
        r.GameObject.SetActive(true);
        world.Step(20);
        Assert.Equal(1, r.Stage);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void WaitForSecondsRealtime_RunsWhilePaused()
    {
        var world = new TestWorld();
        world.Runtime.Clock.TimeScale = 0f;
        var r = world.Runtime.CreateObject("a").AddComponent<Waiter>();
        r.StartCoroutine(r.RealtimeWait());
        // Exactly 0.5 s of unscaled time: 25 * 0.02.
        world.Step(25);
        Assert.Equal(2, r.Stage);
    }

    private sealed class Waiter : Component
    {
        public int Stage;

        public IEnumerator WaitThenMark(float seconds)
        {
            Stage = 1;
            yield return new WaitForSeconds(seconds);
            Stage = 2;
        }

        public IEnumerator FrameByFrame()
        {
            Stage = 1;
            yield return null;
            Stage = 2;
            // A wait of zero still gives up the frame; stage 3 is reached one step after stage 2.
            yield return new WaitForSeconds(0f);
            Stage = 3;
        }

        public IEnumerator RealtimeWait()
        {
            Stage = 1;
            yield return new WaitForSecondsRealtime(0.5f);
            Stage = 2;
        }
    }
}
