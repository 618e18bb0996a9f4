namespace Engine.Core;

/// <summary>
/// Keeps the lists of components that receive fixed, frame and late steps. Additions join at the start points of a
/// frame and removals are compacted at the apply point, so callbacks can enable, disable or create freely.
/// </summary>
internal sealed class ComponentLifecycle
{
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _pendingAdd = new();
    private readonly List<Component> _fixed = new();
    private readonly List<Component> _frame = new();
    private readonly List<Component> _late = new();
    private bool _dirty;

    public int ListedCount => _frame.Count + _fixed.Count + _late.Count;

    public void Enabled(Component c)
    {
        if (!c.Started)
        {
            if (!c.PendingStart) { c.PendingStart = true; _pendingStart.Add(c); }
            return;
        }
        c.InLists = true;
        if (!c.PhysicallyListed) { c.PhysicallyListed = true; _pendingAdd.Add(c); }
    }

    public void Disabled(Component c)
    {
        if (c.InLists) { c.InLists = false; _dirty = true; }
    }

    /// <summary>Starts every component that became active and enabled, then lets them join the step lists.</summary>
    public void FlushStarts(Hosting.Runtime runtime)
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c.PendingStart = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            runtime.Guard(c, static x => x.RunStart());
            if (c.IsActiveAndEnabled) Enabled(c);
        }
        _pendingStart.Clear();
        foreach (var c in _pendingAdd)
        {
            if (!c.InLists) { c.PhysicallyListed = false; continue; }
            var info = ComponentTypeInfo.Of(c.GetType());
            if (info.HasFixedUpdate) _fixed.Add(c);
            if (info.HasUpdate) _frame.Add(c);
            if (info.HasLateUpdate) _late.Add(c);
            if (!info.HasFixedUpdate && !info.HasUpdate && !info.HasLateUpdate) c.PhysicallyListed = false;
        }
        _pendingAdd.Clear();
    }

    public void RunFixed(Hosting.Runtime runtime) => Run(runtime, _fixed, static c => c.FixedUpdate());
    public void RunFrame(Hosting.Runtime runtime) => Run(runtime, _frame, static c => c.Update());
    public void RunLate(Hosting.Runtime runtime) => Run(runtime, _late, static c => c.LateUpdate());

    private static void Run(Hosting.Runtime runtime, List<Component> list, Action<Component> call)
    {
        // The count is read once: components listed during this pass wait for the next one.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.InLists && c.GameObject.ActiveInHierarchy) runtime.Guard(c, call);
        }
    }

    public void Compact()
    {
        if (!_dirty) return;
        _dirty = false;
        Remove(_fixed);
        Remove(_frame);
        Remove(_late);
    }

    private static void Remove(List<Component> list)
    {
        list.RemoveAll(static c =>
        {
            if (c.InLists) return false;
            c.PhysicallyListed = false;
            return true;
        });
    }
}
