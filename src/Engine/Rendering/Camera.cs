using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A perspective view from its object's transform, looking along the forward axis.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras with a higher depth win the main-camera lookup among untagged ones.</summary>
    public float Depth { get; set; }

    internal int RegistryIndex = -1;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var p = Transform.Position;
            return Matrix4x4.CreateLookAt(p, p + Transform.Forward, Transform.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfView(
            Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 180f, MathF.Max(aspect, 1e-3f), NearClip, MathF.Max(FarClip, NearClip + 0.01f));

    /// <summary>Where a world point lands on a screen of the given size, in pixels from the top left; Z is the distance in front.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(screenWidth / screenHeight));
        float depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        if (MathF.Abs(clip.W) < 1e-6f) return new Vector3(float.NaN, float.NaN, depth);
        return new Vector3((clip.X / clip.W * 0.5f + 0.5f) * screenWidth, (0.5f - clip.Y / clip.W * 0.5f) * screenHeight, depth);
    }

    protected override void OnEnable() => Runtime.Rendering.Registry.Add(this);

    protected override void OnDisable() => Runtime.Rendering.Registry.Remove(this);

    protected internal override void OnCloned() => RegistryIndex = -1;
}
