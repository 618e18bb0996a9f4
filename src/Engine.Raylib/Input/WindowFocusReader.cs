using Engine.Hosting;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>Tells the runtime each frame whether the window has focus or is minimised: the desktop's foreground and background.</summary>
public sealed class WindowFocusReader : IWindowLayer
{
    public void BeginFrame(Runtime runtime) => runtime.App.ReportWindow(RL.IsWindowFocused(), RL.IsWindowMinimized());
}
