using System.Reflection;
using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Contacts a new body's set of contacts holds before it grows. Jitter2 makes that set empty, so the first touch of
    /// each body (the bike reaching the next piece of track) allocated its storage in the middle of a ride; a few slots
    /// made with the body keep riding free of allocation. Iteration order does not depend on the set's size.
    /// </summary>
    internal const int ContactSlots = 4;

    /// <summary>
    /// Contacts each group of Jitter2's table of contacts holds before it grows. The table is split into groups made
    /// empty, so a contact whose key fell into a group not used before allocated that group's storage mid-ride too.
    /// </summary>
    internal const int ArbiterSlotsPerGroup = 4;

    private static readonly FieldInfo? s_contacts =
        typeof(RigidBody).GetField("InternalContacts", BindingFlags.NonPublic | BindingFlags.Instance);

    private static readonly FieldInfo? s_arbiters = typeof(World).GetField("arbiters", BindingFlags.NonPublic | BindingFlags.Instance);

    private static readonly MethodInfo s_ensureGroup =
        typeof(PhysicsWorld).GetMethod(nameof(EnsureGroup), BindingFlags.NonPublic | BindingFlags.Static)!;

    private bool _contactSetsReported;
    private bool _arbiterTablePresized;

    /// <summary>Where the world reports, once, that this Jitter2 keeps its contacts otherwise.</summary>
    internal Action<string>? Log { get; init; }

    /// <summary>Gives every group of the world's table of contacts its room; false when this Jitter2 keeps the table otherwise.</summary>
    private bool PresizeArbiterTable()
    {
        if (s_arbiters?.GetValue(_world) is not { } table) return false;
        if (table.GetType().GetField("dictionaries", BindingFlags.NonPublic | BindingFlags.Instance)?.GetValue(table) is not Array groups) return false;
        foreach (var group in groups)
        {
            if (group?.GetType() is not { IsGenericType: true } type || type.GetGenericTypeDefinition() != typeof(Dictionary<,>)) return false;
            s_ensureGroup.MakeGenericMethod(type.GetGenericArguments()).Invoke(null, [group, ArbiterSlotsPerGroup]);
        }
        return true;
    }

    // Called, not looked up, so a trimmed build keeps the dictionary's method.
    private static void EnsureGroup<TKey, TValue>(Dictionary<TKey, TValue> group, int slots) where TKey : notnull => group.EnsureCapacity(slots);

    private void ReportContactStorage()
    {
        if (_contactSetsReported) return;
        _contactSetsReported = true;
        Log?.Invoke("Physics: this Jitter2 keeps its contacts otherwise; contacts that begin mid-ride may allocate.");
    }

    /// <summary>
    /// A new Jitter body with room for <see cref="ContactSlots"/> contacts, or with Jitter2's empty set when that cannot
    /// be reached; the first body made says so in the log, and of a table of contacts that could not be sized too.
    /// </summary>
    private RigidBody NewBody()
    {
        var body = _world.CreateRigidBody();
        bool sized = s_contacts?.GetValue(body) is HashSet<Arbiter> contacts && contacts.EnsureCapacity(ContactSlots) >= ContactSlots;
        if (!sized || !_arbiterTablePresized) ReportContactStorage();
        return body;
    }
}
