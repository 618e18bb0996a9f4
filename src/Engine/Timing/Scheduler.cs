/*
 * Keeps a list of method calls to make on components once game time reaches their due time.
 * Schedule finds the method by reflection, so a wrong name fails there and not when the call is
 * due. RunDue then picks the earliest due entry, moves it on or removes it, and invokes it through
 * the runtime's guard, until none is due. Entries with the same due time run in order of their
 * sequence number.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Timing;

/// <summary>Delayed and repeating calls of a component's own methods by name, counted in game time.</summary>
public sealed class Scheduler
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> s_methods = new();

    private readonly GameClock _clock;
    private readonly List<Entry> _entries = new();
    private long _sequence;

    internal Scheduler(GameClock clock) => _clock = clock;

    public int PendingCount => _entries.Count;

    private sealed class Entry
    {
        public required Component Owner;
        public required string Name;
        public required MethodInfo Method;
        public long DueMicros;
        public long PeriodMicros;
        public long Sequence;
        public bool Cancelled;
    }

    internal void Schedule(Component owner, string methodName, float delaySeconds, float periodSeconds)
    {
        var method = Resolve(owner.GetType(), methodName);
        // Inside a fixed step the delay counts from that step's time, which can lie behind the
        // frame's: 0.1 s asked for at fixed time 40,000 is due at 140,000. A negative delay counts
        // as zero.
        long now = owner.Runtime.Clock.InFixedStep ? _clock.FixedMicros : _clock.GameMicros;
        _entries.Add(new Entry
        {
            Owner = owner,
            Name = methodName,
            Method = method,
            DueMicros = now + Math.Max(0, GameClock.ToMicros(delaySeconds)),
            PeriodMicros = GameClock.ToMicros(periodSeconds),
            Sequence = _sequence++,
        });
    }

    private static MethodInfo Resolve(Type type, string name) => s_methods.GetOrAdd((type, name), static key =>
    {
        // Reflection on a derived type does not return private methods of its base classes, so
        // each level is searched by itself, and the most derived match wins.
        for (var t = key.Item1; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null) return m;
        }
        throw new ArgumentException($"{key.Item1.Name} has no parameterless method named '{key.Item2}' to call later.");
    });

    internal void Cancel(Component owner, string name)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && e.Name == name) e.Cancelled = true;
        _entries.RemoveAll(static e => e.Cancelled);
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in _entries)
            if (e.Owner == owner) e.Cancelled = true;
        _entries.RemoveAll(static e => e.Cancelled);
    }

    internal bool IsPending(Component owner, string? name)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && !e.Cancelled && (name is null || e.Name == name)) return true;
        return false;
    }

    /// <summary>Runs every call that is due by now, earliest first; a repeating call runs once for each period passed.</summary>
    internal void RunDue(Hosting.Runtime runtime)
    {
        long now = _clock.GameMicros;
        // The list is scanned afresh for each call because the invoked method may schedule or
        // cancel entries; one it adds that is already due runs in this same pass.
        while (true)
        {
            Entry? next = null;
            foreach (var e in _entries)
                if (!e.Cancelled && e.DueMicros <= now && (next is null || e.DueMicros < next.DueMicros || (e.DueMicros == next.DueMicros && e.Sequence < next.Sequence)))
                    next = e;
            if (next is null) break;
            if (next.PeriodMicros > 0)
            {
                // Stepping from the old due time, not from now, keeps the rhythm: due at 100,000
                // with a period of 100,000 and now at 350,000, it runs three times and is next due
                // at 400,000. Doing this before the call lets the method cancel its own
                // repetition.
                next.DueMicros += next.PeriodMicros;
                next.Sequence = _sequence++;
            }
            else
            {
                next.Cancelled = true;
                _entries.Remove(next);
            }
            if (next.Owner.IsDestroyed) continue;
            // Without this flag reflection would wrap a failure in a TargetInvocationException;
            // with it the guard gets the method's own exception.
            runtime.Guard(next.Owner, next.Method, static (c, m) => m.Invoke(c, BindingFlags.DoNotWrapExceptions, null, null, null));
        }
    }
}
