/*
 * Applies the body's freeze flags and spin limit to its motion. Position freezes become a mask of
 * axes handed to Jitter, while rotation freezes work by editing values: ConstrainAngular strips
 * spin, and ConstrainOrientation pins the pose against ReferenceRotation. That reference must
 * therefore be retaken when the freezes change, as the Constraints setter does.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class Rigidbody
{
    private static MotionAxes LinearAxes(RigidbodyConstraints c)
    {
        // Angular motion stays allowed whatever the flags; ConstrainAngular handles rotation
        // freezes.
        var axes = MotionAxes.Angular;
        if ((c & RigidbodyConstraints.FreezePositionX) == 0) axes |= MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) == 0) axes |= MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) == 0) axes |= MotionAxes.LinearZ;
        return axes;
    }

    /// <summary>
    /// True with even one axis frozen, unlike FreezeRotation, which needs all three.
    /// </summary>
    internal bool HasRotationFreeze => (_constraints & RigidbodyConstraints.FreezeRotation) != 0;

    /// <summary>Removes spin about the body's frozen own axes.</summary>
    internal Vector3 ConstrainAngular(Vector3 w, Quaternion orientation)
    {
        if ((_constraints & RigidbodyConstraints.FreezeRotation) == 0) return w;
        if ((_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation) return Vector3.Zero;
        // The conjugate inverts a unit quaternion, taking world spin into the body's own axes,
        // where a frozen axis is one component.
        var local = Vector3.Transform(w, Quaternion.Conjugate(orientation));
        if ((_constraints & RigidbodyConstraints.FreezeRotationX) != 0) local.X = 0f;
        if ((_constraints & RigidbodyConstraints.FreezeRotationY) != 0) local.Y = 0f;
        if ((_constraints & RigidbodyConstraints.FreezeRotationZ) != 0) local.Z = 0f;
        return Vector3.Transform(local, orientation);
    }

    /// <summary>
    /// With at most one own axis free, the orientation itself is pinned: the reference turned about that axis only.
    /// This removes the drift that solving and integrating leave behind.
    /// </summary>
    internal Quaternion ConstrainOrientation(Quaternion q)
    {
        var frozen = _constraints & RigidbodyConstraints.FreezeRotation;
        if (frozen == RigidbodyConstraints.FreezeRotation) return ReferenceRotation;
        Vector3 axis;
        if (frozen == (RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY)) axis = Vector3.UnitZ;
        else if (frozen == (RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ)) axis = Vector3.UnitY;
        else if (frozen == (RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ)) axis = Vector3.UnitX;
        else return q;
        var relative = Quaternion.Conjugate(ReferenceRotation) * q;
        // Keeps only the turn about the free axis: with X and Y frozen, (0.1, 0, 0.3, 0.95)
        // becomes (0, 0, 0.3, 0.95), normalized below.
        var along = Vector3.Dot(new Vector3(relative.X, relative.Y, relative.Z), axis) * axis;
        var twist = new Quaternion(along, relative.W);
        float length = twist.Length();
        // A half turn about a frozen axis leaves almost no twist to normalize.
        if (length < 1e-6f) return q;
        return Quaternion.Normalize(ReferenceRotation * twist);
    }

    internal Vector3 ClampSpin(Vector3 w)
    {
        float max = _maxAngularVelocity;
        float sq = w.LengthSquared();
        // Zero spin never reaches the division; at a maximum of 7, a spin of 14 is halved, keeping
        // its direction.
        return sq > max * max ? w * (max / MathF.Sqrt(sq)) : w;
    }
}
