using Engine.Core;

namespace Engine.Physics;

/// <summary>A shape attached to an object; a trigger reports overlaps instead of colliding.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
