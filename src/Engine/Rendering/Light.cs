using Engine.Core;

namespace Engine.Rendering;

/// <summary>A light at its object's transform: the sun (shining along its forward axis) or a point lamp with a range.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in metres at which a point light has faded out.</summary>
    public float Range { get; set; } = 10f;

    internal int RegistryIndex = -1;

    protected override void OnEnable() => Runtime.Rendering.Registry.Add(this);

    protected override void OnDisable() => Runtime.Rendering.Registry.Remove(this);

    protected internal override void OnCloned() => RegistryIndex = -1;
}
