using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly Action<Component, Collider> s_enter = static (c, other) => c.OnTriggerEnter(other);
    private static readonly Action<Component, Collider> s_stay = static (c, other) => c.OnTriggerStay(other);
    private static readonly Action<Component, Collider> s_exit = static (c, other) => c.OnTriggerExit(other);
    private static readonly Action<Component, Collision> s_collisionEnter = static (c, collision) => c.OnCollisionEnter(collision);

    /// <summary>
    /// Trigger candidates, trigger pairs and contact events the lists and pools hold from the start: a ride meets its
    /// first volumes and contacts well after the level is built, so they are never grown in the middle of it.
    /// </summary>
    internal const int ContactRoom = 64;

    private readonly List<ShapePair> _candidates = new(ContactRoom);
    private readonly List<TriggerPair> _pairs = new(ContactRoom);
    private readonly Dictionary<ulong, TriggerPair> _pairByKey = new(ContactRoom);
    private readonly Stack<TriggerPair> _pairPool = new(Enumerable.Range(0, ContactRoom).Select(_ => new TriggerPair()));
    private readonly List<CollisionEvent> _collisionEvents = new(ContactRoom);
    private readonly List<Collision> _collisionPool = new(ContactRoom);
    private readonly Action<Arbiter> _onBeginCollide;
    private Arbiter? _lastArbiter;
    private int _stamp;

    /// <summary>
    /// Confirms this step's trigger candidates by exact overlap, keeps pairs the broad phase no longer lists while
    /// they still overlap (sleeping bodies), then sends enter, stay and exit. A collider that was disabled or destroyed
    /// gets no callback; the other side gets its exit. Candidates come from the broad phase at the step's start, so an
    /// enter can come one step after the shapes first touch; a second pass over the broad phase after the step would
    /// remove that lag but costs about half as much again as the whole step of a track level.
    /// </summary>
    private void UpdateTriggers()
    {
        int stamp = ++_stamp;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var (sa, sb) = _candidates[i];
            var a = ShapeColliders.Of(sa)!;
            var b = ShapeColliders.Of(sb)!;
            if (!a.IsLive || !b.IsLive) continue;
            ulong key = PairKey(a, b);
            if (_pairByKey.TryGetValue(key, out var pair) && pair.Stamp == stamp) continue;
            if (!Overlap(sa, sb)) continue;
            pair ??= NewPair(a, b, key);
            pair.Stamp = stamp;
        }
        _candidates.Clear();
        for (int i = 0; i < _pairs.Count; i++)
        {
            var pair = _pairs[i];
            if (pair.Stamp == stamp || !pair.A.IsLive || !pair.B.IsLive) continue;
            if ((pair.A.IsTrigger || pair.B.IsTrigger) && MayInteract(pair.A, pair.B) && AnyOverlap(pair.A, pair.B)) pair.Stamp = stamp;
        }
        int count = _pairs.Count;
        for (int i = 0; i < count; i++)
        {
            var pair = _pairs[i];
            if (pair.Stamp != stamp) continue;
            var kind = pair.Entered ? s_stay : s_enter;
            pair.Entered = true;
            SendBoth(pair.A, pair.B, kind);
        }
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var pair = _pairs[i];
            if (pair.Stamp == stamp)
            {
                _pairs[kept++] = pair;
                continue;
            }
            if (pair.Entered) SendBoth(pair.A, pair.B, s_exit);
            _pairByKey.Remove(pair.Key);
            pair.A = null!;
            pair.B = null!;
            _pairPool.Push(pair);
        }
        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }

    private TriggerPair NewPair(Collider a, Collider b, ulong key)
    {
        var pair = _pairPool.Count > 0 ? _pairPool.Pop() : new TriggerPair();
        bool ordered = a.Id < b.Id;
        pair.A = ordered ? a : b;
        pair.B = ordered ? b : a;
        pair.Key = key;
        pair.Entered = false;
        _pairs.Add(pair);
        _pairByKey.Add(key, pair);
        return pair;
    }

    private static ulong PairKey(Collider a, Collider b)
    {
        uint x = (uint)a.Id, y = (uint)b.Id;
        return x < y ? (ulong)x << 32 | y : (ulong)y << 32 | x;
    }

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        if (ba is null || bb is null) return false;
        if (JBoundingBox.Disjoint(a.WorldBoundingBox, b.WorldBoundingBox)) return false;
        ref var da = ref ba.Data;
        ref var db = ref bb.Data;
        return NarrowPhase.Overlap(in a, in b, in da.Orientation, in db.Orientation, in da.Position, in db.Position);
    }

    private static bool AnyOverlap(Collider a, Collider b)
    {
        foreach (var sa in a.Shapes)
            foreach (var sb in b.Shapes)
                if (Overlap(sa, sb)) return true;
        return false;
    }

    private void SendBoth(Collider a, Collider b, Action<Component, Collider> kind)
    {
        if (a.IsLive) Send(a, b, kind);
        if (b.IsLive) Send(b, a, kind);
    }

    /// <summary>Calls the receiver's object and, when it differs, the object of the body the receiver belongs to.</summary>
    private void Send<T>(Collider receiver, T argument, Action<Component, T> kind)
    {
        var own = receiver.GameObject;
        SendTo(own, argument, kind);
        var bodyObject = receiver.Body?.Owner?.GameObject;
        if (bodyObject is not null && bodyObject != own) SendTo(bodyObject, argument, kind);
    }

    /// <summary>Contact callbacks reach disabled components too (so a component can enable itself on contact), never destroyed ones.</summary>
    private static void SendTo<T>(GameObject target, T argument, Action<Component, T> kind)
    {
        if (!target.ActiveInHierarchy || IsLeaving(target)) return;
        var list = target.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsDestroyed) target.Runtime.Guard(c, argument, kind);
        }
    }

    internal static bool IsLeaving(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.GameObject.IsDestroyed || t.GameObject.DestroyQueued) return true;
        return false;
    }

    /// <summary>Jitter raises this on both bodies of a new contact, on the main thread, during the step.</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        if (arbiter == _lastArbiter) return;
        _lastArbiter = arbiter;
        ref var data = ref arbiter.Handle.Data;
        if (!_colliderByShape.TryGetValue(data.Key.Key1, out var a) || !_colliderByShape.TryGetValue(data.Key.Key2, out var b)) return;
        data.Friction = Math.Max(a.Friction, b.Friction);
        data.Restitution = Math.Max(a.Bounciness, b.Bounciness);
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        Vector3 point = body1.Position + data.Contact0.RelativePosition1;
        Vector3 normal = data.Contact0.Normal;
        var relative = PointVelocity(body1, point) - PointVelocity(body2, point);
        _collisionEvents.Add(new CollisionEvent(a, b, point, normal, relative));
    }

    private static Vector3 PointVelocity(RigidBody body, Vector3 point)
    {
        ref var data = ref body.Data;
        return (Vector3)data.Velocity + Vector3.Cross(data.AngularVelocity, point - (Vector3)data.Position);
    }

    /// <summary>Collision-enter callbacks for contacts that began this step: each side hears about the other.</summary>
    private void DeliverCollisions()
    {
        int count = _collisionEvents.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _collisionEvents[i];
            // The normal points from body 1 toward body 2: each receiver gets it pointing at itself.
            if (e.A.IsLive) Send(e.A, Rent(2 * i).With(e.B, e.Point, -e.Normal, e.RelativeVelocity), s_collisionEnter);
            if (e.B.IsLive) Send(e.B, Rent(2 * i + 1).With(e.A, e.Point, e.Normal, -e.RelativeVelocity), s_collisionEnter);
        }
        _collisionEvents.Clear();
    }

    private Collision Rent(int index)
    {
        while (_collisionPool.Count <= index) _collisionPool.Add(new Collision(null!));
        return _collisionPool[index];
    }
}
