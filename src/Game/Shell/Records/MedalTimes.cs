namespace Game.Shell.Records;

/// <summary>
/// A level's three medal times in milliseconds, gold the fastest. A time equal to a medal's time earns it; the next
/// target is the time of the next better medal, none past gold.
/// </summary>
public readonly record struct MedalTimes(int BronzeMs, int SilverMs, int GoldMs)
{
    public Medal For(int timeMs) =>
        timeMs <= 0 ? Medal.None
        : timeMs <= GoldMs ? Medal.Gold
        : timeMs <= SilverMs ? Medal.Silver
        : timeMs <= BronzeMs ? Medal.Bronze
        : Medal.None;

    /// <summary>The medal after <paramref name="earned"/> and its time, or null when gold is earned.</summary>
    public (Medal Medal, int TimeMs)? NextTarget(Medal earned) => earned switch
    {
        Medal.None => (Medal.Bronze, BronzeMs),
        Medal.Bronze => (Medal.Silver, SilverMs),
        Medal.Silver => (Medal.Gold, GoldMs),
        _ => null,
    };

    public int TimeOf(Medal medal) => medal switch
    {
        Medal.Bronze => BronzeMs,
        Medal.Silver => SilverMs,
        Medal.Gold => GoldMs,
        _ => 0,
    };
}
