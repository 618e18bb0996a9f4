using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule whose <see cref="AxialCollider.Height"/> includes its caps.</summary>
public sealed class CapsuleCollider() : AxialCollider(height: 2f)
{
    private protected override RigidBodyShape CreateShape(float length, float radius) =>
        new CapsuleShape(radius, Math.Max(0f, length - 2f * radius));
}
