/*
 * Turns method names into delegates and calls them once game time reaches their due time. Schedule
 * adds an entry stamped with a due time and a sequence number, and RunDue picks out the due ones
 * against the clock, so the clock has to advance before waiting calls come due. Finished and
 * cancelled entries move from the list to a spare stack that Schedule draws on first.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Timing;

/// <summary>
/// Delayed and repeating calls of a component's own methods by name, counted in game time. Each method is bound once
/// to a delegate and entries are reused, so a delayed call made or run mid-ride allocates nothing.
/// </summary>
public sealed class Scheduler
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>> s_calls = new();
    private static readonly MethodInfo s_bind = typeof(Scheduler).GetMethod(nameof(Bind), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly GameClock _clock;
    private readonly List<Entry> _entries = new();
    private readonly Stack<Entry> _spare = new();
    private long _sequence;

    internal Scheduler(GameClock clock) => _clock = clock;

    public int PendingCount => _entries.Count;

    private sealed class Entry
    {
        public Component Owner = null!;
        public string Name = "";
        public Action<Component> Call = null!;
        public long DueMicros;
        public long PeriodMicros;
        public long Sequence;
        public bool Cancelled;
    }

    internal void Schedule(Component owner, string methodName, float delaySeconds, float periodSeconds)
    {
        var call = Resolve(owner.GetType(), methodName);
        // Inside a fixed step the delay counts from that step's own time, which can lie behind the
        // frame's game time.
        long now = owner.Runtime.Clock.InFixedStep ? _clock.FixedMicros : _clock.GameMicros;
        var entry = _spare.Count > 0 ? _spare.Pop() : new Entry();
        entry.Owner = owner;
        entry.Name = methodName;
        entry.Call = call;
        // A negative delay counts as zero. At game time 1,000,000 a delay of 0.25 s is due at
        // 1,250,000.
        entry.DueMicros = now + Math.Max(0, GameClock.ToMicros(delaySeconds));
        // A period that rounds to zero microseconds, or is negative, makes a one-time call.
        entry.PeriodMicros = GameClock.ToMicros(periodSeconds);
        entry.Sequence = _sequence++;
        entry.Cancelled = false;
        _entries.Add(entry);
    }

    private static Action<Component> Resolve(Type type, string name) => s_calls.GetOrAdd((type, name), static key =>
    {
        // Walks up from the concrete type one class at a time, because reflection on a derived
        // type does not return a base class's private methods. The most derived match wins.
        for (var t = key.Item1; t is not null && typeof(Component).IsAssignableFrom(t); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null) return (Action<Component>)s_bind.MakeGenericMethod(t).Invoke(null, [m])!;
        }
        throw new ArgumentException($"{key.Item1.Name} has no parameterless method named '{key.Item2}' to call later.");
    });

    /// <summary>The method as a call on any component of its type (a virtual one still reaches the override).</summary>
    private static Action<Component> Bind<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }

    internal void Cancel(Component owner, string name)
    {
        // Entries are only marked here, since removing one would break the enumeration.
        foreach (var e in _entries)
            if (e.Owner == owner && e.Name == name) e.Cancelled = true;
        RemoveCancelled();
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in _entries)
            if (e.Owner == owner) e.Cancelled = true;
        RemoveCancelled();
    }

    private void RemoveCancelled()
    {
        // Compacts in place and keeps the order; kept never passes i, so no unread entry is
        // overwritten.
        int kept = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) Recycle(e);
            else _entries[kept++] = e;
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }

    private void Recycle(Entry entry)
    {
        // Drops the references so a spare entry does not keep a component alive.
        entry.Owner = null!;
        entry.Call = null!;
        _spare.Push(entry);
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
        while (true)
        {
            // The search restarts after each call, because a call may schedule or cancel others.
            // Equal due times run in sequence order.
            Entry? next = null;
            foreach (var e in _entries)
                if (!e.Cancelled && e.DueMicros <= now && (next is null || e.DueMicros < next.DueMicros || (e.DueMicros == next.DueMicros && e.Sequence < next.Sequence)))
                    next = e;
            if (next is null) break;
            var owner = next.Owner;
            var call = next.Call;
            if (next.PeriodMicros > 0)
            {
                // Rebooked before the call, so the method can cancel its own repeat. Due at
                // 100,000 with period 30,000 and now at 170,000, it runs for 100,000, 130,000 and
                // 160,000, then waits for 190,000.
                next.DueMicros += next.PeriodMicros;
                next.Sequence = _sequence++;
            }
            else
            {
                _entries.Remove(next);
                // Recycling clears the entry, and the call may reuse it, hence the owner and call
                // copied above.
                Recycle(next);
            }
            if (owner.IsDestroyed) continue;
            runtime.Guard(owner, call);
        }
    }
}
