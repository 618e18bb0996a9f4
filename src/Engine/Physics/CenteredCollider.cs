using System.Numerics;

namespace Engine.Physics;

/// <summary>A primitive collider placed at <see cref="Center"/> in its object's own axes.</summary>
public abstract class CenteredCollider : Collider
{
    private Vector3 _center;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; Changed(); }
    }
}
