namespace Engine.Physics;

/// <summary>A linear spring with a damper that pulls towards a target position: the suspension of a <see cref="WheelCollider"/>.</summary>
public struct JointSpring(float spring, float damper, float targetPosition)
{
    /// <summary>Stiffness in newtons per metre.</summary>
    public float Spring = spring;

    /// <summary>Damping in newton-seconds per metre.</summary>
    public float Damper = damper;

    /// <summary>Where along the travel the spring is relaxed: 0 fully extended, 1 fully compressed.</summary>
    public float TargetPosition = targetPosition;
}
