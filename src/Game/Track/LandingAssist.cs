namespace Game.Track;

/// <summary>
/// How a bike meets the ground after a jump: far from it the lean turns the bike or, let go of, the bike holds its
/// attitude; in the last moments before touching down it turns, the shorter way, to the slope it will land on, so a
/// lean let go of part-way round lands instead of crashing, and so does a lean held for as long as the air lasts. Near
/// upside down the shorter way is unclear, and it goes on the way the rider last leaned, finishing the flip they began;
/// a bike that went over without a lean is left to fall.
/// </summary>
public static class LandingAssist
{
    /// <summary>Seconds before touching down from which a bike with no lean held turns to meet the ground.</summary>
    public const float Lead = 0.5f;

    /// <summary>Seconds before touching down from which the bike turns to meet the ground whatever lean is held.</summary>
    public const float HeldLead = 0.25f;

    /// <summary>Turn rate per degree of pitch error, degrees per second per degree: about a tenth of a second to settle.</summary>
    public const float Gain = 8f;

    /// <summary>
    /// Pitch error (degrees) the bike's wheels and the rider's balance handle on their own: within it the assist leaves
    /// the bike to the lean or to holding its attitude, so an ordinary jump rides as it always did.
    /// </summary>
    public const float Band = 30f;

    /// <summary>Past this error (degrees) the bike goes on the way it was last leaned.</summary>
    public const float FinishFlipFrom = 135f;

    /// <summary>Seconds until a body at <paramref name="height"/> above the ground, rising at <paramref name="rising"/>, falls to it.</summary>
    public static float SecondsToGround(float height, float rising, float gravity)
    {
        if (height <= 0f) return 0f;
        if (gravity <= 0f) return rising < 0f ? height / -rising : float.PositiveInfinity;
        return (rising + MathF.Sqrt(rising * rising + 2f * gravity * height)) / gravity;
    }

    /// <summary>
    /// The pitch rate (radians per second, nose up positive) for a bike at <paramref name="pitch"/> degrees over ground
    /// sloping at <paramref name="slope"/> degrees, touching down in <paramref name="secondsToGround"/>, with or without a
    /// lean held; <paramref name="lastLean"/> is +1 after a back lean, −1 after a forward one. Null while the ground is
    /// still too far or the bike already near enough square to it.
    /// </summary>
    public static float? Spin(float pitch, float slope, float secondsToGround, bool leaning, int lastLean, float maxSpin)
    {
        if (secondsToGround > (leaning ? HeldLead : Lead)) return null;
        float error = ((pitch - slope) % 360f + 540f) % 360f - 180f;
        if (MathF.Abs(error) <= Band) return null;
        if (MathF.Abs(error) > FinishFlipFrom)
        {
            // A bike that went over with no lean in this jump (knocked, bounced) is not the rider's flip to finish.
            if (lastLean == 0) return null;
            error = lastLean > 0 ? error - (error > 0f ? 360f : 0f) : error + (error < 0f ? 360f : 0f);
        }
        return Math.Clamp(-error * Gain * (MathF.PI / 180f), -maxSpin, maxSpin);
    }
}
