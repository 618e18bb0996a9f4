namespace Engine.Scenes;

/// <summary>The scenes the game can load, by name and by index, each made by a builder.</summary>
public sealed class BuildList
{
    private readonly List<(string Name, Action<Scene> Build)> _entries = new();

    public int Count => _entries.Count;

    public BuildList Add(string name, Action<Scene> build)
    {
        if (_entries.Exists(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase)))
            throw new ArgumentException($"The build list already has a scene named '{name}'.", nameof(name));
        _entries.Add((name, build));
        return this;
    }

    public string NameOf(int index) =>
        index >= 0 && index < _entries.Count ? _entries[index].Name
            : throw new SceneNotFoundException($"No scene with build index {index}; the build list has {_entries.Count}.");

    /// <summary>The index of a scene name: an exact match first, then one that differs only in letter case.</summary>
    public int IndexOf(string name)
    {
        int index = _entries.FindIndex(e => e.Name == name);
        if (index < 0) index = _entries.FindIndex(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase));
        return index >= 0 ? index : throw new SceneNotFoundException($"No scene named '{name}' in the build list.");
    }

    public bool Contains(string name) =>
        _entries.Exists(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase));

    internal Action<Scene> BuilderOf(int index) => _entries[index].Build;

    public IEnumerable<string> Names => _entries.Select(e => e.Name);
}
