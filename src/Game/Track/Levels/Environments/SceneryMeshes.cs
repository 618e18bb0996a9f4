using System.Numerics;
using Engine.Rendering;

namespace Game.Track.Levels.Environments;

/// <summary>The shared meshes the scenery is dressed with, each drawn instanced: few facets, as they stand far off or small.</summary>
internal static class SceneryMeshes
{
    /// <summary>Spheres with fewer facets for dressing that is far off or small: round enough through the fog, a third of the triangles.</summary>
    public static readonly Mesh FarSphere = Mesh.Sphere(0.5f, 10, 16);
    public static readonly Mesh SmallSphere = Mesh.Sphere(0.5f, 8, 12);

    /// <summary><see cref="FarSphere"/>'s upper half, for hills and mountains sunk into the floor to their middle or deeper.</summary>
    public static readonly Mesh FarDome = Mesh.Dome(0.5f, 10, 16);
    public static readonly Mesh ThinCylinder = Mesh.Cylinder(0.5f, 1f, 10);

    /// <summary>
    /// An open cylinder of diameter 1 m and height 1 m for the deck's pillars and the trees' trunks: each stands on the
    /// valley floor and runs into a pillar head or a crown, so neither end shows; 16 segments keep a pillar beside the
    /// camera round to a third of a pixel.
    /// </summary>
    public static readonly Mesh Post = Mesh.Cylinder(0.5f, 1f, 16, caps: false);

    /// <summary>A cone of base diameter 1 m and height 1 m along Y, centred on the origin: conifers, peaks, spires.</summary>
    public static readonly Mesh Cone = BuildCone(12);

    private static Mesh BuildCone(int segments)
    {
        var b = new MeshBuilder();
        // The side's normal leans up by the slope, so the cone shades as a cone rather than as a faceted tent.
        float slope = MathF.Atan2(0.5f, 1f);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments, am = (a0 + a1) * 0.5f;
            var d0 = new Vector3(MathF.Sin(a0), 0f, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0f, MathF.Cos(a1));
            var dm = new Vector3(MathF.Sin(am), 0f, MathF.Cos(am));
            Vector3 N(Vector3 d) => Vector3.Normalize(d * MathF.Cos(slope) + Vector3.UnitY * MathF.Sin(slope));
            int v = b.Vertex(d0 * 0.5f - Vector3.UnitY * 0.5f, N(d0), new Vector2(i / (float)segments, 1f));
            b.Vertex(d1 * 0.5f - Vector3.UnitY * 0.5f, N(d1), new Vector2((i + 1) / (float)segments, 1f));
            b.Vertex(Vector3.UnitY * 0.5f, N(dm), new Vector2((i + 0.5f) / segments, 0f));
            b.Triangle(v, v + 1, v + 2);
            int c = b.Vertex(-Vector3.UnitY * 0.5f, -Vector3.UnitY, new Vector2(0.5f, 0.5f));
            b.Vertex(d1 * 0.5f - Vector3.UnitY * 0.5f, -Vector3.UnitY, new Vector2(0.5f, 0.5f));
            b.Vertex(d0 * 0.5f - Vector3.UnitY * 0.5f, -Vector3.UnitY, new Vector2(0.5f, 0.5f));
            b.Triangle(c, c + 1, c + 2);
        }
        return b.Build("Cone");
    }
}
