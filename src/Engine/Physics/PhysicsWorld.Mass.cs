using System.Numerics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static Vector3 ComputedCenter(PhysicsBody handle)
    {
        float mass = 0f;
        var sum = Vector3.Zero;
        foreach (var c in handle.Colliders)
        {
            if (c.IsTrigger) continue;
            foreach (var s in c.Shapes)
            {
                if (s is not ColliderShape) continue;
                s.CalculateMassInertia(out _, out var com, out var m);
                mass += m;
                sum += (Vector3)com * m;
            }
        }
        return mass > 0f ? sum / mass : Vector3.Zero;
    }

    /// <summary>Mass from the rigidbody, inertia from its solid shapes scaled to that mass, with the frozen own axes removed.</summary>
    internal static void ApplyMassProperties(PhysicsBody handle)
    {
        var rb = handle.Owner;
        if (rb is null) return;
        var inertia = JSymmetricMatrix.Zero;
        float shapeMass = 0f;
        foreach (var c in handle.Colliders)
        {
            if (c.IsTrigger) continue;
            foreach (var s in c.Shapes)
            {
                if (s is not ColliderShape) continue;
                s.CalculateMassInertia(out var i, out _, out var m);
                inertia += i;
                shapeMass += m;
            }
        }
        if (shapeMass <= 0f)
        {
            // No solid shape: a 1 m sphere's inertia keeps the body well behaved.
            inertia = JSymmetricMatrix.Identity * 0.1f;
            shapeMass = 1f;
        }
        inertia *= rb.Mass / shapeMass;
        handle.Body.SetMassInertia(FrozenInverse(inertia, rb.Constraints), 1f / rb.Mass, setAsInverse: true);
    }

    /// <summary>
    /// The inverse inertia of the axes left free. A frozen axis keeps a sliver (a thousandth) rather than none: with
    /// both a frozen turn and a frozen slide, a contact row can otherwise have no mass at all and the solver blows up.
    /// The sliver of spin it lets through is removed after every substep.
    /// </summary>
    private static JSymmetricMatrix FrozenInverse(JSymmetricMatrix inertia, RigidbodyConstraints constraints)
    {
        bool fx = (constraints & RigidbodyConstraints.FreezeRotationX) != 0;
        bool fy = (constraints & RigidbodyConstraints.FreezeRotationY) != 0;
        bool fz = (constraints & RigidbodyConstraints.FreezeRotationZ) != 0;
        if (!JSymmetricMatrix.Inverse(in inertia, out var full)) full = JSymmetricMatrix.Identity;
        if (!fx && !fy && !fz) return full;
        float sliver = 1e-3f * (full.M11 + full.M22 + full.M33) / 3f;
        var m = inertia;
        if (fx) { m.M11 = 1f; m.M12 = 0f; m.M13 = 0f; }
        if (fy) { m.M22 = 1f; m.M12 = 0f; m.M23 = 0f; }
        if (fz) { m.M33 = 1f; m.M13 = 0f; m.M23 = 0f; }
        if (!JSymmetricMatrix.Inverse(in m, out var inverse)) inverse = JSymmetricMatrix.Identity;
        if (fx) inverse.M11 = sliver;
        if (fy) inverse.M22 = sliver;
        if (fz) inverse.M33 = sliver;
        return inverse;
    }
}
