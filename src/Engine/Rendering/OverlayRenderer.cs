using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="RewritableMesh"/> at its object's transform after the opaque geometry, unlit, blended by its
/// vertex colours' alpha and writing no depth: marks that lie on top of other surfaces.
/// </summary>
public sealed class OverlayRenderer : Component
{
    public RewritableMesh? Mesh { get; set; }

    internal int RegistryIndex = -1;

    protected override void OnEnable() => Runtime.Rendering.Registry.Add(this);

    protected override void OnDisable() => Runtime.Rendering.Registry.Remove(this);

    protected internal override void OnCloned() => RegistryIndex = -1;
}
