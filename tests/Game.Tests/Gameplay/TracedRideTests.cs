/*
 * Rides level zero twice on autopilot, once without a trace and once with a TraceWriter, and
 * compares the outcomes. Both rides go through the same helper with four forced respawns, so the
 * trace is the only difference between them. The traced ride's output is then read back to check
 * the advert event.
 */
using System.Text;
using System.Text.Json;
using Engine.Logging;
using Game.Track.Gameplay;

namespace Game.Tests.Gameplay;

/// <summary>The trace only watches: a ride traced and the same ride untraced end the same way.</summary>
[Collection("Motorcycle")]
public class TracedRideTests
{
    /// <summary>
    /// Records compare by value, so one assert covers all three results.
    /// </summary>
    private sealed record Ride(bool Finished, int Coins, int Respawns);

    private static Ride RideLevelZeroWithFourFalls(Func<Engine.Hosting.Runtime, TraceWriter>? trace)
    {
        var f = new GameplayFixture(level: 0, autopilot: true, trace: trace);
        f.SkipToRide();
        for (int fall = 0; fall < 4; fall++)
        {
            f.Seconds(1.5);
            // What every fall asks for; the fourth one also asks for an advert.
            f.Manager.Respawn();
            f.Seconds(GameplayManager.RespawnSeconds + 0.1);
        }
        // Gives false if no coins are paid within 120 s.
        bool finished = f.Driver.RunUntil(() => f.Count("coins paid") > 0, 120);
        return new Ride(finished, f.Runtime.Profile.GetInt("TotalCoins"), f.Count("respawn"));
    }

    [Fact]
    public void RideWithFourFalls_Traced_FinishesAndPaysAsUntraced()
    {
        var lines = new MemoryStream();
        var log = GameLog.Silent();
        var told = new List<string>();
        // The writer gets this log, so an error line it reports ends up in the list and fails the
        // test.
        log.LineWritten += (line, isError) => { if (isError) told.Add(line); };

        var untraced = RideLevelZeroWithFourFalls(trace: null);
        var traced = RideLevelZeroWithFourFalls(runtime => new TraceWriter(lines, () => runtime.Clock.Now, log, ownsStream: false));

        Assert.Equal(new Ride(true, untraced.Coins, 4), traced);
        Assert.True(untraced.Finished);
        Assert.True(untraced.Coins >= 3000, $"paid {untraced.Coins}");
        Assert.Empty(told);
        // The trace is one JSON object per line; Single fails on no advert as well as on two.
        var advert = Encoding.UTF8.GetString(lines.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Single(l => l.GetProperty("name").GetString() == "advert asked");
        Assert.Equal("interstitial", advert.GetProperty("advert").GetString());
        Assert.Equal(4, advert.GetProperty("respawn").GetInt32());
    }
}
