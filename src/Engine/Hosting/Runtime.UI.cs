using Engine.UI;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    private UiSystem? _ui;

    /// <summary>The widget system: layout and pointer handling for every canvas; created on first use.</summary>
    public UiSystem UI
    {
        get
        {
            if (_ui is null)
            {
                _ui = new UiSystem(this, Input);
                AddSystem(_ui);
            }
            return _ui;
        }
    }
}
