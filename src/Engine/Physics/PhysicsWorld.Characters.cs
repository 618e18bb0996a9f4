using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Penetration beyond which the overlap test refines its answer; a walking capsule sinks far less per step.</summary>
    private const float CharacterEpaThreshold = 0.05f;

    private readonly List<IDynamicTreeProxy> _characterCandidates = new();

    /// <summary>
    /// The solid colliders on the layers that <paramref name="layer"/> collides with which a capsule centred at
    /// <paramref name="centre"/> overlaps, outside the body <paramref name="own"/>; at most <paramref name="output"/>'s length.
    /// </summary>
    internal int CapsuleContacts(CapsuleShape capsule, Vector3 centre, Rigidbody? own, int layer, CharacterContact[] output)
    {
        SyncTransforms();
        float reach = capsule.Radius + 0.01f;
        var half = new JVector(reach, capsule.Length * 0.5f + reach, reach);
        JVector at = centre;
        var box = new JBoundingBox(at - half, at + half);
        _characterCandidates.Clear();
        _world.DynamicTree.Query(_characterCandidates, in box);
        uint layers = _collides[layer & 31];
        var ownBody = own?.Handle;
        var identity = JQuaternion.Identity;
        int count = 0;
        for (int i = 0; i < _characterCandidates.Count && count < output.Length; i++)
        {
            if (_characterCandidates[i] is not RigidBodyShape shape || ShapeColliders.Of(shape) is not { } c) continue;
            if (c.IsTrigger || !c.IsLive || (layers & (1u << (c.GameObject.Layer & 31))) == 0) continue;
            if (ownBody is not null && c.Body == ownBody) continue;
            var body = shape.RigidBody;
            if (body is null) continue;
            ref var data = ref body.Data;
            if (!NarrowPhase.MprEpa(in capsule, in shape, in identity, in data.Orientation, in at, in data.Position,
                    out _, out var point, out var normal, out float depth, CharacterEpaThreshold) || !(depth > 0f)) continue;
            // Moving the other shape along the normal separates the two: the capsule goes the other way.
            output[count++] = new CharacterContact { Collider = c, Normal = -(Vector3)normal, Point = point, Depth = depth };
        }
        _characterCandidates.Clear();
        return count;
    }

    /// <summary>The layers that colliders on <paramref name="layer"/> collide with, as a query's layer mask.</summary>
    internal int CollisionMask(int layer) => (int)_collides[layer & 31];
}
