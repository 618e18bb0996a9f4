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
    public static readonly Mesh Cone = Mesh.Cone(0.5f, 1f, 12);
}
