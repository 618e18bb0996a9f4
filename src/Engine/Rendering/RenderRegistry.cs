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
    private readonly List<OverlayRenderer> _overlays = new();

    /// <summary>Renderers that may move: drawn one by one from their current transforms.</summary>
    public IReadOnlyList<MeshRenderer> DynamicRenderers => _dynamic;

    /// <summary>Renderers flagged static: drawn instanced, batched again only when <see cref="StaticVersion"/> changes.</summary>
    public IReadOnlyList<MeshRenderer> StaticRenderers => _static;

    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Rewritable meshes drawn blended over the opaque geometry.</summary>
    public IReadOnlyList<OverlayRenderer> Overlays => _overlays;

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
        if (Insert(r.Static ? _static : _dynamic, r, ref r.RegistryIndex) && r.Static) StaticVersion++;
    }

    internal void Remove(MeshRenderer r)
    {
        if (Delete(r.Static ? _static : _dynamic, ref r.RegistryIndex, static (x, i) => x.RegistryIndex = i) && r.Static) StaticVersion++;
    }

    internal void Add(Light l) => Insert(_lights, l, ref l.RegistryIndex);

    internal void Remove(Light l) => Delete(_lights, ref l.RegistryIndex, static (x, i) => x.RegistryIndex = i);

    internal void Add(Camera c) => Insert(_cameras, c, ref c.RegistryIndex);

    internal void Remove(Camera c) => Delete(_cameras, ref c.RegistryIndex, static (x, i) => x.RegistryIndex = i);

    internal void Add(OverlayRenderer o) => Insert(_overlays, o, ref o.RegistryIndex);

    internal void Remove(OverlayRenderer o) => Delete(_overlays, ref o.RegistryIndex, static (x, i) => x.RegistryIndex = i);

    /// <summary>Appends an entry that is not listed yet and stores its place in <paramref name="index"/>; false if it was listed.</summary>
    private static bool Insert<T>(List<T> list, T entry, ref int index)
    {
        if (index >= 0) return false;
        index = list.Count;
        list.Add(entry);
        return true;
    }

    /// <summary>Takes a listed entry out by swapping the last one into its place; false if it was not listed.</summary>
    private static bool Delete<T>(List<T> list, ref int index, Action<T, int> setIndex)
    {
        if (index < 0) return false;
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
        index = -1;
        return true;
    }
}
