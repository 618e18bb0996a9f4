using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A round shape of <see cref="Height"/> and <see cref="Radius"/> lying along the axis <see cref="Direction"/> (0 = X, 1 = Y, 2 = Z).</summary>
public abstract class AxialCollider : CenteredCollider
{
    private float _radius = 0.5f;
    private float _height;
    private int _direction = 1;

    private protected AxialCollider(float height) => _height = height;

    public float Radius
    {
        get => _radius;
        set { _radius = value; Changed(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; Changed(); }
    }

    public int Direction
    {
        get => _direction;
        set { _direction = Math.Clamp(value, 0, 2); Changed(); }
    }

    private protected sealed override RigidBodyShape CreatePrimitive(Vector3 scale, out Vector3 center, out Quaternion orientation)
    {
        center = Center;
        orientation = AxisTurn.ToAxis(_direction);
        var (along, across) = AxisTurn.Split(scale, _direction);
        return CreateShape(Math.Abs(_height) * along, Math.Max(1e-3f, Math.Abs(_radius) * across));
    }

    /// <summary>The shape for a scaled length along the axis and a scaled radius across it.</summary>
    private protected abstract RigidBodyShape CreateShape(float length, float radius);
}
