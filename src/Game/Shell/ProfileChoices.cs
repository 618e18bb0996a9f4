using System.Globalization;
using Engine.Logging;
using Engine.Profile;

namespace Game.Shell;

/// <summary>
/// Reads the profile entries that pick an item of a list: a level, a bike, a rider, a colour. The profile is a file
/// that people can edit, so a pick outside the list is item 0, with one log line naming the entry; the entry itself
/// is left as it is. Of a list whose items are bought (bikes, riders), item 0 is always owned and item n ≥ 1 exactly
/// when its entry is 1.
/// </summary>
public static class ProfileChoices
{
    /// <summary>The item that <paramref name="entry"/> picks among <paramref name="count"/>, or 0 when it picks none.</summary>
    /// <param name="log">Where a replaced pick is reported; null when another reader of the same entry reports it.</param>
    public static int Index(ProfileStore profile, string entry, int count, GameLog? log)
    {
        int value = profile.GetInt(entry);
        if (value == 0 || (value > 0 && value < count)) return value;
        log?.Log($"Profile entry \"{entry}\" is {Text(value)}, outside 0 to {Text(count - 1)}; 0 is used instead.");
        return 0;
    }

    /// <summary>True when item <paramref name="n"/> is owned: item 0 always, item n ≥ 1 when its entry is exactly 1.</summary>
    public static bool IsOwned(ProfileStore profile, Func<int, string> ownershipEntry, int n) =>
        n == 0 || (n > 0 && profile.GetInt(ownershipEntry(n)) == 1);

    /// <summary>The owned item that <paramref name="entry"/> picks among <paramref name="count"/>, or 0 when it picks none or one not owned.</summary>
    /// <param name="log">Where a replaced pick is reported; null when another reader of the same entry reports it.</param>
    public static int Owned(ProfileStore profile, string entry, int count, Func<int, string> ownershipEntry, GameLog? log)
    {
        int n = Index(profile, entry, count, log);
        if (IsOwned(profile, ownershipEntry, n)) return n;
        string owner = ownershipEntry(n);
        log?.Log($"Profile entry \"{entry}\" is {Text(n)}, which is not owned (\"{owner}\" is {Text(profile.GetInt(owner))}); 0 is used instead.");
        return 0;
    }

    /// <summary>The selected bike: "currentBike" among <paramref name="count"/>, owned by its "bike" + n entry.</summary>
    public static int Bike(ProfileStore profile, int count, GameLog log) =>
        Owned(profile, ProfileKeys.CurrentBike, count, ProfileKeys.Bike, log);

    /// <summary>The selected rider: "currentplayer" among <paramref name="count"/>, owned by its "character" + n entry.</summary>
    /// <param name="log">Where a replaced pick is reported; null when another reader of the same entry reports it.</param>
    public static int Rider(ProfileStore profile, int count, GameLog? log) =>
        Owned(profile, ProfileKeys.CurrentPlayer, count, ProfileKeys.Character, log);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
