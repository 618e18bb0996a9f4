using Engine.UI;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    private UiSystem? _ui;

    /// <summary>The widget system: layout and pointer handling for every canvas; created on first use.</summary>
    public UiSystem UI => _ui ??= Added(new UiSystem(this, Input));
}
