using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Sandbox;

/// <summary>Scrolls the main texture of its renderer's own material with game time; needs a <see cref="MeshRenderer"/>.</summary>
public sealed class ScrollingTexture : Component
{
    private Material? _material;

    /// <summary>Texture repeats a second along u and v.</summary>
    public Vector2 Speed { get; set; } = new(0.5f, 0f);

    protected override void Start() => _material = GetComponent<MeshRenderer>()?.Material;

    protected override void FixedUpdate() =>
        _material?.SetTextureOffset(Material.MainTextureProperty, Speed * (float)Time.Now);
}
