using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>Fills the pixels no geometry covered with the sky (draw it inside the 3D pass, after the opaque scene): a gradient from horizon to zenith, haze at the horizon, the sun's glow, stars at night.</summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly Shader _shader;
    private readonly int _invViewProj, _viewPos, _top, _bottom, _fog, _sunDir, _sunColor, _night, _time;

    public SkyPainter()
    {
        _shader = RL.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _invViewProj = RL.GetShaderLocation(_shader, "invViewProj");
        _viewPos = RL.GetShaderLocation(_shader, "viewPos");
        _top = RL.GetShaderLocation(_shader, "skyTop");
        _bottom = RL.GetShaderLocation(_shader, "skyBottom");
        _fog = RL.GetShaderLocation(_shader, "fogColor");
        _sunDir = RL.GetShaderLocation(_shader, "sunDir");
        _sunColor = RL.GetShaderLocation(_shader, "sunColor");
        _night = RL.GetShaderLocation(_shader, "night");
        _time = RL.GetShaderLocation(_shader, "time");
    }

    public void Draw(in ViewState view, RenderSettings s, Vector3 sunDirection, Vector3 sunColor, float time)
    {
        Matrix4x4.Invert(view.ViewProjection, out var inv);
        RL.SetShaderValueMatrix(_shader, _invViewProj, GlMatrices.ToRaylib(inv));
        RL.SetShaderValue(_shader, _viewPos, view.Position, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _top, s.SkyTop.ToVector3(), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _bottom, s.SkyBottom.ToVector3(), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _fog, (s.FogEnabled ? s.FogColor : s.SkyBottom).ToVector3(), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _sunDir, sunDirection, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _night, s.Night ? 1f : 0f, ShaderUniformDataType.Float);
        RL.SetShaderValue(_shader, _time, time, ShaderUniformDataType.Float);
        // The sky is opaque: without blending the rasteriser writes its pixels without reading them back first.
        Rlgl.DisableColorBlend();
        RL.BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        RL.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => RL.UnloadShader(_shader);
}
