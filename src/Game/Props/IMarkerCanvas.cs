using System.Numerics;
using Engine.Rendering;

namespace Game.Props;

/// <summary>What editor markers draw with: lines, spheres and boxes in world space.</summary>
public interface IMarkerCanvas
{
    void Line(Vector3 from, Vector3 to, Color color);

    void Sphere(Vector3 centre, float radius, Color color);

    /// <summary>A box of full <paramref name="size"/> about <paramref name="centre"/> in the space of <paramref name="world"/>.</summary>
    void Box(Matrix4x4 world, Vector3 centre, Vector3 size, Color color);
}
