namespace Engine.Rendering;

/// <summary>
/// The renderers, lights and cameras that are active and enabled, kept by their enable and disable callbacks so that
/// drawing never walks the scene. Removal swaps the last entry in: order is not kept.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> _dynamic = new();
    private readonly List<MeshRenderer> _static = new();
    private readonly List<Light> _lights = new();
    private readonly List<Camera> _cameras = new();

    /// <summary>Renderers that may move: drawn one by one from their current transforms.</summary>
    public IReadOnlyList<MeshRenderer> DynamicRenderers => _dynamic;

    /// <summary>Renderers flagged static: drawn instanced, batched again only when <see cref="StaticVersion"/> changes.</summary>
    public IReadOnlyList<MeshRenderer> StaticRenderers => _static;

    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Goes up whenever the static set or a static renderer's material changes.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The camera tagged "MainCamera" if one is enabled, otherwise the enabled camera of highest depth.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in _cameras)
            {
                if (c.GameObject.CompareTag(Camera.MainCameraTag)) return c;
                if (best is null || c.Depth > best.Depth) best = c;
            }
            return best;
        }
    }

    /// <summary>The first enabled directional light: the sun that lights and shadows the scene.</summary>
    public Light? Sun
    {
        get
        {
            foreach (var l in _lights)
                if (l.Type == LightType.Directional) return l;
            return null;
        }
    }

    internal void StaticChanged() => StaticVersion++;

    internal void Add(MeshRenderer r)
    {
        if (r.RegistryIndex >= 0) return;
        var list = r.Static ? _static : _dynamic;
        r.RegistryIndex = list.Count;
        list.Add(r);
        if (r.Static) StaticVersion++;
    }

    internal void Remove(MeshRenderer r)
    {
        if (r.RegistryIndex < 0) return;
        var list = r.Static ? _static : _dynamic;
        SwapRemove(list, r.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        r.RegistryIndex = -1;
        if (r.Static) StaticVersion++;
    }

    internal void Add(Light l)
    {
        if (l.RegistryIndex >= 0) return;
        l.RegistryIndex = _lights.Count;
        _lights.Add(l);
    }

    internal void Remove(Light l)
    {
        if (l.RegistryIndex < 0) return;
        SwapRemove(_lights, l.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        l.RegistryIndex = -1;
    }

    internal void Add(Camera c)
    {
        if (c.RegistryIndex >= 0) return;
        c.RegistryIndex = _cameras.Count;
        _cameras.Add(c);
    }

    internal void Remove(Camera c)
    {
        if (c.RegistryIndex < 0) return;
        SwapRemove(_cameras, c.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        c.RegistryIndex = -1;
    }

    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }
}
