/*
 * Converts between Euler angles and quaternions and builds a rotation from a viewing direction.
 * ToEuler reads the angles from the matrix elements of the same Y * X * Z product that FromEuler
 * composes, so the two must change together. It passes its results through Wrap360, so angles may
 * come back in another but equivalent form: (120, 0, 0) reads back as about (60, 180, 180).
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>Euler angles in degrees (applied Z, then X, then Y) to and from quaternions, read back in 0..360.</summary>
public static class Rotations
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion FromEuler(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg2Rad);
        // A quaternion product applies its right operand first, so this turns about Z, then X,
        // then Y.
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float m12 = 2f * (q.Y * q.Z - q.W * q.X);
        // This element equals minus the sine of x. Rounding can push it just past 1, where Asin
        // would return NaN, hence the clamp.
        float x = MathF.Asin(Math.Clamp(-m12, -1f, 1f));
        float y, z;
        // Within about 0.08 degrees of straight up or down, the elements used for y and z approach
        // zero and Atan2 would return noise.
        if (MathF.Abs(m12) < 0.999999f)
        {
            float m02 = 2f * (q.X * q.Z + q.W * q.Y);
            float m22 = 1f - 2f * (q.X * q.X + q.Y * q.Y);
            float m10 = 2f * (q.X * q.Y + q.W * q.Z);
            float m11 = 1f - 2f * (q.X * q.X + q.Z * q.Z);
            y = MathF.Atan2(m02, m22);
            z = MathF.Atan2(m10, m11);
        }
        else
        {
            // Looking straight up or down: roll folds into yaw.
            float m20 = 2f * (q.X * q.Z - q.W * q.Y);
            float m00 = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
            // Only the combined turn can be recovered here: (90, 30, 10) reads back as about (90,
            // 20, 0).
            y = MathF.Atan2(-m20, m00);
            z = 0f;
        }
        return new Vector3(Wrap360(x * Rad2Deg), Wrap360(y * Rad2Deg), Wrap360(z * Rad2Deg));
    }

    /// <summary>An angle in degrees folded into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        // The remainder keeps the sign of its input, so -30 stays -30 and becomes 330 on the next
        // line.
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        // A tiny negative angle such as -0.000001 plus 360 rounds to exactly 360 in a float, which
        // would fall outside the range.
        return a >= 360f ? 0f : a;
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        // Forward must not be zero, or normalizing gives NaN; Transform.LookAt returns early in
        // that case.
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        // An up parallel to forward gives no sideways direction, so another axis stands in: for
        // forward (0, 1, 0) it is X, and right becomes (0, 0, 1).
        if (right.LengthSquared() < 1e-12f)
            right = Vector3.Cross(MathF.Abs(forward.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        var newUp = Vector3.Cross(forward, right);
        // Columns are the object's right, up and forward (+Z) axes in world space.
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            newUp.X, newUp.Y, newUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        // System.Numerics transforms row vectors, which is why each axis fills one row of the
        // matrix.
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
