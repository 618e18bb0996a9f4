using System.Numerics;

namespace Engine.Physics;

/// <summary>A collider that a character's capsule overlaps: the way out of it (unit, pointing at the capsule), its deepest point inside the capsule, and how deep.</summary>
internal struct CharacterContact
{
    public Collider Collider;
    public Vector3 Normal;
    public Vector3 Point;
    public float Depth;
}
