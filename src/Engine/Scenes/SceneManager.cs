using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>Loads scenes of the build list singly or additively; requests are applied at the frame's load point.</summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly List<Scene> _loaded = new();
    private readonly List<(int Index, LoadSceneMode Mode)> _requests = new();

    internal SceneManager(Runtime runtime, BuildList buildList)
    {
        _runtime = runtime;
        BuildList = buildList;
        Persistent = new Scene(runtime, "DontDestroyOnLoad", -1);
        ActiveScene = new Scene(runtime, "Untitled", -1);
        _loaded.Add(ActiveScene);
    }

    public BuildList BuildList { get; }
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects marked to survive single loads.</summary>
    public Scene Persistent { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;
    public bool HasPendingLoads => _requests.Count > 0;

    /// <summary>Raised before a scene is loaded (and, for a single load, before the scenes loaded now go).</summary>
    public event Action<string, LoadSceneMode>? SceneLoading;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Asks for a load at the end of this frame; an unknown name fails now, naming it.</summary>
    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        _requests.Add((BuildList.IndexOf(name), mode));

    public void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        BuildList.NameOf(buildIndex);
        _requests.Add((buildIndex, mode));
    }

    public Scene? GetSceneByName(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>Applies the queued loads in order. Returns whether anything was loaded.</summary>
    internal bool ApplyPending()
    {
        if (_requests.Count == 0) return false;
        var requests = _requests.ToArray();
        _requests.Clear();
        foreach (var (index, mode) in requests)
        {
            SceneLoading?.Invoke(BuildList.NameOf(index), mode);
            if (mode == LoadSceneMode.Single) UnloadAll();
            var scene = new Scene(_runtime, BuildList.NameOf(index), index);
            _loaded.Add(scene);
            if (mode == LoadSceneMode.Single)
            {
                ActiveScene = scene;
                _runtime.Clock.MarkLevelLoaded();
            }
            _runtime.BuildInto(scene, BuildList.BuilderOf(index));
            SceneLoaded?.Invoke(scene, mode);
        }
        return true;
    }

    private void UnloadAll()
    {
        foreach (var scene in _loaded)
        {
            foreach (var root in scene.RootObjects.ToArray()) _runtime.DestroyNow(root);
            scene.IsLoaded = false;
        }
        _loaded.Clear();
    }
}
