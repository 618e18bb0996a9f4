namespace Engine.Core;

/// <summary>A named builder of a fresh hierarchy: it fills the root object it is given with children and components.</summary>
public sealed class Template(string name, Action<GameObject> build)
{
    public string Name { get; } = name;
    public Action<GameObject> Build { get; } = build;
}
