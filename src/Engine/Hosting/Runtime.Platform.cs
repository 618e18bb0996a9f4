using Engine.Platform;

namespace Engine.Hosting;

public sealed partial class Runtime
{
    /// <summary>The device, display, busy indicator and address opener; tests keep the fixed ones, the launcher sets the desktop's.</summary>
    public PlatformServices Platform { get; set; } = PlatformServices.ForTests();
}
