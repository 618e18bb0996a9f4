using Engine.Logging;
using Engine.Profile;

namespace Game.Shell;

/// <summary>
/// Level progress by mode in the saved profile. The chosen level is "CurrentLevel" for Impossible Tracks and City
/// Stunts (one shared entry) and "SecondModeLevel" for Fuel; each mode has its unlock count, the highest playable
/// level ("UnlockLevels", "UnlockSecondModeLevels", "UnlockStuntModeLevels"). Finishing level L raises the count to
/// L + 1 when L is at least the count and is not the mode's last level, so a count never falls and never passes
/// the last level.
/// </summary>
public static class LevelProgress
{
    /// <summary>Fuel opens when Impossible Tracks' unlock count is above this, that is once its level 5 is finished.</summary>
    public const int FuelOpensAbove = 5;

    /// <summary>The entry that holds the chosen level of <paramref name="mode"/>.</summary>
    public static string LevelEntry(int mode) => mode == GameMode.Fuel ? ProfileKeys.SecondModeLevel : ProfileKeys.CurrentLevel;

    /// <summary>The entry that holds the unlock count of <paramref name="mode"/>; Impossible Tracks' for a number that is no mode.</summary>
    public static string UnlockEntry(int mode) => mode switch
    {
        GameMode.Fuel => ProfileKeys.UnlockSecondModeLevels,
        GameMode.CityStunts => ProfileKeys.UnlockStuntModeLevels,
        _ => ProfileKeys.UnlockLevels,
    };

    /// <summary>The chosen level of <paramref name="mode"/> among <paramref name="count"/>, 0 when the entry picks none.</summary>
    /// <param name="log">Where a replaced pick is reported; null when another reader of the same entry reports it.</param>
    public static int Chosen(ProfileStore profile, int mode, int count, GameLog? log) =>
        ProfileChoices.Index(profile, LevelEntry(mode), count, log);

    /// <summary>Chooses <paramref name="level"/> of <paramref name="mode"/>: the level the mode's gameplay scene plays next.</summary>
    public static void Choose(ProfileStore profile, int mode, int level) => profile.SetInt(LevelEntry(mode), level);

    /// <summary>The next-level button: chooses the level after <paramref name="finished"/>.</summary>
    public static void ChooseNext(ProfileStore profile, int mode, int finished) => Choose(profile, mode, finished + 1);

    /// <summary>True when a mode of <paramref name="count"/> levels has a level after <paramref name="level"/>.</summary>
    public static bool HasNext(int level, int count) => level < count - 1;

    /// <summary>The unlock count after level <paramref name="finished"/> of <paramref name="count"/> is finished with <paramref name="unlocked"/> open.</summary>
    public static int UnlockedAfter(int unlocked, int finished, int count) =>
        finished >= unlocked && HasNext(finished, count) ? finished + 1 : unlocked;

    /// <summary>Records the finish of <paramref name="level"/> of <paramref name="mode"/>: the unlock entry is written only when it rises.</summary>
    public static void Finished(ProfileStore profile, int mode, int level, int count)
    {
        string entry = UnlockEntry(mode);
        int unlocked = profile.GetInt(entry);
        int after = UnlockedAfter(unlocked, level, count);
        if (after != unlocked) profile.SetInt(entry, after);
    }

    /// <summary>
    /// True when <paramref name="mode"/> can be picked: Impossible Tracks always, Fuel once Impossible Tracks' count
    /// passes <see cref="FuelOpensAbove"/>, City Stunts once its own count is above 0.
    /// </summary>
    public static bool IsOpen(ProfileStore profile, int mode) => mode switch
    {
        GameMode.Fuel => profile.GetInt(UnlockEntry(GameMode.ImpossibleTracks)) > FuelOpensAbove,
        GameMode.CityStunts => profile.GetInt(UnlockEntry(GameMode.CityStunts)) > 0,
        _ => true,
    };
}
