using Engine.Raylib;

namespace RampRider.Launch;

/// <summary>The window's layers in frame order: input first, then world effects, the UI, and audio last.</summary>
internal static class WindowLayers
{
    public static IEnumerable<IWindowLayer> Create() => [];
}
