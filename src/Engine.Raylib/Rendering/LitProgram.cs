/*
 * Compiles one variant of the lit shader, looks its uniform locations up once, and writes the
 * uniforms through them. SetFrame supplies what a whole frame shares, then SetMaterial and, for
 * lamp variants, SetLamps supply what changes between draws. Uniforms stay in the program until
 * overwritten, so a variant compiled mid-frame needs its own SetFrame before it draws.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>A lit shader program (plain or instanced) with its uniform locations and the Raylib material that carries it.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    /// <summary>
    /// The texture unit SetFrame gives the shadowMap sampler; the shadow map has to be bound there
    /// when a shadowed variant draws.
    /// </summary>
    public const int ShadowSlot = 10;
    /// <summary>
    /// Also the length of FrameLighting's per-draw lamp arrays, so it bounds the count given to
    /// SetLamps.
    /// </summary>
    public const int MaxPointLights = 8;

    /// <summary>
    /// A location is -1 when the variant has no such uniform, and Raylib skips writes to it; that
    /// is why the setters need no checks per variant.
    /// </summary>
    private readonly int _baseColor, _tint, _emission, _uvTransform, _smoothness;
    private readonly int _viewPos, _sunDir, _sunColor, _ambient, _fogColor, _fogRamp;
    private readonly int _pointCount, _pointPos, _pointColor, _pointInvRange2;
    private readonly int _shadowOffset, _shadowMap, _lightVP;

    public LitProgram(bool instanced, bool pointLights, bool shadows, bool textured)
    {
        PointLights = pointLights;
        Shadows = shadows;
        Shader = RL.LoadShaderFromMemory(ShaderSources.LitVertex(instanced, pointLights, shadows, textured),
            ShaderSources.LitFragment(pointLights, shadows, textured));
        // Raylib's instanced draw reads each instance's matrix from the vertex attribute at this
        // location. Locs is a pointer, so the write also reaches the copy of Shader held by
        // Material.
        if (instanced)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
        _baseColor = Loc("baseColor");
        _tint = Loc("tintColor");
        _emission = Loc("emission");
        _uvTransform = Loc("uvTransform");
        _smoothness = Loc("smoothness");
        _viewPos = Loc("viewPos");
        _sunDir = Loc("sunDir");
        _sunColor = Loc("sunColor");
        _ambient = Loc("ambient");
        _fogColor = Loc("fogColor");
        _fogRamp = Loc("fogRamp");
        _pointCount = Loc("pointCount");
        _pointPos = Loc("pointPos");
        _pointColor = Loc("pointColor");
        _pointInvRange2 = Loc("pointInvRange2");
        _shadowMap = Loc("shadowMap");
        _shadowOffset = Loc("shadowOffset");
        _lightVP = Loc("lightVP");
        Material = RL.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>Whether this variant adds the frame's point lights.</summary>
    public bool PointLights { get; }

    /// <summary>Whether this variant darkens the sun by the shadow maps.</summary>
    public bool Shadows { get; }
    /// <summary>
    /// A field rather than a property, so that its Shader member can be assigned in place.
    /// </summary>
    public Material Material;

    private int Loc(string name) => RL.GetShaderLocation(Shader, name);

    public void SetFrame(FrameLighting f)
    {
        Vec3(_viewPos, f.ViewPos);
        Vec3(_sunDir, f.SunDirection);
        Vec3(_sunColor, f.SunColor);
        Vec3(_ambient, f.Ambient);
        Vec3(_fogColor, f.FogColor);
        RL.SetShaderValue(Shader, _fogRamp, FogRamp(f.FogRange), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(Shader, _shadowOffset, f.ShadowNormalOffset, ShaderUniformDataType.Float);
        RL.SetShaderValueMatrix(Shader, _lightVP, GlMatrices.ToRaylib(f.LightViewProjection));
        RL.SetShaderValue(Shader, _shadowMap, ShadowSlot, ShaderUniformDataType.Int);
    }

    /// <summary>Hands the lamp variant the lamps that reach the next draw (a subset of the frame's).</summary>
    public void SetLamps(FrameLighting f, int count)
    {
        // Written even when zero, or the program would keep the previous draw's count.
        RL.SetShaderValue(Shader, _pointCount, count, ShaderUniformDataType.Int);
        if (count == 0) return;
        // Raylib reads count elements through a raw pointer with no bounds check, so count must
        // not exceed MaxPointLights.
        fixed (Vector3* pp = f.DrawPointPositions) RL.SetShaderValueV(Shader, _pointPos, pp, ShaderUniformDataType.Vec3, count);
        fixed (Vector3* pc = f.DrawPointColors) RL.SetShaderValueV(Shader, _pointColor, pc, ShaderUniformDataType.Vec3, count);
        fixed (float* pr = f.DrawPointInvRanges2) RL.SetShaderValueV(Shader, _pointInvRange2, pr, ShaderUniformDataType.Float, count);
    }

    /// <summary>Sets one material's uniforms and texture for the next draw.</summary>
    public void SetMaterial(Engine.Rendering.Material m, Texture2D texture)
    {
        RL.SetShaderValue(Shader, _baseColor, m.Color.ToVector4(), ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _tint, m.Tint.ToVector4(), ShaderUniformDataType.Vec4);
        Vec3(_emission, m.Emission.ToVector3());
        // Scale goes in xy and offset in zw.
        var uv = new Vector4(m.MainTextureScale.X, m.MainTextureScale.Y, m.MainTextureOffset.X, m.MainTextureOffset.Y);
        RL.SetShaderValue(Shader, _uvTransform, uv, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _smoothness, m.Smoothness, ShaderUniformDataType.Float);
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    /// <summary>The fog's share as a straight line of eye distance, zero before the start and one at the end; flat zero without fog.</summary>
    internal static Vector2 FogRamp(Vector2 range)
    {
        // An end at or before the start means no fog, and returning here also avoids dividing by
        // zero.
        if (range.Y <= range.X) return Vector2.Zero;
        float scale = 1f / (range.Y - range.X);
        // X is the slope and Y the intercept: a range of 50 to 250 gives (0.005, -0.25), so
        // distance 150 gets 0.5. Nothing is clamped here: distance 300 gives 1.25.
        return new Vector2(scale, -range.X * scale);
    }

    private void Vec3(int loc, Vector3 v) => RL.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // UnloadMaterial frees the textures in the material's maps as well as its shader. The
        // albedo texture was only lent by SetMaterial's caller, so it is taken out first.
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = default;
        RL.UnloadMaterial(Material);
    }
}
