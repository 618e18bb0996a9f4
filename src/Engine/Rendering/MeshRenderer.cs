using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while active and enabled.</summary>
public sealed class MeshRenderer : Component
{
    private Material? _material;
    private bool _ownsMaterial;
    private bool _static;

    public Mesh? Mesh { get; set; }

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the shared one is copied on first read, so edits touch this renderer only.</summary>
    public Material? Material
    {
        get
        {
            if (_material is not null && !_ownsMaterial)
            {
                _material = _material.Clone();
                _ownsMaterial = true;
                if (Registered && _static) Runtime.Rendering.Registry.StaticChanged();
            }
            return _material;
        }
        set
        {
            _material = value;
            _ownsMaterial = value is not null;
        }
    }

    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>
    /// A piece that never moves: drawn instanced with every other static piece of the same mesh and material. Its world
    /// matrix is read when the static set changes, so move static pieces only by disabling and re-enabling them.
    /// </summary>
    public bool Static
    {
        get => _static;
        set
        {
            if (_static == value) return;
            bool listed = Registered;
            if (listed) Runtime.Rendering.Registry.Remove(this);
            _static = value;
            if (listed) Runtime.Rendering.Registry.Add(this);
        }
    }

    internal int RegistryIndex = -1;
    internal bool Registered => RegistryIndex >= 0;

    protected override void OnEnable() => Runtime.Rendering.Registry.Add(this);

    protected override void OnDisable() => Runtime.Rendering.Registry.Remove(this);

    protected internal override void OnCloned()
    {
        RegistryIndex = -1;
        if (_ownsMaterial && _material is not null) _material = _material.Clone();
    }
}
