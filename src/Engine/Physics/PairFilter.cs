using Jitter2.Collision;

namespace Engine.Physics;

/// <summary>The broad-phase gate: applies the layer matrix and ignored pairs, and turns trigger pairs into overlap candidates.</summary>
internal sealed class PairFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => world.AcceptPair(proxyA, proxyB);
}
