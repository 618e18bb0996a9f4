using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Logging;
using Engine.Profile;
using Game.Shell;

namespace Game.Awards;

/// <summary>
/// The game's awards in the order the awards screen lists them, and how they are kept: "Award" + id is 1 once earned.
/// The profile is a file people can edit, so any other value than 0 or 1 counts as not earned, with one log line per
/// entry; a rule that holds then earns it again and writes 1 over it. Earning pays nothing and changes no play.
/// </summary>
public static class AwardBook
{
    public static IReadOnlyList<Award> All { get; } =
    [
        new("FirstFlip", "FIRST FLIP", "Land a flip and finish the ride.", c => c.MostFlips() >= 1),
        new("TenFlips", "FLIP FRENZY", "Land ten flips in one ride.", c => c.MostFlips() >= 10),
        new("FirstGold", "GOLD RUSH", "Win a gold medal on any level.", c => c.AnyGold()),
        new("TracksCleared", "IMPOSSIBLE, DONE", "Finish every Impossible Tracks level.", c => c.AllCleared(GameMode.ImpossibleTracks)),
        new("FuelCleared", "RUNNING ON FUMES", "Finish every Fuel level.", c => c.AllCleared(GameMode.Fuel)),
        new("CityCleared", "KEY TO THE CITY", "Finish every City Stunts level.", c => c.AllCleared(GameMode.CityStunts)),
        new("TracksGold", "GOLDEN TRACKS", "Win gold on every Impossible Tracks level.", c => c.AllGold(GameMode.ImpossibleTracks)),
        new("FuelGold", "GOLDEN TANK", "Win gold on every Fuel level.", c => c.AllGold(GameMode.Fuel)),
        new("CityGold", "GOLDEN CITY", "Win gold on every City Stunts level.", c => c.AllGold(GameMode.CityStunts)),
        new("StuntFlight", "SKY RIDER", "Fly off a City Stunts ramp.", c => c.Moment.Kind == AwardMomentKind.StuntFlight),
        new("FirstPurchase", "BIG SPENDER", "Buy something with coins.",
            c => c.Moment.Kind == AwardMomentKind.Purchase || AnyBikeBought(c)),
        new("AllBikes", "FULL GARAGE", "Own every bike in the garage.", c => c.AllBikesOwned()),
    ];

    private static readonly ConditionalWeakTable<ProfileStore, HashSet<string>> s_reported = new();

    /// <summary>True when <paramref name="award"/> is earned in <paramref name="profile"/>.</summary>
    public static bool IsEarned(ProfileStore profile, Award award, GameLog? log)
    {
        int value = profile.GetInt(award.Entry);
        if (value is 0 or 1) return value == 1;
        if (log is not null && s_reported.GetOrCreateValue(profile).Add(award.Entry))
            log.Log($"Profile entry \"{award.Entry}\" is {value.ToString(CultureInfo.InvariantCulture)}, not 0 or 1; the award counts as not earned.");
        return false;
    }

    /// <summary>The awards not yet earned whose rules hold now, written as earned in one durable write, in list order.</summary>
    public static List<Award> Earn(AwardContext context, GameLog? log)
    {
        var earned = new List<Award>();
        foreach (var award in All)
            if (!IsEarned(context.Profile, award, log) && award.Rule(context)) earned.Add(award);
        if (earned.Count == 0) return earned;
        var entries = new (string Key, int Value)[earned.Count];
        for (int i = 0; i < earned.Count; i++) entries[i] = (earned[i].Entry, 1);
        context.Profile.SetInts(entries);
        return earned;
    }

    // A bike bought before awards existed was a coin purchase too.
    private static bool AnyBikeBought(AwardContext c)
    {
        for (int n = 1; n < c.Bikes; n++)
            if (ProfileChoices.IsOwned(c.Profile, ProfileKeys.Bike, n)) return true;
        return false;
    }
}
