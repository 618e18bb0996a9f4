/*
 * Drives enumerator-based routines by polling them against the game clock. Start runs a body at
 * once up to its first wait. From then on each RunDue pass asks IsReady whether that wait is over,
 * and Advance runs the routine to its next wait and records it in the routine's resume fields.
 * Stopping only sets IsDone; RunDue drops finished routines from the list after its loop.
 */
using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>Resumes routines after the frame step; a routine ends with its owner's deactivation or destruction.</summary>
public sealed class RoutineRunner
{
    private readonly GameClock _clock;
    private readonly List<Routine> _routines = new();

    internal RoutineRunner(GameClock clock) => _clock = clock;

    /// <summary>
    /// Counts finished routines too, until the next RunDue removes them.
    /// </summary>
    public int RunningCount => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine { Owner = owner };
        routine.Stack.Push(body);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
            throw new InvalidOperationException($"Cannot start a routine on inactive '{owner.GameObject.Name}'.");
        _routines.Add(routine);
        Advance(owner.Runtime, routine);
        return routine;
    }

    internal void Stop(Routine routine) => routine.IsDone = true;

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    internal void RunDue(Hosting.Runtime runtime)
    {
        // Taken before the loop so that a routine started during the pass, already advanced by
        // Start, is not looked at again until the next one. Nothing is removed inside the loop, so
        // the indices hold.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && IsReady(r)) Advance(runtime, r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    private bool IsReady(Routine r)
    {
        if (r.AwaitedRoutine is { IsDone: false }) return false;
        return _clock.FrameCount >= r.ResumeFrame
            && _clock.GameMicros >= r.ResumeGameMicros
            && _clock.UnscaledMicros >= r.ResumeUnscaledMicros;
    }

    private void Advance(Hosting.Runtime runtime, Routine r)
    {
        r.AwaitedRoutine = null;
        r.ResumeGameMicros = long.MinValue;
        r.ResumeUnscaledMicros = long.MinValue;
        r.ResumeFrame = 0;
        while (r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex) when (!runtime.RethrowComponentExceptions)
            {
                runtime.ReportComponentException(r.Owner, ex);
                r.IsDone = true;
                return;
            }
            // The body may have stopped its own routine while it ran; whatever it yielded is then
            // ignored.
            if (r.IsDone) return;
            if (!moved)
            {
                // The enclosing enumerator goes on at once, without waiting a frame.
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.ResumeFrame = _clock.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    // A 0.5 s wait begun at 1,000,000 game microseconds ends in the first pass at
                    // or after 1,500,000. The frame limit below makes even a zero wait last until
                    // the next frame.
                    r.ResumeGameMicros = _clock.GameMicros + GameClock.ToMicros(w.Seconds);
                    r.ResumeFrame = _clock.FrameCount + 1;
                    return;
                case WaitForSecondsRealtime w:
                    r.ResumeUnscaledMicros = _clock.UnscaledMicros + GameClock.ToMicros(w.Seconds);
                    r.ResumeFrame = _clock.FrameCount + 1;
                    return;
                case Routine other:
                    r.AwaitedRoutine = other;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.ResumeFrame = _clock.FrameCount + 1;
                    return;
            }
        }
        r.IsDone = true;
    }
}
