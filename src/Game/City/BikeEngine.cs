namespace Game.City;

/// <summary>The City bike's engine model: engine speed from the driven wheel, the torque factor by band, and the steering lock.</summary>
public static class BikeEngine
{
    public const float RevLimit = 5500f;
    public const float RevCut = 5200f;

    /// <summary>The engine speed follows the driven wheel through the ratio, 5% a step; past the limit it drops to the cut.</summary>
    public static float MotorRPM(float motorRPM, float wheelRpm, float ratio)
    {
        float rpm = MathF.Abs(wheelRpm * ratio) * 0.05f + motorRPM * 0.95f;
        return rpm > RevLimit ? RevCut : rpm;
    }

    /// <summary>The torque factor of the band the engine speed falls in.</summary>
    public static float Efficiency(float[] table, float bandWidth, float motorRPM)
    {
        int band = (int)(motorRPM / bandWidth);
        return table[Math.Clamp(band, 0, table.Length - 1)];
    }

    /// <summary>Full lock up to a speed of <paramref name="maxSteerAngle"/>; above it the lock shrinks in inverse proportion to speed.</summary>
    public static float SteerAngle(float steer, float maxSteer, float speed, float maxSteerAngle) =>
        steer * (maxSteer / Math.Clamp(speed / maxSteerAngle, 1f, maxSteerAngle));
}
