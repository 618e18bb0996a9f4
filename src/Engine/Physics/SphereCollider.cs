using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="CenteredCollider.Center"/>; the largest scale axis scales the radius.</summary>
public sealed class SphereCollider : CenteredCollider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; Changed(); }
    }

    private protected override RigidBodyShape CreatePrimitive(Vector3 scale, out Vector3 center, out Quaternion orientation)
    {
        center = Center;
        orientation = Quaternion.Identity;
        return new SphereShape(Math.Max(1e-3f, Math.Abs(_radius) * MaxAbs(scale)));
    }
}
