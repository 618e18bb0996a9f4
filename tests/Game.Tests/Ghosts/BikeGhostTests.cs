/*
 * Checks that the ghost bike retraces the recorded best ride step by step and that its setting
 * decides whether it is shown. BestRideFixture, shared by the class, holds the recorded frames and
 * the profile folder; each test rides on its own copy of that folder and deletes it when done. The
 * player's bike gets no input, so any movement in the comparison belongs to the ghost.
 */
using System.Numerics;
using Game.Tests.Gameplay;
using Game.Tests.Replays;
using Game.Track.Ghosts;

namespace Game.Tests.Ghosts;

[Collection("Motorcycle")]
public class BikeGhostTests(BestRideFixture best) : IClassFixture<BestRideFixture>
{
    /// <summary>Level 1 again on the profile that keeps the best ride, the player standing still at the start.</summary>
    private static (GameplayFixture Ride, BikeGhost Ghost, string Folder) RideAgain(BestRideFixture best, int ghostOff)
    {
        // The caller owns this copy and must delete it, which is why both tests do so in a finally
        // block.
        string folder = best.CopyFolder();
        var f = new GameplayFixture(level: BestRideFixture.Level, profile: [(GhostSetting.OffEntry, ghostOff)],
            setUp: r => r.Profile = BestRideFixture.OnDisk(r, folder));
        f.SkipToRide();
        return (f, f.Runtime.FindObjectOfType<BikeGhost>()!, folder);
    }

    [Fact]
    public void Ghost_StandsWhereTheBestRideStood_AfterEachStep_WhileThePlayerStandsStill()
    {
        var (f, ghost, folder) = RideAgain(best, ghostOff: 0);
        try
        {
            var start = f.Manager.motorcyleScript!.body!.Transform.Position;
            int compared = 0;
            for (int frame = 0; frame < 600; frame++)
            {
                f.Driver.Step();
                long k = f.Manager.RideSteps;
                // Steps without a recorded frame are skipped; the count after the loop keeps the
                // test from passing on too few comparisons.
                if (!best.Frames.TryGetValue(k, out var then)) continue;
                // The ghost rides shifted along Z by LaneOffset, so the shift is added back before
                // comparing.
                var at = ghost.Transform.Position + new Vector3(0f, 0f, BikeGhost.LaneOffset);
                Assert.True(Vector3.Distance(then.Position, at) < 1e-4f, $"step {k}: the best ride stood at {then.Position}, the ghost at {at}");
                // A quaternion and its negative describe the same turn, hence the absolute value.
                // A dot above 0.99999 allows about half a degree.
                Assert.True(MathF.Abs(Quaternion.Dot(then.Rotation, ghost.Transform.Rotation)) > 0.99999f, $"step {k}: turned otherwise");
                compared++;
            }
            Assert.True(compared > 500, $"only {compared} steps were compared");
            Assert.True(ghost.Transform.Position.X - start.X > 20f, "the ghost never left the start");
            Assert.True(Vector3.Distance(start, f.Manager.motorcyleScript!.body!.Transform.Position) < 1f, "the player's bike was pushed");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The entry switches the ghost off, so 0 shows it and 1 hides it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void GhostSetting_DecidesWhetherASeeThroughBikeRides(int ghostOff, bool shows)
    {
        var (f, _, folder) = RideAgain(best, ghostOff);
        try
        {
            f.Seconds(2);
            bool anyTranslucent = f.Runtime.Rendering.Registry.DynamicRenderers.Any(r => r.SharedMaterial is { Translucent: true });
            Assert.Equal(shows, anyTranslucent);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
