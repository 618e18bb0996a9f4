/*
 * Keeps Jitter bodies and shapes in step with the engine's rigidbodies and colliders. A
 * rigidbody's body is made or removed at once, but collider and shape changes only enter queues,
 * which Flush empties. Flush first re-attaches changed colliders, each to the nearest rigidbody
 * above it or to a static body of its own, then rebuilds the shapes of the bodies this touched,
 * then sorts the bodies and applies joints. The shape-to-collider map must follow each shape added
 * or dropped, because contact handling looks colliders up in it.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Bodies owned by rigidbodies, parents before children so poses are written top-down.</summary>
    private readonly List<PhysicsBody> _moving = new();
    private readonly List<Collider> _dirtyColliders = new();
    private readonly List<PhysicsBody> _shapesDirty = new();
    private readonly Dictionary<ulong, Collider> _colliderByShape = new();
    private bool _structureDirty;
    private bool _movingOrderDirty;
    private int _nextColliderId;

    /// <summary>
    /// A non-null Handle marks a rigidbody as already registered, so a second call does nothing.
    /// </summary>
    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.Handle is not null) return;
        var body = NewBody();
        var handle = new PhysicsBody(body, rb.Transform, rb);
        rb.Handle = handle;
        handle.CenterOfMass = rb.CenterOfMassIsSet ? rb.AssignedCenterOfMass : Vector3.Zero;
        handle.PlaceAt(rb.Transform.Position, rb.Transform.Rotation);
        rb.Configure(body, _stepSeconds);
        body.BeginCollide += _onBeginCollide;
        Watch(handle);
        _moving.Add(handle);
        _movingOrderDirty = true;
        ApplyMassProperties(handle);
        // Colliders below may now sit on static bodies or on an outer rigidbody. Queuing them
        // makes the next Flush look up their owner again, and it finds this body because Handle is
        // already set.
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>()) ColliderChanged(c);
        RebuildShapes(handle);
        MarkJointsDirty(rb);
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        var handle = rb.Handle;
        if (handle is null) return;
        RemoveJointsOf(handle);
        rb.Detached();
        rb.Handle = null;
        // The handle may still wait in the shape queue; this flag makes Flush skip it.
        handle.Removed = true;
        foreach (var c in handle.Colliders)
        {
            ForgetShapes(c);
            // With Body null and the shapes forgotten, the later Detach returns early, and Attach
            // then finds an outer rigidbody or makes a static body.
            c.Body = null;
            if (c.IsLive) ColliderChanged(c);
        }
        handle.Colliders.Clear();
        Unwatch(handle);
        _moving.Remove(handle);
        handle.Body.BeginCollide -= _onBeginCollide;
        _world.Remove(handle.Body);
        MarkJointsDirty(rb);
    }

    internal void ColliderChanged(Collider c) => QueueOnce(_dirtyColliders, c, ref c.QueuedDirty);

    internal void RebuildShapes(PhysicsBody handle) => QueueOnce(_shapesDirty, handle, ref handle.ShapesDirty);

    /// <summary>Queues an entry for the next <see cref="Flush"/>, once however often it changes before then.</summary>
    private void QueueOnce<T>(List<T> queue, T entry, ref bool queued)
    {
        // The queued flag lives on the entry itself, so repeats are caught without searching the
        // list. Flush clears it before handling the entry, which lets the entry be queued again.
        _structureDirty = true;
        if (queued) return;
        queued = true;
        queue.Add(entry);
    }

    /// <summary>Applies buffered collider, body and joint changes; called before each step and each query.</summary>
    private void Flush()
    {
        if (!_structureDirty) return;
        _structureDirty = false;
        for (int i = 0; i < _dirtyColliders.Count; i++)
        {
            var c = _dirtyColliders[i];
            c.QueuedDirty = false;
            Detach(c);
            if (c.IsLive) Attach(c);
        }
        _dirtyColliders.Clear();
        // Runs after the collider loop because Detach and Attach queue the bodies they change, and
        // those are rebuilt in this same pass.
        for (int i = 0; i < _shapesDirty.Count; i++)
        {
            var handle = _shapesDirty[i];
            handle.ShapesDirty = false;
            if (!handle.Removed) BuildBodyShapes(handle);
        }
        _shapesDirty.Clear();
        if (_movingOrderDirty) SortMoving();
        FlushJoints();
    }

    private void Attach(Collider c)
    {
        // Ids start at 1, so 0 means none given yet. A collider keeps its id when re-attached, and
        // trigger pair keys are built from it.
        if (c.Id == 0) c.Id = ++_nextColliderId;
        var owner = FindOwner(c);
        if (owner is not null)
        {
            c.Body = owner;
            owner.Colliders.Add(c);
            RebuildShapes(owner);
            return;
        }
        var body = NewBody();
        body.MotionType = MotionType.Static;
        var handle = new PhysicsBody(body, c.Transform, null);
        handle.PlaceAt(c.Transform.Position, c.Transform.Rotation);
        c.Body = handle;
        handle.Colliders.Add(c);
        // The body already carries the collider's position and rotation, so only the scale is left
        // for the shapes.
        c.BuildShapes(new ShapeFrame(Vector3.Zero, Quaternion.Identity, c.Transform.LossyScale, Vector3.Zero), c.Shapes);
        AddShapes(body, c);
        body.Friction = c.Friction;
        body.Restitution = c.Bounciness;
        Watch(handle);
    }

    private void Detach(Collider c)
    {
        var handle = c.Body;
        if (handle is null) return;
        ForgetShapes(c);
        c.Body = null;
        // A static body serves a single collider and goes with it; a rigidbody's body stays and is
        // rebuilt from the remaining colliders.
        if (handle.IsStatic)
        {
            handle.Removed = true;
            Unwatch(handle);
            _world.Remove(handle.Body);
        }
        else
        {
            handle.Colliders.Remove(c);
            RebuildShapes(handle);
        }
    }

    /// <summary>
    /// Starts at the collider's own object and climbs. A rigidbody without a handle is passed over,
    /// and null means the collider becomes static.
    /// </summary>
    private static PhysicsBody? FindOwner(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb?.Handle is not null) return rb.Handle;
        }
        return null;
    }

    /// <summary>Rebuilds a rigidbody's shapes from its colliders, in its frame, shifted so the body origin is the centre of mass.</summary>
    private void BuildBodyShapes(PhysicsBody handle)
    {
        var body = handle.Body;
        var rb = handle.Owner!;
        // Preserve stops Jitter from deriving mass from the shapes; ApplyMassProperties sets it
        // once they are all in place.
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        var rbPosition = handle.Transform.Position;
        var rbRotation = handle.Transform.Rotation;
        var inverse = Quaternion.Conjugate(rbRotation);
        float friction = 0f, bounciness = 0f;
        foreach (var c in handle.Colliders)
        {
            ForgetShapes(c);
            // Built unshifted first, since ComputedCenter needs the shapes in the rigidbody's own
            // frame to find the centre.
            c.BuildShapes(Frame(c, rbPosition, inverse, Vector3.Zero), c.Shapes);
            friction = Math.Max(friction, c.Friction);
            bounciness = Math.Max(bounciness, c.Bounciness);
        }
        var com = rb.CenterOfMassIsSet ? rb.AssignedCenterOfMass : ComputedCenter(handle);
        if (com != Vector3.Zero)
        {
            foreach (var c in handle.Colliders)
            {
                // Mesh shapes are built again with the shift; others just move. With the centre at
                // x = 0.5, a shape at x = 2 ends at x = 1.5.
                if (c is MeshCollider)
                {
                    c.Shapes.Clear();
                    c.BuildShapes(Frame(c, rbPosition, inverse, com), c.Shapes);
                    continue;
                }
                foreach (var s in c.Shapes)
                    if (s is ColliderShape cs) cs.Translation = (Vector3)cs.Translation - com;
            }
        }
        handle.CenterOfMass = com;
        foreach (var c in handle.Colliders) AddShapes(body, c);
        body.Friction = friction;
        body.Restitution = bounciness;
        ApplyMassProperties(handle);
        // Read before PlaceAt and written back after it, so a dynamic body keeps its motion
        // through a rebuild.
        var velocity = body.Velocity;
        var spin = body.AngularVelocity;
        handle.PlaceAt(rbPosition, rbRotation);
        if (body.MotionType == MotionType.Dynamic)
        {
            body.Velocity = velocity;
            body.AngularVelocity = spin;
        }
        MarkJointsDirty(rb);
    }

    /// <summary>
    /// The conjugate passed as inverse undoes a unit rotation. For an unrotated rigidbody at x = 1,
    /// a collider at x = 3 gets offset x = 2.
    /// </summary>
    private static ShapeFrame Frame(Collider c, Vector3 rbPosition, Quaternion inverse, Vector3 shift)
    {
        var t = c.Transform;
        return new ShapeFrame(Vector3.Transform(t.Position - rbPosition, inverse), Quaternion.Normalize(inverse * t.Rotation), t.LossyScale, shift);
    }

    private void AddShapes(RigidBody body, Collider c)
    {
        foreach (var s in c.Shapes)
        {
            body.AddShape(s, MassInertiaUpdateMode.Preserve);
            _colliderByShape[s.ShapeId] = c;
        }
    }

    /// <summary>
    /// Must run before a registered collider's shape list is refilled, or the map would keep ids of
    /// dropped shapes.
    /// </summary>
    private void ForgetShapes(Collider c)
    {
        foreach (var s in c.Shapes) _colliderByShape.Remove(s.ShapeId);
        c.Shapes.Clear();
    }

    /// <summary>
    /// An in-place insertion sort by depth: 2, 0, 1 becomes 0, 2, 1 and then 0, 1, 2. The strict
    /// comparison keeps bodies of equal depth in their existing order.
    /// </summary>
    private void SortMoving()
    {
        _movingOrderDirty = false;
        for (int i = 1; i < _moving.Count; i++)
        {
            var item = _moving[i];
            int j = i - 1;
            while (j >= 0 && _moving[j].Depth > item.Depth)
            {
                _moving[j + 1] = _moving[j];
                j--;
            }
            _moving[j + 1] = item;
        }
    }
}
