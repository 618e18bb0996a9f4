namespace Engine.Rendering;

/// <summary>A runtime's rendering state: what is enabled to draw, the atmosphere, and the quality preset.</summary>
public sealed class RenderWorld
{
    public RenderRegistry Registry { get; } = new();
    public RenderSettings Settings { get; } = new();
    public QualitySettings Quality { get; } = new();

    public Camera? MainCamera => Registry.MainCamera;
}
