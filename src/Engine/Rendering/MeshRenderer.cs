using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while active and enabled.</summary>
public sealed class MeshRenderer : Component
{
    private Material? _material;
    private Mesh? _mesh;
    private bool _ownsMaterial;
    private bool _static;
    private bool _castShadows = true;
    private bool _receiveShadows = true;
    private bool _occluder;

    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; StaticBatchChanged(); }
    }

    /// <summary>The material as assigned, possibly shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
            StaticBatchChanged();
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
                StaticBatchChanged();
            }
            return _material;
        }
        set
        {
            _material = value;
            _ownsMaterial = value is not null;
            StaticBatchChanged();
        }
    }

    public bool CastShadows
    {
        get => _castShadows;
        set { _castShadows = value; StaticBatchChanged(); }
    }

    public bool ReceiveShadows
    {
        get => _receiveShadows;
        set { _receiveShadows = value; StaticBatchChanged(); }
    }

    /// <summary>
    /// A big, solid static piece that hides what stands behind it: static pieces it wholly covers on screen are not
    /// drawn. Only for opaque pieces, drawn with the mesh as given.
    /// </summary>
    public bool Occluder
    {
        get => _occluder;
        set { _occluder = value; StaticBatchChanged(); }
    }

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

    /// <summary>A static piece's batch is chosen by mesh, material and shadow flags: any change regroups.</summary>
    private void StaticBatchChanged()
    {
        if (Registered && _static) Runtime.Rendering.Registry.StaticChanged();
    }

    protected override void OnEnable() => Runtime.Rendering.Registry.Add(this);

    protected override void OnDisable() => Runtime.Rendering.Registry.Remove(this);

    protected internal override void OnCloned()
    {
        RegistryIndex = -1;
        if (_ownsMaterial && _material is not null) _material = _material.Clone();
    }
}
