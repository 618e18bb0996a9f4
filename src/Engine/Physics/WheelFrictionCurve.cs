namespace Engine.Physics;

/// <summary>
/// A tyre's grip against its slip: from nothing at no slip up to the extremum, where grip is greatest, down to the
/// asymptote, and level beyond it. Value × <see cref="Stiffness"/> is the friction coefficient: the largest tyre force
/// is that times the wheel's load.
/// </summary>
public struct WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f)
{
    public float ExtremumSlip = extremumSlip;
    public float ExtremumValue = extremumValue;
    public float AsymptoteSlip = asymptoteSlip;
    public float AsymptoteValue = asymptoteValue;

    /// <summary>Multiplies the whole curve; 0 takes the grip away.</summary>
    public float Stiffness = stiffness;

    /// <summary>
    /// The curve's value at a slip of either sign. Up to the extremum it rises steeply from zero and levels off
    /// (a cubic, flat at the extremum); from there to the asymptote it eases to the asymptote's value (flat at both ends).
    /// </summary>
    public readonly float Evaluate(float slip)
    {
        float s = MathF.Abs(slip);
        if (s < ExtremumSlip)
        {
            float t = s / ExtremumSlip;
            return ExtremumValue * t * (3f - t * t) * 0.5f;
        }
        if (s < AsymptoteSlip)
        {
            float u = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            return ExtremumValue + (AsymptoteValue - ExtremumValue) * u * u * (3f - 2f * u);
        }
        return AsymptoteValue;
    }
}
