namespace Game.Track;

/// <summary>The engine sound's pitch: revs rise with the rear wheel's spin while the throttle is held and fall off when released.</summary>
public static class EnginePitch
{
    public const float Min = 0.5f;
    public const float Max = 1.8f;

    /// <summary>Falls by this much per second, every frame, throttle or not.</summary>
    public const float DecayPerSecond = 2f;

    /// <param name="wheelSpinSquared">The squared length of the rear wheel's angular velocity.</param>
    public static float Throttle(float pitch, bool accelerate, float wheelSpinSquared, float speed, float deltaTime)
    {
        float p = accelerate ? 1f + wheelSpinSquared / speed * 2f * deltaTime : pitch - DecayPerSecond * deltaTime;
        return Math.Clamp(p, Min, Max);
    }

    public static float Decay(float pitch, float deltaTime) => Math.Clamp(pitch - DecayPerSecond * deltaTime, Min, Max);
}
