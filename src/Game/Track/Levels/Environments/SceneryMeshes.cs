using Engine.Rendering;

namespace Game.Track.Levels.Environments;

/// <summary>The shared meshes the scenery is dressed with, each drawn instanced: few facets, as they stand far off or small.</summary>
internal static class SceneryMeshes
{
    /// <summary>
    /// The clouds' puffs, tens of metres wide and rarely small on screen: a geodesic sphere keeps their outline rounder
    /// than a 10 × 16 UV sphere's with five eighths of its triangles.
    /// </summary>
    public static readonly Mesh FarSphere = Mesh.Geosphere(0.5f, 3);

    /// <summary>A sphere with fewer facets for dressing that is small: rocks, crowns and lamp heads.</summary>
    public static readonly Mesh SmallSphere = Mesh.Sphere(0.5f, 8, 12);

    /// <summary>The upper half of a 10 × 16 sphere, for hills and mountains sunk into the floor to their middle or deeper.</summary>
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
