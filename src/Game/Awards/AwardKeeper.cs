using Engine.Hosting;
using Game.City.Levels.Format;
using Game.Content.Bikes;
using Game.Shell.Records;
using Game.Track.Levels.Format;
using Game.Track.Replays;

namespace Game.Awards;

/// <summary>
/// The one place awards are checked, called at the moments one can be earned: a finished ride, a City stunt flight, a
/// purchase. Each newly earned award is kept in the profile, named in the trace and shown as a toast. A replay being
/// watched earns nothing.
/// </summary>
public static class AwardKeeper
{
    public static IReadOnlyList<Award> Check(Runtime runtime, AwardMoment moment)
    {
        if (RideReplays.Watching(runtime) is not null) return [];
        var earned = AwardBook.Earn(ContextOf(runtime, moment), runtime.Log);
        foreach (var award in earned)
        {
            runtime.RaiseGameEvent("award", ("id", award.Id));
            AwardToasts.Of(runtime).Enqueue(award);
        }
        return earned;
    }

    public static AwardContext ContextOf(Runtime runtime, AwardMoment moment) =>
        new(runtime.Profile, moment, TrackLevels.Count, CityLevels.Count, TrackBikes.Count, (mode, level) => LevelMedals.For(runtime, mode, level));
}
