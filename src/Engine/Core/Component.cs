/*
 * Turns changes of active state, enabled flag and destruction into ordered callbacks. Activate
 * wakes the component once and then enables it; the Enabled setter, Deactivate and RunDestroy go
 * through the same CallEnable and CallDisable pair, which also tells ComponentLifecycle who may
 * receive steps. Start comes later, when ComponentLifecycle flushes its pending list and calls
 * RunStart. GameObject must be set first, since Runtime, Transform and the other shortcuts read
 * through it.
 */
using Engine.Hosting;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Core;

/// <summary>Base of every behaviour attached to an object: lifecycle callbacks, contact callbacks, delayed calls and routines.</summary>
public abstract partial class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public Runtime Runtime => GameObject.Runtime;
    public GameClock Time => GameObject.Runtime.Clock;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal bool Awoken;
    internal bool Started;
    internal bool Enabled_Called;
    internal bool InLists;
    /// <summary>
    /// Stays true after a disable until Compact drops the list entry, so enabling again before then
    /// reuses that entry instead of adding a second one, which would step the component twice.
    /// </summary>
    internal bool PhysicallyListed;
    internal bool PendingStart;

    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Before Awake, or while the object is inactive, only the flag is stored; Activate
            // reads it later.
            if (!Awoken || !GameObject.ActiveInHierarchy || IsDestroyed) return;
            if (value) CallEnable(); else CallDisable();
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>Called on a fresh copy before it wakes, so engine components can drop state that belonged to the original.</summary>
    protected internal virtual void OnCloned() { }

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            Runtime.Guard(this, static c => c.Awake());
            // Awake may have destroyed the component or deactivated its object, and OnEnable must
            // not follow then.
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        }
        if (_enabled && !Enabled_Called) CallEnable();
    }

    internal void Deactivate()
    {
        if (Enabled_Called) CallDisable();
        if (!IsDestroyed) Runtime.Routines.StopAll(this);
    }

    private void CallEnable()
    {
        Enabled_Called = true;
        Runtime.Guard(this, static c => c.OnEnable());
        Runtime.Lifecycle.Enabled(this);
    }

    private void CallDisable()
    {
        Enabled_Called = false;
        // Leaving the lists comes before OnDisable, so a step pass already under way skips this
        // component from here on.
        Runtime.Lifecycle.Disabled(this);
        Runtime.Guard(this, static c => c.OnDisable());
    }

    internal void RunStart()
    {
        // Set before the callback, so toggling Enabled inside Start queues a list entry, not a
        // second Start.
        Started = true;
        Start();
    }

    internal void RunDestroy()
    {
        // OnDisable runs while IsDestroyed is still false; OnDestroy runs after it is set, and
        // only if the component was awoken.
        if (Enabled_Called) CallDisable();
        IsDestroyed = true;
        Runtime.Routines.StopAll(this);
        Runtime.Scheduler.CancelAll(this);
        if (Awoken) Runtime.Guard(this, static c => c.OnDestroy());
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void Destroy(GameObject target) => Runtime.Destroy(target);
    public void Destroy(GameObject target, float delaySeconds) => Runtime.Destroy(target, delaySeconds);

    public override string ToString() => $"{GameObject?.Name}.{GetType().Name}";
}
