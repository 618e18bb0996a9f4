using Engine.Core;

namespace Engine.Physics;

/// <summary>What a collision-enter callback learns about the other side of the contact.</summary>
public sealed class Collision(Collider collider)
{
    public Collider Collider { get; } = collider;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
