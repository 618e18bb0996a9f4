using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>The per-frame light and fog uniforms shared by every lit draw; its arrays are allocated once.</summary>
internal sealed class FrameLighting
{
    public Vector3 ViewPos;
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 Ambient;
    public Vector3 FogColor;
    public Vector2 FogRange;
    /// <summary>The most point lights a frame takes, nearest the eye first; each draw is lit by at most <see cref="SceneRenderer.DrawLamps"/> of them.</summary>
    public const int FrameLamps = 32;

    public int PointCount;
    public readonly Vector3[] PointPositions = new Vector3[FrameLamps];
    public readonly Vector3[] PointColors = new Vector3[FrameLamps];
    public readonly float[] PointRanges = new float[FrameLamps];

    /// <summary>The lamps of the frame that reach the next draw: each lit draw loops over only these.</summary>
    public readonly Vector3[] DrawPointPositions = new Vector3[LitProgram.MaxPointLights];
    public readonly Vector3[] DrawPointColors = new Vector3[LitProgram.MaxPointLights];
    /// <summary>1 / range² of each of <see cref="DrawPointPositions"/>: the shader multiplies rather than divides.</summary>
    public readonly float[] DrawPointInvRanges2 = new float[LitProgram.MaxPointLights];
    public bool ShadowOn;

    /// <summary>World distance along the normal at which receivers look up the shadow map: about two texels.</summary>
    public float ShadowNormalOffset;
    public Matrix4x4 LightViewProjection = Matrix4x4.Identity;

}
