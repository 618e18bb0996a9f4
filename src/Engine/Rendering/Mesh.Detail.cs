using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>How far, in screen pixels, a coarser tessellation's outline may lie from the finer one's it stands in for.</summary>
    public const float OutlineTolerancePixels = 0.5f;

    /// <summary>
    /// The same shape in fewer facets, or null. It may stand in for this mesh on a piece where one of the mesh's units
    /// spans fewer than <see cref="CoarserBelow"/> screen pixels across its round axes (see <see cref="RoundScale"/>):
    /// its outline then lies within <see cref="OutlineTolerancePixels"/> of this one's. It has its own coarser mesh in turn,
    /// for pieces smaller still.
    /// </summary>
    public Mesh? Coarser { get; private set; }

    /// <summary>Screen pixels per mesh unit under which <see cref="Coarser"/> may stand in; 0 without one.</summary>
    public float CoarserBelow { get; private set; }

    /// <summary>Whether the shape is round only about Y (a cylinder, a cone), not along it as well (a sphere).</summary>
    private bool _roundOnlyAboutY;

    /// <summary>
    /// How many world units one mesh unit spans at most, under <paramref name="world"/>, along the axes the shape is round
    /// about: the stretch that the facets' shortfall from the round shape takes on (for matrices without shear, as a
    /// hierarchy of positions, rotations and scales gives unless a parent is squashed under a turned child).
    /// </summary>
    public float RoundScale(in Matrix4x4 world)
    {
        float x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        float y = _roundOnlyAboutY ? 0f : new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    /// <summary>
    /// Gives the mesh <paramref name="coarser"/> to stand in for it. <paramref name="shortfall"/> is how far inside the
    /// true round shape either tessellation's surface may fall, in mesh units: the two outlines lie at most that far apart.
    /// </summary>
    private Mesh StandIn(Mesh? coarser, float shortfall, bool roundOnlyAboutY = false)
    {
        _roundOnlyAboutY = roundOnlyAboutY;
        if (coarser is null || coarser.TriangleCount >= TriangleCount) return this;
        Coarser = coarser;
        CoarserBelow = OutlineTolerancePixels / shortfall;
        return this;
    }

    /// <summary>The segment count of the next coarser tessellation round an axis, or 0 at the coarsest (six).</summary>
    private static int CoarserSegments(int segments) => segments <= MinRoundSegments ? 0 : Math.Max(MinRoundSegments, (segments + 3) / 4 * 2);

    /// <summary>The fewest segments a coarser tessellation goes down to: a hexagon.</summary>
    private const int MinRoundSegments = 6;

    /// <summary>How far inside its circle a polygon of <paramref name="segments"/> sides falls, as a share of the radius.</summary>
    private static float PolygonShortfall(int segments) => 1f - MathF.Cos(MathF.PI / segments);
}
