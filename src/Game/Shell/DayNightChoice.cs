using Engine.Core;
using Engine.Profile;

namespace Game.Shell;

/// <summary>
/// The player's day or night for the track modes, profile entry "modeno" (a choice, not a mode): 1 day, 2 night,
/// 0 no choice, in which case every track level draws one of the two afresh.
/// </summary>
public static class DayNightChoice
{
    public const int Either = 0;
    public const int Day = 1;
    public const int Night = 2;

    /// <summary>Day or night for the next track level: the stored choice, or one drawn with equal chance when there is none.</summary>
    public static int Pick(ProfileStore profile, GameRandom random)
    {
        int stored = profile.GetInt(ProfileKeys.DayNightChoice);
        return stored == Either ? random.Range(Day, Night + 1) : stored;
    }

    /// <summary>"SceneDay" for a day pick, "Scene Night" for any other.</summary>
    public static string Scene(int pick) => pick == Day ? SceneNames.Day : SceneNames.Night;
}
