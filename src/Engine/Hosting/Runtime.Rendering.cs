using Engine.Rendering;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    private RenderWorld? _rendering;

    /// <summary>Renderers, lights, cameras, atmosphere and quality; made on first use so headless runs without drawing pay nothing.</summary>
    public RenderWorld Rendering => _rendering ??= new RenderWorld();
}
