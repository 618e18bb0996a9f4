using System.Reflection;
using Jitter2.Collision;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Slots of the broad phase's table of candidate pairs in a new world. Jitter2 keeps that table at 16384 slots at the
    /// least and visits every slot each step: at the one or two hundred pairs of a track level (the tree never pairs two
    /// static shapes, see <see cref="PairFilter.FromTwoBodies"/>) the visit alone was a seventh of the step. Past half
    /// full Jitter2 grows the table to its own size, as before. The order of the visit never reaches the results: in
    /// deterministic mode the solver orders the contacts itself.
    /// </summary>
    internal const int PairTableSlots = 1024;

    private static readonly FieldInfo? s_potentialPairs =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);

    /// <summary>Slots of the table of candidate pairs now.</summary>
    internal int PairTableSize => _world.DynamicTree.HashSetInfo.TotalSize;

    /// <summary>Candidate pairs in the table now.</summary>
    internal int PairCount => _world.DynamicTree.HashSetInfo.Count;

    /// <summary>
    /// Replaces the empty table of candidate pairs by one of <paramref name="slots"/> (a power of two); does nothing when
    /// pairs are in it or when this Jitter2 keeps the table otherwise, so the stock table stays.
    /// </summary>
    internal void ResizePairTable(int slots)
    {
        if (_world.DynamicTree.HashSetInfo.Count > 0 || !int.IsPow2(slots)) return;
        if (s_potentialPairs?.GetValue(_world.DynamicTree) is not { } table) return;
        if (table.GetType().GetField("Slots") is not { FieldType: { IsArray: true } arrayType } field) return;
        field.SetValue(table, Array.CreateInstance(arrayType.GetElementType()!, slots));
    }
}
