using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Copies what the first collision callback says, since collisions are reused after the callback.</summary>
internal sealed class CollisionProbe : Component
{
    public Vector3 Normal;
    public Vector3 Point;
    public Vector3 RelativeVelocity;

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (Normal != Vector3.Zero) return;
        Normal = collision.Normal;
        Point = collision.Point;
        RelativeVelocity = collision.RelativeVelocity;
    }
}
