using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A cylinder, flat-ended: a wheel lies along Z.</summary>
public sealed class CylinderCollider() : AxialCollider(height: 1f)
{
    private protected override RigidBodyShape CreateShape(float length, float radius) =>
        new CylinderShape(Math.Max(1e-3f, length), radius);
}
