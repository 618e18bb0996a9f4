using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.City.Rider;

/// <summary>
/// Raises the bike's crash when it runs into something hard: a contact met at more than <see cref="CrashSpeed"/> along
/// its normal, from the front, back or side (a landing or a ramp, whose normal is along the bike's up, never counts).
/// Sits on the bike's root with its <see cref="BikeControl"/>.
/// </summary>
public sealed class BikeCrashSensor : Component
{
    /// <summary>Metres a second into the obstacle: about speed 30 on the dashboard.</summary>
    public float CrashSpeed = 11f;

    /// <summary>How far from the bike's up a contact normal must be to count as a wall: more than about 50°.</summary>
    public const float MaxUpFacing = 0.64f;

    private BikeControl? _bike;

    protected override void Awake() => _bike = GetComponent<BikeControl>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_bike is null || _bike.crash) return;
        var normal = collision.Normal;
        float into = -Vector3.Dot(collision.RelativeVelocity, normal);
        if (into > CrashSpeed && MathF.Abs(Vector3.Dot(normal, Transform.Up)) < MaxUpFacing) _bike.crash = true;
    }
}
