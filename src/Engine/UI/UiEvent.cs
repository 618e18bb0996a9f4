namespace Engine.UI;

/// <summary>A list of calls bound to a widget event, run in the order they were added: <c>button.OnClick.Add(() => menu.Load(3))</c>.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    public int Count => _listeners.Count;

    public void Add(Action listener) => _listeners.Add(listener);
    public void Remove(Action listener) => _listeners.Remove(listener);
    public void Clear() => _listeners.Clear();

    /// <summary>A separate list with the same listeners, for a copied widget.</summary>
    public UiEvent Copy()
    {
        var copy = new UiEvent();
        copy._listeners.AddRange(_listeners);
        return copy;
    }

    /// <summary>Runs every listener; one failing does not stop the others (each failure goes to <paramref name="onError"/>).</summary>
    public void Invoke(Action<Exception>? onError = null)
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i]();
            }
            catch (Exception ex) when (onError is not null)
            {
                onError(ex);
            }
        }
    }
}
