using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// One Jitter body and what it stands for: a <see cref="Rigidbody"/> with the colliders below it, or one static collider.
/// The body's origin is its centre of mass; <see cref="CenterOfMass"/> is that point in the owner transform's frame.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody body, Transform transform, Rigidbody? owner)
    {
        Body = body;
        Transform = transform;
        Owner = owner;
        body.Tag = this;
    }

    public RigidBody Body { get; }
    public Transform Transform { get; }
    public Rigidbody? Owner { get; }
    public List<Collider> Colliders { get; } = new();

    /// <summary>Transforms from the owner up to the root whose pose changes move this body.</summary>
    public List<Transform> Chain { get; } = new();

    /// <summary>Bodies this one must not collide with (one entry per joint that asks for it).</summary>
    public List<PhysicsBody> NoCollide { get; } = new();

    public Vector3 CenterOfMass;
    public int Depth;
    public bool PoseDirty;
    public bool ShapesDirty;
    public bool Removed;

    /// <summary>The owner transform's world pose as physics last saw or wrote it.</summary>
    public Vector3 SyncedPosition;
    public Quaternion SyncedRotation = Quaternion.Identity;

    public bool IsStatic => Owner is null;

    /// <summary>Moves the Jitter body to where the transform's pose puts it.</summary>
    public void PlaceAt(Vector3 position, Quaternion rotation)
    {
        SyncedPosition = position;
        SyncedRotation = rotation;
        // Written straight into the data, so that the orientation's setter moves the body once: each setter refits its
        // bounds in the broad phase, clears its contacts and wakes it, and two such moves cost twice.
        Body.Data.Position = position + Vector3.Transform(CenterOfMass, rotation);
        Body.Orientation = rotation;
        if (Owner is not null) Owner.ReferenceRotation = rotation;
    }

    /// <summary>The owner transform's pose that the Jitter body's pose implies.</summary>
    public void ReadPose(out Vector3 position, out Quaternion rotation)
    {
        ref var data = ref Body.Data;
        rotation = data.Orientation;
        position = (Vector3)data.Position - Vector3.Transform(CenterOfMass, rotation);
    }

    public bool IgnoresBody(PhysicsBody other)
    {
        var list = NoCollide;
        for (int i = 0; i < list.Count; i++)
            if (list[i] == other) return true;
        return false;
    }
}
