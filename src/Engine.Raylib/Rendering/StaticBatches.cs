using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Groups the registry's static renderers into instanced batches, regrouping only when the static set changes.</summary>
internal sealed class StaticBatches
{
    private readonly List<StaticBatch> _batches = new();
    private int _version = -1;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Regroups if the static set changed since the last call; returns whether it did.</summary>
    public bool Refresh(RenderRegistry registry)
    {
        if (registry.StaticVersion == _version) return false;
        _version = registry.StaticVersion;
        _batches.Clear();
        var byKey = new Dictionary<(Engine.Rendering.Mesh, Engine.Rendering.Material, bool, bool), StaticBatch>();
        foreach (var r in registry.StaticRenderers)
        {
            if (r.Mesh is null || r.SharedMaterial is null) continue;
            var key = (r.Mesh, r.SharedMaterial, r.CastShadows, r.ReceiveShadows);
            if (!byKey.TryGetValue(key, out var batch))
            {
                batch = new StaticBatch(r.Mesh, r.SharedMaterial, r.CastShadows, r.ReceiveShadows);
                byKey.Add(key, batch);
                _batches.Add(batch);
            }
            batch.Add(r);
        }
        foreach (var b in _batches) b.Seal();
        return true;
    }
}
