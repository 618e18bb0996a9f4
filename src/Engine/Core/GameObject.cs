/*
 * Holds a scene node's components and keeps its effective active state and scene membership in
 * step with its place in the hierarchy. A change through SetActive, or through Transform.SetParent
 * and then OnParentChanged, ends in RefreshActiveInHierarchy, which recomputes the cached flag,
 * calls the components and then descends into the children. Components enter through Attach, which
 * activates them at once in an active object or queues them with the Runtime while it is building.
 * Only a root stores its scene; a child finds it through its topmost ancestor. The lookup methods
 * search ComponentList in the order of attachment and skip destroyed components.
 */
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>A named node of a scene: a transform, a list of components, a tag, a layer and an active flag.</summary>
public sealed class GameObject
{
    internal readonly List<Component> ComponentList = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of the object's own flag and its ancestors' flags; RefreshActiveInHierarchy
    /// must run after either changes, or lookups and callbacks work from a stale value.
    /// </summary>
    private bool _activeInHierarchy;
    /// <summary>
    /// Set while the object is a root and cleared by OnParentChanged when it gains a parent, so the
    /// Scene property has to go through Root for a child.
    /// </summary>
    private Scene? _scene;

    internal GameObject(Runtime runtime, string name, Scene scene, Transform? parent)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        _scene = scene;
        if (parent is null)
        {
            scene.AddRoot(this);
            _activeInHierarchy = true;
        }
        else
        {
            Layer = parent.GameObject.Layer;
            // SetParent ends in OnParentChanged, which clears the scene stored above and derives
            // the active flag from the parent, so neither is set here.
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>The scene the object belongs to (its root's scene).</summary>
    public Scene? Scene => Transform.Parent is null ? _scene : Transform.Root.GameObject._scene;

    public IReadOnlyList<Component> Components => ComponentList;

    public bool CompareTag(string tag) => Tag == tag;

    public GameObject CreateChild(string name) => Runtime.CreateObject(name, Transform);

    /// <summary>Activates or deactivates the object; enable and disable callbacks run at once, top-down.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>
    /// The type needs a public parameterless constructor; one that does not derive from Component
    /// fails at the cast, before anything is attached.
    /// </summary>
    public Component AddComponent(Type type) =>
        Attach((Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"Cannot create {type}.", nameof(type))));

    internal Component Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.GameObject = this;
        ComponentList.Add(component);
        // During a build the component is only queued, so it does not wake in a half-filled
        // hierarchy. Otherwise it wakes here if the object is active; in an inactive object it
        // waits until RefreshActiveInHierarchy turns the object on.
        if (Runtime.IsBuilding) Runtime.QueueBuiltComponent(component);
        else if (_activeInHierarchy) component.Activate();
        return component;
    }

    internal void RemoveComponent(Component component) => ComponentList.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface as well as a component class, and the first match in attachment
        // order wins.
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An object that is inactive in the hierarchy has no active descendants, so the whole
        // branch can be skipped. The search is depth first: own components, then each child's full
        // subtree before the next sibling.
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Components of a type on this object and its descendants, in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// One list is passed down the recursion, so results come out parent first without merging an
    /// array per level.
    /// </summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in ComponentList)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The walk starts at this object itself and ignores active flags, unlike the searches
        // through children.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        if (parent is null)
        {
            // A child has no stored scene, so once detached it joins the active scene, even if its
            // former root was in another one. A scene that is already stored is kept.
            _scene ??= Runtime.Scenes.ActiveScene;
            _scene.AddRoot(this);
        }
        else
        {
            // A former root must leave its scene's root list, since it is now reached through its
            // parent.
            _scene?.RemoveRoot(this);
            _scene = null;
        }
        RefreshActiveInHierarchy();
    }

    /// <summary>Moves a root object to another scene (used for objects that survive scene loads).</summary>
    internal void MoveToScene(Scene scene)
    {
        // A child's scene follows from its root, so storing one here would contradict the
        // hierarchy. The active flag needs no refresh, because a root's does not depend on its
        // scene.
        if (Transform.Parent is not null) throw new InvalidOperationException($"Only root objects can change scene; '{Name}' has a parent.");
        _scene?.RemoveRoot(this);
        _scene = scene;
        scene.AddRoot(this);
    }

    internal void RefreshActiveInHierarchy()
    {
        // The parent's cached flag must already be up to date, hence the top-down order. A child
        // with ActiveSelf true under an inactive parent gives true && true && false, so it stays
        // inactive; a root counts as having an active parent.
        bool now = _activeSelf && !IsDestroyed && (Transform.Parent?.GameObject._activeInHierarchy ?? true);
        // If this value is unchanged, nothing below can change because of it, so the subtree is
        // left alone.
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        // Activation is held back during a build, where Attach has queued the components, but
        // deactivation still goes through. The flag and the children are updated in both cases.
        if (!Runtime.IsBuilding || !now)
        {
            // Components may add components or children while being called: iterate over copies by index.
            for (int i = 0; i < ComponentList.Count; i++)
            {
                // The index runs over the live list and Count is read again on each pass, so an
                // addition made by a callback does not throw as it would in a foreach.
                var c = ComponentList[i];
                if (now) c.Activate(); else c.Deactivate();
            }
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.RefreshActiveInHierarchy();
    }

    public override string ToString() => Name;
}
