namespace Game.Controls;

/// <summary>One cell of the controls table: an action's first or second key, or its first or second pad button.</summary>
public readonly record struct BindingSlot(int Action, bool Pad, int Index)
{
    /// <summary>Columns of the table: two keys, then two pad buttons.</summary>
    public const int Columns = 2 * ControlScheme.Slots;

    public int Column => (Pad ? ControlScheme.Slots : 0) + Index;

    public static BindingSlot At(int action, int column) => new(action, column >= ControlScheme.Slots, column % ControlScheme.Slots);
}
