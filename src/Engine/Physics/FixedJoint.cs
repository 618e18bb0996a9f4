using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Welds this body to the connected body in their current relative pose.</summary>
public sealed class FixedJoint : Joint
{
    internal override Jitter2.Dynamics.Constraints.Joint Build(World world, RigidBody connected, RigidBody own, Vector3 worldAnchor) =>
        new Jitter2.Dynamics.Constraints.WeldJoint(world, connected, own, worldAnchor);
}
