using System.Numerics;

namespace Engine.Physics;

/// <summary>A contact that began during a step, captured at once because Jitter recycles its arbiters.</summary>
internal readonly record struct CollisionEvent(Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
