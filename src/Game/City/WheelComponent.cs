using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.City;

/// <summary>One wheel of a City bike as built at start-up: its visual wheel and axle, its collider, and its spin.</summary>
public sealed class WheelComponent
{
    public Transform wheel = null!;
    public Transform axle = null!;
    public WheelCollider collider = null!;
    public Vector3 startPos;

    /// <summary>The visual wheel's spin angle, degrees.</summary>
    public float rotation;

    /// <summary>Steering lock, degrees.</summary>
    public float maxSteer;
    public bool drive;

    /// <summary>Local height of the collider object when it was made.</summary>
    public float pos_y;
}
