using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>Two shapes whose bounds met in the broad phase, one of them a trigger's.</summary>
internal readonly record struct ShapePair(RigidBodyShape A, RigidBodyShape B);
