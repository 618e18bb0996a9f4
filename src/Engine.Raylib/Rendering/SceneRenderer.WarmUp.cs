using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

internal sealed partial class SceneRenderer
{
    private RenderRegistry? _warmedRegistry;
    private int _warmedStaticVersion;

    /// <summary>
    /// While a cover hides the scene, draws it once whenever its static set has changed, for nobody to see: the meshes
    /// and textures go up, the first shadow map is drawn whole and the shaders the view needs are built, and every lit
    /// variant is compiled and drawn once in both blend states. The first frame shown after the cover would otherwise
    /// pay for all of it (some 150 ms), and a bike or a lamp first seen mid-ride for the variant it needs. The caller
    /// clears the picture before the cover is drawn over it.
    /// </summary>
    public void WarmUp(RenderWorld world, in ViewState view, int width, int height)
    {
        var registry = world.Registry;
        if (ReferenceEquals(registry, _warmedRegistry) && registry.StaticVersion == _warmedStaticVersion) return;
        _warmedRegistry = registry;
        _warmedStaticVersion = registry.StaticVersion;
        Prepare(world, view, width, height);
        Begin3D(view);
        DrawOpaque(world, view);
        DrawSky(world, view, 0f);
        DrawTranslucent(world, view);
        DrawEveryVariant();
        End3D();
    }

    /// <summary>
    /// One draw of a point-sized cube with each lit variant, opaque and blended: the software rasteriser builds a
    /// variant's code for the state of its first draw, however little that draw covers.
    /// </summary>
    private unsafe void DrawEveryVariant()
    {
        var cube = _cache.Mesh(Engine.Rendering.Mesh.Cube);
        var point = Matrix4x4.CreateScale(1e-4f);
        var raylibPoint = GlMatrices.ToRaylib(point);
        var material = new Engine.Rendering.Material("WarmUp", Engine.Rendering.Color.White);
        Rlgl.ActiveTextureSlot(LitProgram.ShadowSlot);
        if (_staticShadow is { } map) Rlgl.EnableTexture(map.DepthTextureId);
        Rlgl.ActiveTextureSlot(0);
        foreach (bool blended in (ReadOnlySpan<bool>)[false, true])
        {
            if (blended) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
            if (blended) Rlgl.DisableDepthMask();
            for (int variant = 0; variant < 16; variant++)
            {
                bool textured = (variant & 8) != 0, instanced = (variant & 4) != 0, lamps = (variant & 2) != 0, shadows = (variant & 1) != 0;
                var program = _programs.Get(instanced, lamps, shadows, textured);
                if (lamps) program.SetLamps(_lighting, 0);
                program.SetMaterial(material, _cache.White);
                if (instanced) RL.DrawMeshInstanced(cube, program.Material, &point, 1);
                else RL.DrawMesh(cube, program.Material, raylibPoint);
            }
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.ActiveTextureSlot(LitProgram.ShadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }
}
