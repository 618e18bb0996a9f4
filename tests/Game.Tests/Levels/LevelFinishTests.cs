/*
 * Rides the track levels with the autopilot, once from the start to the finish and once from each
 * route point to the next. Each case builds its own LevelRide, skips the fly-over and then steps
 * the runtime until a condition holds or a time limit in seconds runs out. The rehearsal host's
 * respawn counter is what tells a crash from a stall.
 */
using Game.Track.Levels.Format;
using Xunit.Abstractions;

namespace Game.Tests.Levels;

[Collection("Motorcycle")]
public class LevelFinishTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(LevelIndices.All), MemberType = typeof(LevelIndices))]
    public void Autopilot_FinishesLevel_WithBikeZero(int level)
    {
        var ride = new LevelRide(level);
        ride.SkipToRide();
        Assert.NotNull(ride.Host.StartedAt);
        // The limit grows with the course: a finish at x = 400 allows 40 + 400 / 4 = 140 s.
        double limit = 40 + TrackLevels.Get(level).Finish!.X / 4.0;
        bool done = ride.Driver.RunUntil(() => ride.Host.Finished, limit);
        float x = ride.Bike?.body?.Transform.Position.X ?? float.NaN;
        output.WriteLine($"level {level}: finished {done} in {ride.Host.FinishedAt - ride.Host.StartedAt:F1} s, {ride.Host.Respawns} respawns, last x {x:F1}");
        Assert.True(done, $"level {level}: not finished in {limit:F0} s; bike at x = {x:F1} after {ride.Host.Respawns} respawns");
        Assert.Equal(0, ride.Host.Respawns);
        // Every route point but the last (which never counts) was passed close enough for the route marker to count it.
        Assert.Equal(TrackLevels.Get(level).Route.Count - 1, ride.Bike!.script!.counter);
    }

    /// <summary>A respawn is never a trap: from every route point a fresh bike, starting from rest, reaches the next one.</summary>
    [Theory]
    [MemberData(nameof(LevelIndices.All), MemberType = typeof(LevelIndices))]
    public void FromEveryRoutePoint_AFreshBikeReachesTheNext(int level)
    {
        var ride = new LevelRide(level);
        ride.SkipToRide();
        var route = TrackLevels.Get(level).Route;
        var stuck = new List<string>();
        for (int k = 0; k + 1 < route.Count; k++)
        {
            ride.Host.RespawnAt(k);
            ride.Driver.Step();
            // Read after the requested respawn and one step, so only a later rise of the counter
            // is taken for a crash.
            int before = ride.Host.Respawns;
            float next = route[k + 1];
            // The wait also ends on a respawn, so a true result alone doesn't mean the next point
            // was passed; the counter is compared again below.
            bool reached = ride.Driver.RunUntil(() => ride.Host.Respawns != before || (ride.Bike?.body?.Transform.Position.X ?? 0f) > next, 25);
            if (!reached || ride.Host.Respawns != before)
                stuck.Add($"from point {k} (x = {route[k]}) the bike {(ride.Host.Respawns != before ? "crashed" : "stalled")} at x = {ride.Bike?.body?.Transform.Position.X:F1}");
        }
        Assert.True(stuck.Count == 0, $"level {level}: " + string.Join("; ", stuck));
    }
}
