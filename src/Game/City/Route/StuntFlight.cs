using System.Numerics;

namespace Game.City.Route;

/// <summary>
/// The rules of a stunt flight: the bike flies in a straight line toward the stunt's target at 2.7 / 3.5 of its entry
/// speed, but never slower than <see cref="MinSpeed"/> (a crawl into a ramp would otherwise hang at a walking pace with
/// no control); it stops spinning and turns into the landing attitude within <see cref="TurnRange"/>, hands control
/// back within <see cref="EndRange"/>, and in any case once its <see cref="TimeOut"/> has run out.
/// </summary>
public static class StuntFlight
{
    public const float SpeedFactor = 2.7f / 3.5f;

    /// <summary>Metres a second: slow enough to read as a float, fast enough to cross a street in a couple of seconds.</summary>
    public const float MinSpeed = 14f;

    public const float TurnRange = 20f;
    public const float EndRange = 5f;

    /// <summary>Degrees a second the bike turns into its landing attitude.</summary>
    public const float TurnRate = 450f;

    /// <summary>Seconds a flight may run past the time its straight line takes, for a bike held back by something in its way.</summary>
    public const float Slack = 1.5f;

    public static float Speed(float entrySpeed) => MathF.Max(entrySpeed * SpeedFactor, MinSpeed);

    public static float TimeOut(float distance, float speed) => distance / speed + Slack;

    /// <summary>The velocity that carries a body at <paramref name="from"/> toward <paramref name="to"/> at <paramref name="speed"/> over one step of <paramref name="dt"/>, arriving without passing it.</summary>
    public static Vector3 Velocity(Vector3 from, Vector3 to, float speed, float dt)
    {
        var d = to - from;
        float distance = d.Length();
        if (distance < 1e-6f) return Vector3.Zero;
        return distance <= speed * dt ? d / dt : d / distance * speed;
    }
}
