using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// What a collision-enter callback learns about the other side of the contact. The engine reuses these objects:
/// read what you need inside the callback instead of keeping the object.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider) => Collider = collider;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>A point of the first contact, in world space.</summary>
    public Vector3 Point { get; private set; }

    /// <summary>The contact normal in world space, pointing from the other collider toward the receiver.</summary>
    public Vector3 Normal { get; private set; }

    /// <summary>Velocity of the receiver relative to the other side at the contact's start.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    internal Collision With(Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = other;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        return this;
    }
}
