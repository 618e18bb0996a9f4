using Game.Track.Tutorials;

namespace Game.Track;

/// <summary>
/// Recognises flips on the frame's pitch (0..360): passing upside down (the open 210–220° window) arms a flip, then
/// coming round above 320° counts it backward, below 30° forward. The pitch is followed along the shorter arc between
/// two readings, so a turn that steps over the window between two frames still arms it: a flip counts the same at any
/// frame rate, where testing each frame's reading alone missed fast turns at low frame rates.
/// </summary>
public struct FlipRecognition
{
    public const float WindowLow = 210f;
    public const float WindowHigh = 220f;
    public const float BackwardAbove = 320f;
    public const float ForwardBelow = 30f;

    // Half the window's width: an arc walked in steps this short cannot step over the window.
    private const float MaxStep = (WindowHigh - WindowLow) / 2f;

    // A value, so a copied bike follows its own pitch.
    private float _last;
    private bool _hasLast;

    /// <summary>
    /// Follows the pitch from the last reading to <paramref name="z"/>, arming and counting on the way in the order the
    /// bike passes the angles; <paramref name="armed"/> is the bike's flip flag. Returns the flip counted, if any.
    /// </summary>
    public FlipDirection? Follow(float z, ref bool armed)
    {
        float from = _hasLast ? _last : z;
        _last = z;
        _hasLast = true;
        float delta = ((z - from) % 360f + 540f) % 360f - 180f;
        int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(delta) / MaxStep));
        for (int i = 1; i <= steps; i++)
        {
            // The last step reads the angle itself, free of rounding.
            float a = i == steps ? z : Wrap(from + delta * i / steps);
            if (Test(a, ref armed) is { } counted) return counted;
        }
        return null;
    }

    private static FlipDirection? Test(float z, ref bool armed)
    {
        if (z > WindowLow && z < WindowHigh) armed = true;
        if (!armed) return null;
        if (z > BackwardAbove)
        {
            armed = false;
            return FlipDirection.Backward;
        }
        if (z < ForwardBelow)
        {
            armed = false;
            return FlipDirection.Forward;
        }
        return null;
    }

    private static float Wrap(float degrees) => (degrees % 360f + 360f) % 360f;
}
