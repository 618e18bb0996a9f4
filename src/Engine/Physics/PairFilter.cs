using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// The broad-phase gates: the tree's (which shapes may pair at all) and ours after it (the layer matrix and ignored
/// pairs, trigger pairs turned into overlap candidates).
/// </summary>
internal sealed class PairFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => world.AcceptPair(proxyA, proxyB);

    /// <summary>
    /// The tree's gate, asked when a pair would enter its table, when it leaves and of every pair each step: Jitter2's
    /// rule that shapes of one body never pair, and two static shapes never pair either. Jitter2 drops a pair of static
    /// bodies unsolved, and ours would take no trigger candidate from it, so such pairs only filled the table (a level's
    /// pieces all pair with their neighbours as it loads) for the step to visit until pruned. A shape keeps its body, and
    /// a static body stays static, so the answer for a pair never changes between its entering and its leaving. Our two
    /// sealed shape classes are told by a compare each instead of the runtime's walk up their class chain; any other
    /// proxy gets Jitter2's own test.
    /// </summary>
    public bool FromTwoBodies(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (Ours(proxyA) is { } a && Ours(proxyB) is { } b)
        {
            var bodyA = a.RigidBody;
            var bodyB = b.RigidBody;
            if (bodyA is null || bodyB is null) return bodyA != bodyB;
            return bodyA != bodyB && (bodyA.MotionType != MotionType.Static || bodyB.MotionType != MotionType.Static);
        }
        return World.DefaultDynamicTreeFilter(proxyA, proxyB);
    }

    private static RigidBodyShape? Ours(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape or ColliderTriangleShape ? Unsafe.As<RigidBodyShape>(proxy) : null;
}
