/*
 * Compiles the given vertex source with the shared depth fragment shader and wraps it in a raylib
 * material, ready for mesh draws.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>The depth-only program (plain or instanced) that draws shadow casters into the shadow map.</summary>
internal sealed unsafe class DepthProgram : IDisposable
{
    public Material Material;

    public DepthProgram(string vertex, bool instanced)
    {
        var shader = RL.LoadShaderFromMemory(vertex, ShaderSources.DepthFragment);
        if (instanced)
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(shader, "instanceTransform");
        Material = RL.LoadMaterialDefault();
        Material.Shader = shader;
    }

    public void Dispose()
    {
        // UnloadMaterial also frees the textures in its maps, so a texture owned elsewhere must
        // leave the slot first.
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        RL.UnloadMaterial(Material);
    }
}
