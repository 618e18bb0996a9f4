namespace Game.Props;

/// <summary>Linear blends of values and of angles in degrees (the shorter way round).</summary>
internal static class Blend
{
    public static float Linear(float a, float b, float t) => a + (b - a) * t;

    public static float Angle(float a, float b, float t)
    {
        float delta = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + delta * t;
    }
}
