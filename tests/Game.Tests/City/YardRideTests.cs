/*
 * Holds the throttle on the yard's bike and judges the ride from its trace or from state sampled
 * after each frame. ThrottleRide returns a whole run's trace as text with one JSON object a line;
 * one test reads the gear events out of it, another compares two runs with the same seed. The ramp
 * test uses no trace and watches height and wheel contact instead.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Game.City.Yard;
using Game.Controls;
using Xunit.Abstractions;

namespace Game.Tests.City;

/// <summary>Rides of the yard's automatic bike with the throttle held, traced as the command line traces them.</summary>
public class YardRideTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each call builds its own fixture and stream, so two runs share no runtime. The 21 s watched
    /// take in the release at 20.5 s.
    /// </summary>
    private static string ThrottleRide(int seed, out float topSpeed)
    {
        var lines = new MemoryStream();
        var f = new YardFixture(seed, lines);
        f.Play($"0.5 press {CityBikeControls.Throttle}\n20.5 release {CityBikeControls.Throttle}");
        float top = 0f;
        f.Watch(21, () => top = MathF.Max(top, f.Bike.speed));
        topSpeed = top;
        return Encoding.UTF8.GetString(lines.ToArray());
    }

    [Fact]
    public void ThrottleHeldTwentySeconds_ShiftsUpInOrder_NeverTwiceWithinASecond_AndStaysUnderTheLimit()
    {
        string trace = ThrottleRide(seed: 4, out float top);
        var gears = trace.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("name").GetString() == "gear")
            .Select(e => (T: e.GetProperty("t").GetDouble(), From: e.GetProperty("from").GetString(), To: e.GetProperty("to").GetString()))
            .ToList();
        foreach (var g in gears) output.WriteLine($"{g.T:F2} {g.From} -> {g.To}");
        output.WriteLine($"top speed {top:F1}");

        // Standing in reverse (the automatic bike's gear 0), the throttle first puts it in first.
        Assert.Equal(("R", "1"), (gears[0].From, gears[0].To));
        var ups = gears.Skip(1).Take(3).Select(g => (g.From, g.To)).ToList();
        Assert.Equal([("1", "2"), ("2", "3"), ("3", "4")], ups);
        // Zipping the list with itself moved on by one pairs each change with the next, so four
        // changes give three gaps. The 1e-6 absorbs rounding in the times.
        Assert.All(gears.Zip(gears.Skip(1)), pair => Assert.True(pair.Second.T - pair.First.T >= 1.0 - 1e-6,
            $"{pair.First.To} at {pair.First.T:F2}, {pair.Second.To} at {pair.Second.T:F2}"));
        // R counts as 0, so R to 1 passes as 1 > 0. A change into R or N fails as well, because
        // int.Parse throws on the letter.
        Assert.All(gears, g => Assert.True(int.Parse(g.To!) > int.Parse(g.From == "R" ? "0" : g.From!), $"down-shift {g.From}→{g.To}"));
        Assert.InRange(top, 100f, 219.99f);
    }

    [Fact]
    public void SameSeed_SameTrace()
    {
        string first = ThrottleRide(seed: 9, out _);
        string second = ThrottleRide(seed: 9, out _);
        // Makes sure the run traced something, since two empty traces would also be equal.
        Assert.Contains("\"gear\"", first);
        Assert.Equal(first, second);
    }

    [Fact]
    public void OverTheRamp_TheBikeFlies_LandsOnItsWheelsAndRidesOn()
    {
        var f = new YardFixture();
        var body = f.Bike.myRigidbody!;
        // Only X is replaced, so the bike lines up with the ramp and keeps its height and its
        // place along the strip.
        body.Position = body.Position with { X = YardGround.RampCentre.X };
        f.Driver.Step(1);
        f.Play($"0 press {CityBikeControls.Throttle}");
        float top = 0f, airborne = 0f;
        f.Watch(8, () =>
        {
            top = MathF.Max(top, f.Bike.Transform.Position.Y);
            // Adds 0.02 s for each frame with both wheels off the ground, so 50 such frames read
            // as 1 s. The sum is in seconds only while a step lasts 0.02 s.
            if (!f.Bike.wheels![0].collider.IsGrounded && !f.Bike.wheels[1].collider.IsGrounded) airborne += 0.02f;
        });
        output.WriteLine($"top {top:F2} m, {airborne:F2} s in the air");
        Assert.InRange(top, 4f, 8f);
        Assert.InRange(airborne, 0.3f, 1.5f);
        Assert.True(f.Bike.grounded && f.Bike.wheels![0].collider.IsGrounded);
        // The dot product of two unit vectors is the cosine of the angle between them; 0.98 allows
        // a lean of about 11 degrees.
        Assert.True(Vector3.Dot(f.Bike.Transform.Up, Vector3.UnitY) > 0.98f);
        Assert.True(f.Bike.Transform.Position.Z > YardGround.RampCentre.Z + 60f);
    }
}
