using System.Numerics;
using Engine.Core;
using Game.City.Route;

namespace Game.City.Levels.Piloting;

/// <summary>
/// Rides a City bike along its route: steers at the route point its <see cref="player"/> heads for, by a point a
/// little ahead on the line from the last point to it (so the bike keeps to the line instead of cutting in), holds the
/// throttle, and brakes for a corner when the point after the next turns sharply away and the bike comes in too fast.
/// Leaves the bike alone during a stunt flight; a bike stuck against something for a few seconds is respawned.
/// Set <see cref="bike"/> to the ridden bike's route component; before the ride, the walk to the bike comes first.
/// </summary>
public sealed partial class CityAutopilot : Component
{
    /// <summary>Degrees off the bike's nose at which the steering is at full lock.</summary>
    public const float FullLock = 25f;

    /// <summary>Bike speeds (the dashboard's units): flat out, and through a right-angled corner.</summary>
    public const float TopSpeed = 150f;
    public const float CornerSpeed = 36f;

    /// <summary>Seconds of travel ahead of a corner at which braking for it begins.</summary>
    public const float BrakeAhead = 2.2f;

    public const float StuckSeconds = 3f;

    /// <summary>Least distance ahead along the line at which the bike aims, metres.</summary>
    public const float LookAhead = 7f;

    public player? bike;

    private float _stuck;

    protected override void Update()
    {
        if (Walk()) return;
        if (bike?.motorcycleScript is not { } control || bike.RB is not { } body || bike.Target is not { } target) return;
        if (bike.stuntStarted) return;
        var position = body.Position;
        var toTarget = target.Position - position;
        toTarget.Y = 0f;
        float metresPerSecond = body.Velocity.Length();
        var aim = Aim(position, target.Position, MathF.Max(LookAhead, metresPerSecond * 0.5f)) - position;
        aim.Y = 0f;
        var local = body.Transform.InverseTransformDirection(aim);
        float off = MathF.Atan2(local.X, local.Z) * Rotations.Rad2Deg;
        control.steerAmount = Math.Clamp(off / FullLock, -1f, 1f) * BikeControl.SteerLeft;

        float wanted = MathF.Abs(off) > 60f ? CornerSpeed * 0.6f : TopSpeed;
        if (Corner(target.Position) is { } turn && toTarget.Length() < metresPerSecond * BrakeAhead + 8f)
            wanted = MathF.Min(wanted, CornerSpeed + (TopSpeed - CornerSpeed) * MathF.Max(0f, 1f - turn / 90f));
        bool brake = control.speed > wanted + 10f;
        control.accelFwd = brake || control.speed > wanted ? 0f : 1f;
        control.accelBack = brake ? -1f : 0f;

        _stuck = control.speed < 3f ? _stuck + Time.DeltaTime : 0f;
        if (_stuck > StuckSeconds)
        {
            _stuck = 0f;
            bike.Respawn();
        }
    }

    /// <summary>The point <paramref name="ahead"/> metres past the bike's place on the line from the last route point to <paramref name="target"/>; the target itself when that is nearer.</summary>
    private Vector3 Aim(Vector3 position, Vector3 target, float ahead)
    {
        if (bike is null || bike.counter < 1 || bike.counter > bike.path.Count) return target;
        var from = bike.path[bike.counter - 1].Position;
        var line = target - from;
        line.Y = 0f;
        float length = line.Length();
        if (length < 1e-3f) return target;
        var unit = line / length;
        var offset = position - from;
        offset.Y = 0f;
        float along = Vector3.Dot(offset, unit) + ahead;
        return along >= length ? target : from + unit * along;
    }

    /// <summary>How sharply (degrees) the route turns at the point the bike heads for, or null when it is the last.</summary>
    private float? Corner(Vector3 at)
    {
        if (bike is null || bike.counter + 1 >= bike.path.Count || bike.counter < 1) return null;
        var inbound = at - bike.path[bike.counter - 1].Position;
        var outbound = bike.path[bike.counter + 1].Position - at;
        inbound.Y = outbound.Y = 0f;
        if (inbound.LengthSquared() < 1e-4f || outbound.LengthSquared() < 1e-4f) return 0f;
        float cos = Vector3.Dot(Vector3.Normalize(inbound), Vector3.Normalize(outbound));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * Rotations.Rad2Deg;
    }
}
