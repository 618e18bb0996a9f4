using Engine.Rendering;

namespace Engine.Raylib.Rendering;

internal sealed partial class SceneRenderer
{
    private RenderRegistry? _warmedRegistry;
    private int _warmedStaticVersion;
    private int _warmedMovingCount;

    /// <summary>Whether the scene has changed since the last <see cref="WarmUp"/>: pieces came or went, or it is another world.</summary>
    public bool WarmUpDue(RenderWorld world)
    {
        var registry = world.Registry;
        return !ReferenceEquals(registry, _warmedRegistry) || registry.StaticVersion != _warmedStaticVersion
            || registry.DynamicRenderers.Count != _warmedMovingCount;
    }

    /// <summary>
    /// While a cover hides the scene, draws it when <see cref="WarmUpDue"/>, for nobody to see: the meshes and textures
    /// go up, the first shadow map is drawn whole, the moving pieces' merge arrays are made (a level's parked bikes come
    /// in under the cover) and the shaders its view needs are built. The first frame shown after the cover would
    /// otherwise pay for all of it (some 150 ms). Every lit variant compiled ahead besides cost the menu 35 MB resident
    /// for the few it draws. The caller clears the picture before the cover is drawn over it.
    /// </summary>
    public void WarmUp(RenderWorld world, in ViewState view, int width, int height)
    {
        var registry = world.Registry;
        _warmedRegistry = registry;
        _warmedStaticVersion = registry.StaticVersion;
        _warmedMovingCount = registry.DynamicRenderers.Count;
        Prepare(world, view, width, height);
        Begin3D(view);
        DrawOpaque(world, view);
        DrawSky(world, view, 0f);
        DrawTranslucent(world, view);
        End3D();
    }
}
