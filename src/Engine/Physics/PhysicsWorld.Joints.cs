/*
 * Keeps the joints' native Jitter counterparts in step with their settings and bodies. A change
 * lists the joint and queues it; FlushJoints later drops the old native joint and builds a new one
 * if the joint is still listed and active. Removal and the loss of a body destroy the native joint
 * at once. While a joint without EnableCollision exists, its two bodies are in each other's
 * NoCollide.
 */
namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Joint> _joints = new();
    private readonly List<Joint> _dirtyJoints = new();

    internal void JointChanged(Joint joint)
    {
        if (!joint.Listed)
        {
            joint.Listed = true;
            _joints.Add(joint);
        }
        MarkJointDirty(joint);
    }

    /// <summary>Takes the joint out of the simulation at once (the rag-doll hand-over destroys joints mid-ride).</summary>
    internal void RemoveJoint(Joint joint)
    {
        // The joint may still wait in _dirtyJoints; clearing Listed below makes the next flush
        // skip its rebuild.
        DestroyNative(joint);
        if (!joint.Listed) return;
        joint.Listed = false;
        _joints.Remove(joint);
    }

    private void MarkJointDirty(Joint joint) => QueueOnce(_dirtyJoints, joint, ref joint.QueuedDirty);

    private void MarkJointsDirty(Rigidbody rb)
    {
        foreach (var joint in _joints)
            if (joint.ConnectedBody == rb || joint.GameObject == rb.GameObject) MarkJointDirty(joint);
    }

    /// <summary>
    /// The joints stay listed and are queued again, so the next flush can rebuild them if their
    /// bodies have handles by then.
    /// </summary>
    private void RemoveJointsOf(PhysicsBody handle)
    {
        foreach (var joint in _joints)
        {
            if (joint.OwnBody != handle && joint.OtherBody != handle) continue;
            DestroyNative(joint);
            MarkJointDirty(joint);
        }
    }

    /// <summary>Makes the Jitter joints that wait for their bodies, after those bodies have their shapes and centres of mass.</summary>
    private void FlushJoints()
    {
        for (int i = 0; i < _dirtyJoints.Count; i++)
        {
            var joint = _dirtyJoints[i];
            joint.QueuedDirty = false;
            DestroyNative(joint);
            if (joint.Listed && joint.IsActiveAndEnabled) CreateNative(joint);
        }
        _dirtyJoints.Clear();
    }

    private void CreateNative(Joint joint)
    {
        var own = joint.GameObject.GetComponent<Rigidbody>()?.Handle;
        // Nothing is queued again here: the joint stays without a native part until something
        // marks it dirty.
        if (own is null) return;
        PhysicsBody? other = null;
        if (joint.ConnectedBody is { } connected)
        {
            other = connected.Handle;
            // Falling through would tie the joint to the world's NullBody, which is meant for
            // joints with no connected body.
            if (other is null) return;
        }
        var anchor = joint.Transform.TransformPoint(joint.Anchor);
        joint.Native = joint.Build(_world, other?.Body ?? _world.NullBody, own.Body, anchor);
        joint.OwnBody = own;
        joint.OtherBody = other;
        if (other is not null && !joint.EnableCollision)
        {
            // Remembered because EnableCollision may have changed by the time DestroyNative has to
            // undo the pair.
            joint.NoCollideApplied = true;
            own.NoCollide.Add(other);
            other.NoCollide.Add(own);
            own.Body.ClearContactCache();
            other.Body.ClearContactCache();
        }
    }

    private void DestroyNative(Joint joint)
    {
        if (joint.Native is null) return;
        joint.Native.Remove();
        joint.Native = null;
        var own = joint.OwnBody;
        var other = joint.OtherBody;
        if (joint.NoCollideApplied && own is not null && other is not null)
        {
            joint.NoCollideApplied = false;
            own.NoCollide.Remove(other);
            other.NoCollide.Remove(own);
        }
        // A sleeping body would otherwise hang where the joint had held it.
        own?.Body.SetActivationState(true);
        other?.Body.SetActivationState(true);
        joint.OwnBody = null;
        joint.OtherBody = null;
    }
}
