using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// One running game: the clock, the scenes and their objects, delayed calls, routines and the engine systems.
/// <see cref="Frame"/> is the one place where the order of a frame is written down.
/// </summary>
public sealed partial class Runtime
{
    /// <summary>Most fixed steps one frame may take before the backlog is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private readonly List<IEngineSystem> _systems = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<(GameObject Target, long DueMicros)> _delayedDestroys = new();
    private readonly List<Component> _builtComponents = new();
    private int _buildDepth;
    private Scene? _buildScene;

    public Runtime(BuildList? buildList = null, int seed = 0)
    {
        Clock = new GameClock();
        Scheduler = new Scheduler(Clock);
        Routines = new RoutineRunner(Clock);
        Lifecycle = new ComponentLifecycle();
        Scenes = new SceneManager(this, buildList ?? new BuildList());
        Random = new GameRandom(seed);
        ComponentFailed += line => _log.LogError(line);
    }

    public GameClock Clock { get; }
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public GameRandom Random { get; }
    internal ComponentLifecycle Lifecycle { get; }

    /// <summary>When set, the real time of every frame comes from it instead of the host.</summary>
    public IFrameTimeSource? FrameTimes { get; set; }

    /// <summary>Tests set this so a failing component fails the test instead of being logged.</summary>
    public bool RethrowComponentExceptions { get; set; }

    /// <summary>Raised with one line for each failure inside a component callback.</summary>
    public event Action<string>? ComponentFailed;

    public bool IsBuilding => _buildDepth > 0;

    public void AddSystem(IEngineSystem system) => _systems.Add(system);

    /// <summary>Adds the system and hands it back, for the built-in systems made on first use (<c>_audio ??= Added(…)</c>).</summary>
    private T Added<T>(T system) where T : IEngineSystem
    {
        AddSystem(system);
        return system;
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>
    /// One frame: input snapshot, app pause and resume, work queued from other threads, starts, fixed steps
    /// (components, then systems: physics and contacts), frame step, delayed calls and routines, late step, systems'
    /// frame step, then buffered destroys and scene loads.
    /// </summary>
    public void Frame(long realMicros)
    {
        if (FrameTimes is { } source) realMicros = source.NextFrameMicros(realMicros);
        int fixedSteps = Clock.BeginFrame(realMicros, MaxFixedStepsPerFrame);
        // By index: a system used for the first time inside another's step (a click that plays a sound) joins the list mid-loop.
        for (int s = 0; s < _systems.Count; s++) _systems[s].BeginFrame();
        // The one point where the app's pause and resume and other threads' work (advert callbacks) reach the game.
        App.Update(_input, QueuedFailureReporter);
        NextFrame.Drain(QueuedFailureReporter);
        Lifecycle.FlushStarts(this);
        for (int i = 0; i < fixedSteps; i++)
        {
            Clock.BeginFixedStep();
            Lifecycle.RunFixed(this);
            for (int s = 0; s < _systems.Count; s++) _systems[s].FixedStep(GameClock.FixedStepSeconds);
            Clock.EndFixedStep();
        }
        Lifecycle.FlushStarts(this);
        Lifecycle.RunFrame(this);
        Scheduler.RunDue(this);
        Routines.RunDue(this);
        Lifecycle.RunLate(this);
        for (int s = 0; s < _systems.Count; s++) _systems[s].FrameStep(Clock.DeltaTime);
        ApplyStructuralChanges();
    }

    private void ApplyStructuralChanges()
    {
        if (_delayedDestroys.Count > 0)
        {
            for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (_delayedDestroys[i].DueMicros > Clock.GameMicros) continue;
                Destroy(_delayedDestroys[i].Target);
                _delayedDestroys.RemoveAt(i);
            }
        }
        // Destroying may queue more (a component destroying another in its destroy callback): drain fully.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
        Lifecycle.Compact();
        Scenes.ApplyPending();
    }

    public GameObject CreateObject(string name, Transform? parent = null) =>
        new(this, name, parent is null ? (_buildScene ?? Scenes.ActiveScene) : parent.GameObject.Scene ?? Scenes.ActiveScene, parent);

    /// <summary>Marks an object and its children for destruction at the end of the frame.</summary>
    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed || target.DestroyQueued) return;
        target.DestroyQueued = true;
        _destroyQueue.Add(target);
    }

    public void Destroy(GameObject target, float delaySeconds) =>
        _delayedDestroys.Add((target, Clock.GameMicros + GameClock.ToMicros(delaySeconds)));

    public void Destroy(Component target)
    {
        if (target.IsDestroyed) return;
        target.RunDestroy();
        target.GameObject.RemoveComponent(target);
    }

    /// <summary>Keeps a root object alive across single scene loads.</summary>
    public void DontDestroyOnLoad(GameObject target) => target.Transform.Root.GameObject.MoveToScene(Scenes.Persistent);

    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.IsDestroyed = true;
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) DestroyNow(children[i].GameObject);
        foreach (var c in obj.ComponentList.ToArray()) c.RunDestroy();
        obj.Transform.DetachFromParentForDestroy();
        obj.Scene?.RemoveRoot(obj);
    }

    /// <summary>Finds the first active object's component of a type in the loaded scenes, in hierarchy order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null) return found;
            }
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
                root.CollectInChildren(list, includeInactive: false);
        return list.ToArray();
    }

    public GameObject? FindObject(string name)
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.RootObjects)
            {
                var found = FindByName(root, name);
                if (found is not null) return found;
            }
        return null;
    }

    private static GameObject? FindByName(GameObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindByName(child.GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    private IEnumerable<Scene> AllScenes()
    {
        foreach (var s in Scenes.LoadedScenes) yield return s;
        yield return Scenes.Persistent;
    }

    /// <summary>Creates a fresh hierarchy from a template, woken only after the whole hierarchy is built.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        BeginBuild(null);
        try
        {
            var root = CreateObject(template.Name, parent);
            root.Transform.SetPositionAndRotation(position, rotation);
            template.Build(root);
            return root;
        }
        finally
        {
            EndBuild();
        }
    }

    public GameObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Deep-copies a live object and its children; references inside the copied hierarchy point at the copies.</summary>
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        BeginBuild(null);
        try
        {
            var copy = ObjectCloner.Clone(this, original, parent);
            copy.Transform.SetPositionAndRotation(position, rotation);
            return copy;
        }
        finally
        {
            EndBuild();
        }
    }

    public GameObject Instantiate(GameObject original) =>
        Instantiate(original, original.Transform.Position, original.Transform.Rotation, original.Transform.Parent);

    internal void BuildInto(Scene scene, Action<Scene> build)
    {
        BeginBuild(scene);
        try
        {
            build(scene);
        }
        finally
        {
            EndBuild();
        }
    }

    private Scene? _outerBuildScene;

    private void BeginBuild(Scene? scene)
    {
        if (_buildDepth == 0) _outerBuildScene = _buildScene;
        _buildDepth++;
        if (scene is not null) _buildScene = scene;
    }

    private void EndBuild()
    {
        if (--_buildDepth > 0) return;
        _buildScene = _outerBuildScene;
        // Woken in creation order once every field of the hierarchy has been set.
        for (int i = 0; i < _builtComponents.Count; i++)
        {
            var c = _builtComponents[i];
            if (c.GameObject.ActiveInHierarchy) c.Activate();
        }
        _builtComponents.Clear();
    }

    internal void QueueBuiltComponent(Component component) => _builtComponents.Add(component);
}
