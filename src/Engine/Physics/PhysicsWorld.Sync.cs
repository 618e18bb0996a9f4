/*
 * Carries poses both ways between transforms and simulated bodies. Before a step or query,
 * SyncDirtyPoses goes through the bodies queued by MarkPoseDirty and teleports those whose
 * transform really differs from the last synced pose. After a step, WriteBack records each moving
 * body's pose and hands it to the transform. Watches tie a body to its transform and to the
 * ancestors above it, so the stored chain must be rebuilt when the hierarchy changes.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Smallest allowance per axis; Near widens it with the size of the coordinates.
    /// </summary>
    private const float PositionTolerance = 1e-5f;
    private const float RotationTolerance = 1e-5f;

    private readonly Dictionary<Transform, TransformWatch> _watches = new();
    private readonly List<PhysicsBody> _poseDirty = new();

    internal void MarkPoseDirty(PhysicsBody body)
    {
        // The flag keeps a body in the list once, however often its transform is set.
        if (body.PoseDirty) return;
        body.PoseDirty = true;
        _poseDirty.Add(body);
    }

    /// <summary>Teleports every body whose transform (or an ancestor's) game code set since the last step.</summary>
    private void SyncDirtyPoses()
    {
        for (int i = 0; i < _poseDirty.Count; i++)
        {
            var handle = _poseDirty[i];
            handle.PoseDirty = false;
            if (handle.Removed) continue;
            // A changed parent alters both the watched ancestors and the depth, so the moving
            // bodies need sorting again.
            if (!ChainIntact(handle))
            {
                Unwatch(handle);
                Watch(handle);
                _movingOrderDirty = true;
            }
            var position = handle.Transform.Position;
            var rotation = handle.Transform.Rotation;
            // A pose that still matches needs no teleport, as when a transform was set and then
            // put back.
            if (Near(position, handle.SyncedPosition) && Near(rotation, handle.SyncedRotation)) continue;
            handle.PlaceAt(position, rotation);
        }
        _poseDirty.Clear();
        if (_movingOrderDirty) SortMoving();
    }

    /// <summary>
    /// After the step every rigidbody's transform takes its body's pose, parents first. Bodies under one parent share
    /// its frame, read once: what is written from here on lies deeper than that parent, so it cannot move it.
    /// </summary>
    private void WriteBack()
    {
        ParentFrame frame = default;
        for (int i = 0; i < _moving.Count; i++)
        {
            var handle = _moving[i];
            handle.ReadPose(out var position, out var rotation);
            // Recorded before the transform is written, so a later comparison finds the
            // simulation's own write already in sync.
            handle.SyncedPosition = position;
            handle.SyncedRotation = rotation;
            var t = handle.Transform;
            // One frame is kept, so siblings share it while they are neighbours in the list; a
            // different parent between them forces a rebuild.
            if (t.Parent is { } parent && parent != frame.Parent) frame = new ParentFrame(parent);
            t.SetWorldPoseFromSimulation(position, rotation, frame);
        }
    }

    private void Watch(PhysicsBody handle)
    {
        handle.Chain.Clear();
        int depth = 0;
        for (var t = handle.Transform; t is not null; t = t.Parent)
        {
            handle.Chain.Add(t);
            if (!_watches.TryGetValue(t, out var watch))
            {
                watch = new TransformWatch(this, t);
                _watches.Add(t, watch);
            }
            watch.Bodies.Add(handle);
            depth++;
        }
        // The body's own transform counts: 1 without a parent, 2 directly under a root.
        handle.Depth = depth;
    }

    /// <summary>
    /// Walks the stored chain, not the current parents, which may have changed since Watch. A watch
    /// is disposed when its last body leaves.
    /// </summary>
    private void Unwatch(PhysicsBody handle)
    {
        foreach (var t in handle.Chain)
        {
            if (!_watches.TryGetValue(t, out var watch)) continue;
            watch.Bodies.Remove(handle);
            if (watch.Bodies.Count > 0) continue;
            watch.Dispose();
            _watches.Remove(t);
        }
        handle.Chain.Clear();
    }

    private static bool ChainIntact(PhysicsBody handle)
    {
        var chain = handle.Chain;
        var t = handle.Transform;
        for (int i = 0; i < chain.Count; i++, t = t.Parent)
            if (t != chain[i]) return false;
        // Catches a chain that grew at the top: stored A, B against A, B, C matches twice and
        // leaves C. A shortened chain fails inside the loop, where t is null.
        return t is null;
    }

    /// <summary>Equal up to what a round trip through a parent's transform loses (it grows with distance from the origin).</summary>
    private static bool Near(Vector3 a, Vector3 b)
    {
        var d = Vector3.Abs(a - b);
        var m = Vector3.Abs(a);
        // At coordinate 1000 this allows about 0.00101; at the origin, 0.00001.
        float tolerance = PositionTolerance + 1e-6f * Math.Max(m.X, Math.Max(m.Y, m.Z));
        return d.X < tolerance && d.Y < tolerance && d.Z < tolerance;
    }

    private static bool Near(Quaternion a, Quaternion b)
    {
        // q and −q are the same rotation, so one is flipped before comparing components.
        if (Quaternion.Dot(a, b) < 0f) b = -b;
        return MathF.Abs(a.X - b.X) < RotationTolerance && MathF.Abs(a.Y - b.Y) < RotationTolerance
            && MathF.Abs(a.Z - b.Z) < RotationTolerance && MathF.Abs(a.W - b.W) < RotationTolerance;
    }
}
