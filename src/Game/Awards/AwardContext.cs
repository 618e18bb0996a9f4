using Engine.Profile;
using Game.Shell;
using Game.Shell.Records;

namespace Game.Awards;

/// <summary>
/// What the award rules read: the profile (records, owned bikes), the moment being checked, how many levels each mode
/// has and bikes the garage sells, and the medal times of a mode's level.
/// </summary>
public sealed record AwardContext(ProfileStore Profile, AwardMoment Moment, int TrackLevels, int CityLevels, int Bikes,
    Func<int, int, MedalTimes?> Medals)
{
    public int LevelsOf(int mode) => mode == GameMode.CityStunts ? CityLevels : TrackLevels;

    /// <summary>Every level of <paramref name="mode"/> has been finished: each keeps a best time.</summary>
    public bool AllCleared(int mode)
    {
        int count = LevelsOf(mode);
        for (int level = 0; level < count; level++)
            if (LevelRecords.BestTimeMs(Profile, mode, level) <= 0) return false;
        return count > 0;
    }

    /// <summary>Every level of <paramref name="mode"/> shows gold.</summary>
    public bool AllGold(int mode)
    {
        int count = LevelsOf(mode);
        for (int level = 0; level < count; level++)
            if (LevelRecords.BestMedal(Profile, mode, level, Medals(mode, level)) != Medal.Gold) return false;
        return count > 0;
    }

    public bool AnyGold()
    {
        foreach (int mode in (ReadOnlySpan<int>)[GameMode.ImpossibleTracks, GameMode.Fuel, GameMode.CityStunts])
            for (int level = 0; level < LevelsOf(mode); level++)
                if (LevelRecords.BestMedal(Profile, mode, level, Medals(mode, level)) == Medal.Gold) return true;
        return false;
    }

    /// <summary>
    /// The most flips kept for any finished track ride: this moment's ride, or the best flips of any track level (a
    /// City level's count is of its stunt flights, not flips).
    /// </summary>
    public int MostFlips()
    {
        int most = Moment.Kind == AwardMomentKind.Ride ? Moment.Flips : 0;
        foreach (int mode in (ReadOnlySpan<int>)[GameMode.ImpossibleTracks, GameMode.Fuel])
            for (int level = 0; level < LevelsOf(mode); level++)
                most = Math.Max(most, LevelRecords.BestFlips(Profile, mode, level));
        return most;
    }

    public bool AllBikesOwned()
    {
        for (int n = 1; n < Bikes; n++)
            if (!ProfileChoices.IsOwned(Profile, ProfileKeys.Bike, n)) return false;
        return true;
    }
}
