namespace Game.Content.Riders;

/// <summary>
/// The standing rider's proportions in metres: the lengths are the standard rider's, which each <see cref="RiderSpec"/>
/// scales by its height; the boots' soles, the neck and the helmet are the same on everyone.
/// </summary>
public static class RiderBuild
{
    public const float Sole = 0.08f;
    public const float Thigh = 0.44f;
    public const float Shin = 0.44f;
    public const float Spine = 0.56f;
    public const float UpperArm = 0.3f;
    public const float LowerArm = 0.28f;
    public const float Neck = 0.05f;

    /// <summary>From the neck to the middle of the head.</summary>
    public const float HeadRise = 0.17f;

    /// <summary>From the middle of the head to the top of the helmet.</summary>
    public const float HelmetTop = 0.16f;

    /// <summary>Soles to the top of the helmet of a rider of this height factor.</summary>
    public static float StandingHeight(float height) => Sole + Neck + HelmetTop + (Thigh + Shin + Spine + HeadRise) * height;
}
