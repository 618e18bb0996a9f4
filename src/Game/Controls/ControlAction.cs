using Engine.Input;

namespace Game.Controls;

/// <summary>
/// One thing the player does in a way of riding, as the controls screen lists it: the named controls it holds (most hold
/// one), and the keys and pad buttons that hold them by default, at most <see cref="ControlScheme.Slots"/> of each.
/// </summary>
public sealed class ControlAction
{
    public ControlAction(string id, string label, string[] controls, Key[] keys, GamepadButton[] buttons)
    {
        if (controls.Length == 0) throw new ArgumentException("An action holds at least one control.", nameof(controls));
        if (keys.Length > ControlScheme.Slots || buttons.Length > ControlScheme.Slots)
            throw new ArgumentException($"An action has at most {ControlScheme.Slots} keys and {ControlScheme.Slots} pad buttons.");
        (Id, Label, Controls, DefaultKeys, DefaultButtons) = (id, label, controls, keys, buttons);
    }

    /// <summary>The action's name in the controls file.</summary>
    public string Id { get; }

    /// <summary>What the controls screen calls it.</summary>
    public string Label { get; }

    public IReadOnlyList<string> Controls { get; }
    public IReadOnlyList<Key> DefaultKeys { get; }
    public IReadOnlyList<GamepadButton> DefaultButtons { get; }

    /// <summary>An action that holds one control, named as it.</summary>
    public static ControlAction Of(string control, string label, Key[] keys, GamepadButton[] buttons) => new(control, label, [control], keys, buttons);
}
