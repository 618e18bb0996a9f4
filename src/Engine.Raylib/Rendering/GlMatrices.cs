/*
 * Builds right-handed projections looking down -Z, and transposes matrices for raylib calls. Near
 * and far must differ, and sizes must be non-zero.
 */
using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>Projection matrices for OpenGL's −1..1 depth range, in System.Numerics' row-vector convention.</summary>
internal static class GlMatrices
{
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        // Dividing by 360 halves the angle while converting to radians: 90° gives tan 45°, so f is
        // 1.
        float f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>
    /// The volume is centred on the view axis; z = -near maps to -1.
    /// </summary>
    public static Matrix4x4 Orthographic(float width, float height, float near, float far) => new(
        2f / width, 0, 0, 0,
        0, 2f / height, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>Raylib reads matrices transposed relative to System.Numerics.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
