using System.Runtime.CompilerServices;
using Engine.Input;

namespace Game.Controls;

/// <summary>The keys and pad buttons that hold a way of riding's named controls, bound once to each input state.</summary>
public sealed class ControlScheme(IReadOnlyList<(string Control, Key Key)> keys, IReadOnlyList<(string Control, GamepadButton Button)> buttons)
{
    /// <summary>Input states already bound, so reloading a scene does not bind every key twice.</summary>
    private readonly ConditionalWeakTable<InputState, object> _bound = new();

    public void Bind(InputState input)
    {
        if (!_bound.TryAdd(input, input)) return;
        foreach (var (control, key) in keys) input.BindControl(control, key);
        foreach (var (control, button) in buttons) input.BindControl(control, button);
    }
}
