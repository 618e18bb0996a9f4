using Engine.Profile;
using Game.Shell.Records;

namespace Game.Menu;

/// <summary>One level's line on the scores screen: its best time and medal, best flips, and whether its best ride can be watched.</summary>
public readonly record struct ScoreRow(int Level, Medal Medal, int BestMs, int BestFlips, bool CanWatch)
{
    public const string None = "-";

    public string LevelText => (Level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    public string MedalText => Medal == Medal.None ? "" : Medal.ToString().ToUpperInvariant();
    public string TimeText => BestMs > 0 ? LevelRecords.FormatTime(BestMs) : None;
    public string FlipsText => BestMs > 0 || BestFlips > 0 ? BestFlips.ToString(System.Globalization.CultureInfo.InvariantCulture) : None;
}

/// <summary>The scores screen's lines for one mode, read from the profile's records.</summary>
public static class ScoreTable
{
    public const string FlipsCaption = "FLIPS";
    public const string StuntsCaption = "STUNTS";

    /// <summary>The caption over the count of a mode's lines: a track ride counts flips, a City ride stunt flights.</summary>
    public static string CountCaption(int mode) => mode == Shell.GameMode.CityStunts ? StuntsCaption : FlipsCaption;

    public static ScoreRow[] Rows(ProfileStore profile, int mode, int levels, Func<int, MedalTimes?> medals, Func<int, bool> canWatch)
    {
        var rows = new ScoreRow[levels];
        for (int level = 0; level < levels; level++)
            rows[level] = new ScoreRow(level, LevelRecords.BestMedal(profile, mode, level, medals(level)),
                LevelRecords.BestTimeMs(profile, mode, level), LevelRecords.BestFlips(profile, mode, level), canWatch(level));
        return rows;
    }
}
