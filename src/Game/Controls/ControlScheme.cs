using Engine.Hosting;

namespace Game.Controls;

/// <summary>
/// A way of riding (or the menus): its actions in the order the controls screen lists them, each bound to the keys
/// and pad buttons the player chose. A scene binds the schemes it uses; the player's changes reach it at once.
/// </summary>
public sealed class ControlScheme
{
    /// <summary>Keys, and pad buttons, an action can have.</summary>
    public const int Slots = 2;

    public ControlScheme(string id, string title, IReadOnlyList<ControlAction> actions, string fixedKeys)
    {
        if (actions.Select(a => a.Id).Distinct(StringComparer.Ordinal).Count() != actions.Count)
            throw new ArgumentException($"Two actions of '{id}' share a name.", nameof(actions));
        (Id, Title, Actions, FixedKeys) = (id, title, actions, fixedKeys);
    }

    /// <summary>The scheme's name in the controls file, and the group its bindings are bound under.</summary>
    public string Id { get; }

    /// <summary>The controls screen's tab.</summary>
    public string Title { get; }

    public IReadOnlyList<ControlAction> Actions { get; }

    /// <summary>A line on the keys of this way of riding that are not the player's to change (Esc, F11, F12).</summary>
    public string FixedKeys { get; }

    /// <summary>Binds the player's keys and pad buttons for this scheme to the runtime's input.</summary>
    public void Bind(Runtime runtime) => PlayerControls.Of(runtime).Apply(this);

    public int IndexOf(string actionId)
    {
        for (int i = 0; i < Actions.Count; i++)
            if (Actions[i].Id == actionId) return i;
        return -1;
    }
}
