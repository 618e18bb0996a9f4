using System.Globalization;

namespace Game.Track.Levels.Format;

/// <summary>
/// The range a number in a level file must lie in: from <see cref="Min"/> (or above it, when <see cref="AboveMin"/>)
/// to <see cref="Max"/>. NaN and the infinities lie in none.
/// </summary>
internal readonly record struct Limit(float Min, float Max, bool AboveMin = false)
{
    public static Limit Above(float min, float max) => new(min, max, AboveMin: true);

    public bool Holds(float value) => (AboveMin ? value > Min : value >= Min) && value <= Max;

    public override string ToString() => AboveMin ? $"above {Format(Min)} and at most {Format(Max)}" : $"from {Format(Min)} to {Format(Max)}";

    /// <summary>A number for a message: two decimals, or three significant digits when it is huge, so 1e30 stays short.</summary>
    public static string Format(float v) =>
        v.ToString(MathF.Abs(v) < 1e6f ? "0.##" : "0.##e0", CultureInfo.InvariantCulture);
}
