using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>One of the sky's programs with the uniforms the sky's colour is worked out from, and the Raylib material that carries it.</summary>
internal sealed class SkyProgram : IDisposable
{
    private readonly int _invViewProj, _viewPos, _top, _bottom, _fog, _sunDir, _sunColor, _night, _cellSize;

    /// <summary>The material that draws with the program (a field: Raylib's material is a struct written in place).</summary>
    public Raylib_cs.Material Material;

    public SkyProgram(string vertex, string fragment)
    {
        var shader = RL.LoadShaderFromMemory(vertex, fragment);
        _invViewProj = RL.GetShaderLocation(shader, "invViewProj");
        _viewPos = RL.GetShaderLocation(shader, "viewPos");
        _top = RL.GetShaderLocation(shader, "skyTop");
        _bottom = RL.GetShaderLocation(shader, "skyBottom");
        _fog = RL.GetShaderLocation(shader, "fogColor");
        _sunDir = RL.GetShaderLocation(shader, "sunDir");
        _sunColor = RL.GetShaderLocation(shader, "sunColor");
        _night = RL.GetShaderLocation(shader, "night");
        _cellSize = RL.GetShaderLocation(shader, "cellSize");
        Material = RL.LoadMaterialDefault();
        Material.Shader = shader;
    }

    /// <param name="cellSize">The sky mesh's cell in normalised device coordinates: how far apart its vertices are.</param>
    public void Set(in Matrix4x4 invViewProj, Vector3 viewPos, RenderSettings s, Vector3 sunDirection, Vector3 sunColor, Vector2 cellSize)
    {
        var shader = Material.Shader;
        RL.SetShaderValue(shader, _cellSize, cellSize, ShaderUniformDataType.Vec2);
        RL.SetShaderValueMatrix(shader, _invViewProj, invViewProj);
        RL.SetShaderValue(shader, _viewPos, viewPos, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, _top, s.SkyTop.ToVector3(), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, _bottom, s.SkyBottom.ToVector3(), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, _fog, s.HorizonColor.ToVector3(), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, _sunDir, sunDirection, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, _night, s.Night ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public unsafe void Dispose()
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        RL.UnloadMaterial(Material);
    }
}
