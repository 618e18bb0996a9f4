using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box of full <see cref="Size"/> around <see cref="CenteredCollider.Center"/>, in the object's own axes and scale.</summary>
public sealed class BoxCollider : CenteredCollider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set { _size = value; Changed(); }
    }

    private protected override RigidBodyShape CreatePrimitive(Vector3 scale, out Vector3 center, out Quaternion orientation)
    {
        center = Center;
        orientation = Quaternion.Identity;
        var size = Vector3.Max(Vector3.Abs(_size * scale), new Vector3(1e-3f));
        return new BoxShape(size.X, size.Y, size.Z);
    }
}
