/*
 * Answers ray queries against the physics world's broad-phase tree. A cast first applies pending
 * changes through SyncTransforms, then leaves its layer mask and trigger choice in fields, because
 * the two filter delegates are built once in the constructor and take no arguments of their own.
 * Those fields describe one cast at a time.
 */
using System.Numerics;
using Jitter2.Collision;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private int _rayMask;
    private bool _rayHitsTriggers;

    /// <summary>
    /// The nearest collider on the layers of <paramref name="layerMask"/> that a ray meets within
    /// <paramref name="maxDistance"/>. Triggers are skipped unless asked for; a collider the ray starts inside is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        float length = direction.Length();
        // The negated comparison also turns away a NaN distance, along with zero and negative
        // ones.
        if (length < 1e-12f || !(maxDistance > 0f)) return false;
        SyncTransforms();
        var unit = direction / length;
        _rayMask = layerMask;
        _rayHitsTriggers = triggers == QueryTriggerInteraction.Collide || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
        float max = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!_world.DynamicTree.RayCast(origin, unit, max, _rayPre, _rayPost, out var proxy, out var normal, out float lambda))
            return false;
        hit.Collider = ShapeColliders.Of(proxy)!;
        // The cast used a unit vector, so lambda is already a distance: direction (0, 0, 2) is
        // cast as (0, 0, 1).
        hit.Distance = lambda;
        hit.Point = origin + unit * lambda;
        hit.Normal = normal;
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    private bool RayPre(IDynamicTreeProxy proxy)
    {
        if (ShapeColliders.Of(proxy) is not { } c) return false;
        // Tested against zero, not for a positive result, since layer 31 lands on the sign bit.
        return (_rayMask & (1 << (c.GameObject.Layer & 31))) != 0 && (_rayHitsTriggers || !c.IsTrigger) && c.IsLive;
    }

    /// <summary>
    /// Strictly greater: a hit at lambda 0 is dropped. Wheel rays share this filter.
    /// </summary>
    private static bool RayPost(DynamicTree.RayCastResult result) => result.Lambda > 0f;
}
