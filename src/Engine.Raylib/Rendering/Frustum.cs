/*
 * Extracts six inward-facing planes from a view-projection matrix, then tests bounding spheres
 * against them by signed distance. Planes are normalised once at extraction, so each test costs
 * six dot products.
 */
using System.Numerics;

namespace Engine.Raylib.Rendering;

/// <summary>The six planes of a view-projection volume, for discarding spheres that cannot be seen.</summary>
internal struct Frustum
{
    private Vector4 _p0, _p1, _p2, _p3, _p4, _p5;

    /// <summary>Planes of a row-vector view × projection matrix with OpenGL depth.</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        // With row vectors, clip x, y, z and w are dot products with the matrix columns; x ≥ -w
        // becomes c4 + c1 ≥ 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _p0 = Norm(c4 + c1),
            _p1 = Norm(c4 - c1),
            _p2 = Norm(c4 + c2),
            _p3 = Norm(c4 - c2),
            _p4 = Norm(c4 + c3),
            _p5 = Norm(c4 - c3),
        };
    }

    /// <summary>
    /// At distance -2 from a plane, radius 3 passes and radius 2 fails.
    /// </summary>
    public readonly bool Intersects(Vector3 centre, float radius) =>
        Side(_p0, centre) > -radius && Side(_p1, centre) > -radius && Side(_p2, centre) > -radius
        && Side(_p3, centre) > -radius && Side(_p4, centre) > -radius && Side(_p5, centre) > -radius;

    private static float Side(Vector4 p, Vector3 c) => p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W;

    private static Vector4 Norm(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();
}
