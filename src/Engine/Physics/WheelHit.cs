using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a <see cref="WheelCollider"/> touches the ground, how hard, and how its tyre slips there.</summary>
public struct WheelHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public Collider Collider;

    /// <summary>The suspension's push on the ground in newtons: the tyre's load.</summary>
    public float Force;

    /// <summary>
    /// (tyre surface speed − ground speed) along the wheel's heading over the rolling speed: positive while the wheel
    /// spins faster than it rolls (driving), −1 for a locked wheel sliding forward.
    /// </summary>
    public float ForwardSlip;

    /// <summary>Sideways speed of the contact over the rolling speed (the tangent of the slip angle); positive to the wheel's right.</summary>
    public float SidewaysSlip;
}
