using Engine.Input;

namespace Game.Controls;

/// <summary>
/// The keys and pad buttons of every action of every scheme, each scheme's defaults until the player changes them. A
/// key (or pad button) holds at most one action of a scheme: giving it to another action swaps it with what that
/// action had in the slot, so a rebinding never leaves two actions on one key nor takes an action's key without a return.
/// </summary>
public sealed class ControlBindings
{
    // Per scheme, per action, the table's columns: a key as its number (0 none), a pad button as its number + 1 (0 none).
    private readonly Dictionary<ControlScheme, int[]> _cells = new();

    public ControlBindings(IReadOnlyList<ControlScheme> schemes)
    {
        Schemes = schemes;
        foreach (var scheme in schemes) _cells[scheme] = Defaults(scheme);
    }

    public IReadOnlyList<ControlScheme> Schemes { get; }

    /// <summary>Raised after every change the player makes (a slot set or cleared, a reset).</summary>
    public event Action? Changed;

    /// <summary>Keys no action can take: Esc pauses, goes back and cancels; Delete clears a slot; F11 and F12 belong to the window.</summary>
    public static bool IsReserved(Key key) => key is Key.None or Key.Escape or Key.Delete or Key.F11 or Key.F12;

    public Key KeyAt(ControlScheme scheme, BindingSlot slot) => slot.Pad ? throw new ArgumentException("A pad slot holds no key.", nameof(slot)) : (Key)Cell(scheme, slot);

    public GamepadButton? ButtonAt(ControlScheme scheme, BindingSlot slot)
    {
        if (!slot.Pad) throw new ArgumentException("A key slot holds no pad button.", nameof(slot));
        int code = Cell(scheme, slot);
        return code == 0 ? null : (GamepadButton)(code - 1);
    }

    /// <summary>Gives the slot <paramref name="key"/>; the slot of the scheme that had it, if any, takes the slot's old key (or none).</summary>
    public BindingSlot? Set(ControlScheme scheme, BindingSlot slot, Key key)
    {
        if (slot.Pad) throw new ArgumentException("A key goes in a key slot.", nameof(slot));
        if (IsReserved(key)) throw new ArgumentException($"{key} cannot be bound.", nameof(key));
        return Put(scheme, slot, (int)key);
    }

    /// <summary>Gives the slot <paramref name="button"/>; the slot of the scheme that had it, if any, takes the slot's old button (or none).</summary>
    public BindingSlot? Set(ControlScheme scheme, BindingSlot slot, GamepadButton button)
    {
        if (!slot.Pad) throw new ArgumentException("A pad button goes in a pad slot.", nameof(slot));
        return Put(scheme, slot, (int)button + 1);
    }

    public void Clear(ControlScheme scheme, BindingSlot slot)
    {
        ref int cell = ref _cells[scheme][Index(scheme, slot)];
        if (cell == 0) return;
        cell = 0;
        Changed?.Invoke();
    }

    /// <summary>Every scheme back to its defaults.</summary>
    public void Reset()
    {
        foreach (var scheme in Schemes) _cells[scheme] = Defaults(scheme);
        Changed?.Invoke();
    }

    public bool IsDefault(ControlScheme scheme) => _cells[scheme].AsSpan().SequenceEqual(Defaults(scheme));

    /// <summary>Each key of the scheme with each control its action holds, to bind to the input.</summary>
    public IEnumerable<(string Control, Key Key)> KeysOf(ControlScheme scheme)
    {
        for (int a = 0; a < scheme.Actions.Count; a++)
            for (int i = 0; i < ControlScheme.Slots; i++)
                if (KeyAt(scheme, new(a, false, i)) is var key and not Key.None)
                    foreach (var control in scheme.Actions[a].Controls) yield return (control, key);
    }

    public IEnumerable<(string Control, GamepadButton Button)> ButtonsOf(ControlScheme scheme)
    {
        for (int a = 0; a < scheme.Actions.Count; a++)
            for (int i = 0; i < ControlScheme.Slots; i++)
                if (ButtonAt(scheme, new(a, true, i)) is { } button)
                    foreach (var control in scheme.Actions[a].Controls) yield return (control, button);
    }

    /// <summary>
    /// Sets one slot as a file says, without the swap or the change event; <see cref="FirstClash"/> checks the whole
    /// table after.
    /// </summary>
    internal void Load(ControlScheme scheme, BindingSlot slot, Key key) => _cells[scheme][Index(scheme, slot)] = (int)key;

    internal void Load(ControlScheme scheme, BindingSlot slot, GamepadButton? button) =>
        _cells[scheme][Index(scheme, slot)] = button is { } b ? (int)b + 1 : 0;

    /// <summary>The first two slots of the scheme that hold one key or one pad button, or null when none do.</summary>
    public (BindingSlot First, BindingSlot Second)? FirstClash(ControlScheme scheme)
    {
        var cells = _cells[scheme];
        for (int i = 0; i < cells.Length; i++)
            for (int j = i + 1; j < cells.Length && cells[i] != 0; j++)
                if (cells[j] == cells[i] && IsPad(i) == IsPad(j)) return (SlotOf(i), SlotOf(j));
        return null;
    }

    private BindingSlot? Put(ControlScheme scheme, BindingSlot slot, int code)
    {
        var cells = _cells[scheme];
        int at = Index(scheme, slot);
        int old = cells[at];
        if (old == code) return null;
        BindingSlot? other = null;
        for (int i = 0; i < cells.Length; i++)
        {
            if (i == at || cells[i] != code || IsPad(i) != slot.Pad) continue;
            cells[i] = old;
            other = SlotOf(i);
            break;
        }
        cells[at] = code;
        Changed?.Invoke();
        return other;
    }

    private int Cell(ControlScheme scheme, BindingSlot slot) => _cells[scheme][Index(scheme, slot)];

    private static int Index(ControlScheme scheme, BindingSlot slot)
    {
        if ((uint)slot.Action >= (uint)scheme.Actions.Count || (uint)slot.Index >= ControlScheme.Slots)
            throw new ArgumentOutOfRangeException(nameof(slot), $"No slot {slot} in '{scheme.Id}'.");
        return slot.Action * BindingSlot.Columns + slot.Column;
    }

    private static bool IsPad(int cell) => cell % BindingSlot.Columns >= ControlScheme.Slots;

    private static BindingSlot SlotOf(int cell) => BindingSlot.At(cell / BindingSlot.Columns, cell % BindingSlot.Columns);

    private static int[] Defaults(ControlScheme scheme)
    {
        var cells = new int[scheme.Actions.Count * BindingSlot.Columns];
        for (int a = 0; a < scheme.Actions.Count; a++)
        {
            var action = scheme.Actions[a];
            for (int i = 0; i < action.DefaultKeys.Count; i++) cells[a * BindingSlot.Columns + i] = (int)action.DefaultKeys[i];
            for (int i = 0; i < action.DefaultButtons.Count; i++) cells[a * BindingSlot.Columns + ControlScheme.Slots + i] = (int)action.DefaultButtons[i] + 1;
        }
        return cells;
    }
}
