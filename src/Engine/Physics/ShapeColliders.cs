using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>
/// The collider a broad-phase proxy was built for. The broad-phase gate and the ray filters ask this of every
/// candidate each step: a test against the two sealed shape classes is a compare each, where an interface cast and
/// call went through the runtime's helpers.
/// </summary>
internal static class ShapeColliders
{
    public static Collider? Of(IDynamicTreeProxy? proxy) => proxy switch
    {
        ColliderShape shape => shape.Collider,
        ColliderTriangleShape triangle => triangle.Collider,
        _ => null,
    };
}
