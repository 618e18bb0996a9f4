using System.Globalization;
using Engine.Profile;

namespace Game.Shell.Records;

/// <summary>
/// The best time and best flips of each level of each mode, in the saved profile as "BestTime{mode}_{level}"
/// (milliseconds; 0 for none) and "BestFlips{mode}_{level}". A time is a new best when there is none yet or it is
/// strictly faster; flips when they are strictly more. A City level keeps its records the same way under mode 2.
/// </summary>
public static class LevelRecords
{
    public static string BestTimeKey(int mode, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"BestTime{mode}_{level}");

    public static string BestFlipsKey(int mode, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"BestFlips{mode}_{level}");

    public static int BestTimeMs(ProfileStore profile, int mode, int level) => Math.Max(0, profile.GetInt(BestTimeKey(mode, level)));

    public static int BestFlips(ProfileStore profile, int mode, int level) => Math.Max(0, profile.GetInt(BestFlipsKey(mode, level)));

    /// <summary>A best kept of <paramref name="bestMs"/> (0 for none) is beaten by <paramref name="timeMs"/>.</summary>
    public static bool IsNewBest(int timeMs, int bestMs) => timeMs > 0 && (bestMs <= 0 || timeMs < bestMs);

    /// <summary>The best medal a level shows: what its best time earns.</summary>
    public static Medal BestMedal(ProfileStore profile, int mode, int level, MedalTimes? times) =>
        times is { } t ? t.For(BestTimeMs(profile, mode, level)) : Medal.None;

    /// <summary>Keeps a finished ride's time and flips where they beat the bests, and says what the ride earned.</summary>
    public static RideResult Record(ProfileStore profile, int mode, int level, int timeMs, int flips, MedalTimes? times)
    {
        int best = BestTimeMs(profile, mode, level);
        bool newTime = IsNewBest(timeMs, best);
        if (newTime) profile.SetInt(BestTimeKey(mode, level), timeMs);
        bool newFlips = flips > BestFlips(profile, mode, level);
        if (newFlips) profile.SetInt(BestFlipsKey(mode, level), flips);
        return Judge(timeMs, flips, times) with { NewBestTime = newTime, NewBestFlips = newFlips, PreviousBestMs = best };
    }

    /// <summary>What a ride earns against <paramref name="times"/>, kept nowhere (a replay watched, a stand-in course).</summary>
    public static RideResult Judge(int timeMs, int flips, MedalTimes? times)
    {
        var medal = times?.For(timeMs) ?? Medal.None;
        return new RideResult(timeMs, flips, medal, false, false, 0) { NextTarget = times?.NextTarget(medal) };
    }

    /// <summary>The time in milliseconds of a ride of <paramref name="steps"/> fixed steps.</summary>
    public static int TimeMsOf(long steps) => (int)Math.Min(int.MaxValue, Math.Max(0, steps) * Engine.Timing.GameClock.FixedStepMicros / 1000);

    /// <summary>"1:02.34": minutes, seconds and hundredths.</summary>
    public static string FormatTime(int ms)
    {
        int hundredths = Math.Max(0, ms) / 10;
        return string.Create(CultureInfo.InvariantCulture, $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}");
    }
}
