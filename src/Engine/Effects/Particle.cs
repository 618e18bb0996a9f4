using System.Numerics;
using Engine.Rendering;

namespace Engine.Effects;

/// <summary>One live particle in an emitter's pool; position and velocity are in the emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Spin of the quad about the view axis, in radians.</summary>
    public float Rotation;

    public readonly float Progress => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
