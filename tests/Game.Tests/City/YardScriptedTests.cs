/*
 * Plays a table of scripted rides through one test: each entry has a script, a length and a check,
 * and the check judges the finished Ride once all its frames are recorded. Times in a Ride count
 * from the moment the script starts, so they compare directly with the times written in it. Frame
 * and event times are rounded to the same three decimals, which lets a check find the frame of a
 * gear change by equality. Resets have a test of their own.
 */
using System.Numerics;
using Game.City;
using Game.Controls;
using Xunit.Abstractions;

namespace Game.Tests.City;

/// <summary>Scripted rides of the yard's bikes, a run each: reverse, the gearboxes' edges, and the nitro.</summary>
public class YardScriptedTests(ITestOutputHelper output)
{
    /// <summary>
    /// One sample taken after a step. T is in seconds from the ride's start, and Ahead is the
    /// signed distance along the bike's forward axis, negative once it has backed away from its
    /// start.
    /// </summary>
    private sealed record Frame(double T, float Speed, string Gear, bool Backward, float Reserve, float Torque, float Wheelie, float Ahead);

    private sealed record Ride(List<Frame> Frames, List<(double T, string Name)> Events, List<(double T, string From, string To)> Gears);

    private const string Throttle = CityBikeControls.Throttle;
    private const string Back = CityBikeControls.Back;
    private const string Nitro = CityBikeControls.Nitro;
    private const string Swap = CityBikeControls.Swap;

    /// <summary>
    /// Has to be computed on demand: static fields are initialised in the order they are written,
    /// so a field here would read s_cases while it is still null.
    /// </summary>
    public static TheoryData<string> Cases => new(s_cases.Keys);

    /// <summary>
    /// The key names the case in the test run and finds it again in ScriptedRide. Keys must differ,
    /// because with this initializer a repeated one replaces the earlier entry without an error.
    /// </summary>
    private static readonly Dictionary<string, (string Script, bool TurnAround, double Seconds, Action<Ride> Check)> s_cases = new()
    {
        ["standing with back held reverses, no faster than 60"] = (
            $"0.2 press {Back}", true, 12, ride =>
            {
                Assert.All(ride.Frames.Where(f => f.T > 0.5), f => Assert.Equal("R", f.Gear));
                Assert.All(ride.Frames, f => Assert.True(f.Backward));
                Assert.True(ride.Frames[^1].Ahead < -40f, $"backed {-ride.Frames[^1].Ahead:F1} m");
                // The limiter reads the speed at the start of a step, so one step's gain (under 0.5) can carry past it.
                Assert.InRange(ride.Frames.Max(f => f.Speed), 55f, 60.5f);
                // Single frames may run slightly past 60, but the average over the settled part of
                // the ride may not.
                Assert.InRange(ride.Frames.Where(f => f.T > 8).Average(f => f.Speed), 55f, 60f);
            }
        ),
        ["standing in first with back held shifts into reverse"] = (
            $"0.2 tap {Throttle}\n3 press {Back}", true, 8, ride =>
            {
                // The whole sequence is compared, so one extra gear change fails the case. The
                // short tap only takes the bike out of reverse; by 3 s it must be slow enough to
                // go back in.
                Assert.Equal([("R", "1"), ("1", "R")], ride.Gears.Select(g => (g.From, g.To)));
                var reverse = ride.Gears[1].T;
                // Single throws unless exactly one frame carries the change's time, so this relies
                // on the event and the frame of the same step rounding to the same value.
                Assert.True(ride.Frames.Single(f => f.T == reverse).Speed < 1f);
                Assert.All(ride.Frames.Where(f => f.T > reverse), f => Assert.True(f.Backward));
                Assert.True(ride.Frames[^1].Ahead < -10f);
            }
        ),
        ["reverse then throttle shifts to first below speed 5"] = (
            $"0.2 press {Back}\n3 release {Back}\n3 press {Throttle}", true, 9, ride =>
            {
                var first = ride.Gears.First(g => g.T > 1);
                Assert.Equal(("R", "1"), (first.From, first.To));
                Assert.True(ride.Frames.Single(f => f.T == first.T).Speed < 5f);
                // Without this the check for a speed below 5 would prove little: the bike must be
                // reversing at over 20 just before the throttle goes on, and so has to slow down
                // before it shifts.
                Assert.True(ride.Frames.First(f => f.T > 2.9).Speed > 20f, "reversing fast when the throttle went on");
                // Forward in first: the bike comes back up the strip.
                Assert.True(ride.Frames[^1].Ahead > ride.Frames.Single(f => f.T == first.T).Ahead + 5f);
            }
        ),
        ["manual gearbox steps through neutral and refuses a change inside the delay"] = (
            $"0.1 tap {Swap}\n0.5 tap key:PageUp\n1.0 tap key:PageDown\n1.7 tap key:PageDown\n1.9 tap key:PageDown\n2.1 tap key:PageUp\n3.2 tap key:PageUp",
            false, 4, ride =>
            {
                // Of the six key taps five take effect, at 0.5, 1.7, 1.9, 2.1 and 3.2 s. The one
                // at 1.0 s comes half a second after the up-shift and is refused, while those at
                // 1.9 and 2.1 s show that a down-shift imposes no such wait.
                Assert.Equal([("N", "1"), ("1", "N"), ("N", "R"), ("R", "N"), ("N", "1")], ride.Gears.Select(g => (g.From, g.To)));
                Assert.Equal("1", ride.Frames.First(f => f.T > 1.2).Gear);
                Assert.All(ride.Gears, g => Assert.False(g.T is > 0.9 and < 1.5, $"a change at {g.T:F2}, inside the up-shift's second"));
            }
        ),
        ["nitro above 50 empties in 5 s and refills past 20 before burning again"] = (
            $"0.2 press {Throttle}\n4 press {Nitro}", false, 16, ride =>
            {
                // The events are read as on, off and on again: nitro[0] starts the burn, nitro[1]
                // ends it with the reserve empty, and nitro[2] starts the next one while the key
                // is still held.
                var nitro = ride.Events.Where(e => e.Name == "nitro").Select(e => e.T).ToList();
                Assert.True(nitro.Count >= 3, $"{nitro.Count} nitro events");
                Assert.InRange(nitro[1] - nitro[0], 4.9, 5.1);
                // Compared exactly, so a small remainder and a reserve driven below zero both
                // fail.
                Assert.Equal(0f, ride.Frames.Where(f => f.T <= nitro[1]).Min(f => f.Reserve));
                Assert.True(ride.Frames.Last(f => f.T < nitro[2]).Reserve > NitroReserve.Rearm);
                Assert.InRange(nitro[2] - nitro[1], 2.0, 2.2);
                // The strict bounds leave out the frames of the switches themselves, and Reserve >
                // 0 leaves out an emptied one. The torque is 150 here against 120 without nitro.
                Assert.All(ride.Frames.Where(f => f.T > nitro[0] && f.T < nitro[1] && f.Reserve > 0f), f => Assert.Equal(150f, f.Torque));
                Assert.True(ride.Frames.Where(f => f.T > nitro[0] && f.T < nitro[1]).Max(f => f.Wheelie) > 5f, "no wheelie under nitro");
            }
        ),
        ["nitro in first gear changes nothing"] = (
            $"0.1 tap {Swap}\n0.3 tap key:PageUp\n0.5 press {Throttle}\n5 press {Nitro}", false, 9, ride =>
            {
                Assert.Equal([("N", "1")], ride.Gears.Select(g => (g.From, g.To)));
                // Shows that speed is not what holds the nitro back, which leaves the gear as the
                // reason.
                Assert.True(ride.Frames.First(f => f.T > 5).Speed > 50f, "too slow for nitro");
                Assert.DoesNotContain(ride.Events, e => e.Name == "nitro");
                Assert.All(ride.Frames, f => Assert.Equal((100f, 120f, 0f), (f.Reserve, f.Torque, f.Wheelie)));
            }
        ),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ScriptedRide(string name)
    {
        var (script, turnAround, seconds, check) = s_cases[name];
        var f = new YardFixture();
        if (turnAround) f.TurnAround();
        // Time and position are taken after TurnAround, which moves the bike and runs a step, so
        // that jump does not count as distance. No step runs between here and Play, so the
        // script's zero is the ride's zero.
        double start = f.Now;
        var from = f.Bike.Transform.Position;
        var frames = new List<Frame>();
        f.Play(script);
        f.Watch(seconds, () =>
        {
            var b = f.Bike;
            frames.Add(new Frame(Math.Round(f.Now - start, 3), b.speed, b.GearLabel, b.Backward, b.powerShift, b.curTorque, b.Wheelie, f.Ahead(from)));
        });
        // Drops events raised before the ride, such as any from loading the scene or turning the
        // bike.
        var events = f.Events.Where(e => e.Time >= start).Select(e => (Math.Round(e.Time - start, 3), e.Name)).ToList();
        var gears = f.GearChanges.Where(g => g.T >= start).Select(g => (Math.Round(g.T - start, 3), g.From, g.To)).ToList();
        foreach (var g in gears) output.WriteLine($"{g.Item1:F2} {g.From} -> {g.To}");
        foreach (var e in events.Where(e => e.Name != "gear")) output.WriteLine($"{e.Item1:F2} {e.Name}");
        output.WriteLine($"top speed {frames.Max(x => x.Speed):F1}");
        check(new Ride(frames, events, gears));
    }

    //  reset at 1 s ── refused at 2 s ── accepted at 3.1 s
    [Fact]
    public void RestBike_TwiceWithinTwoSeconds_ResetsOnce_AndHopsAFewMetres()
    {
        var f = new YardFixture();
        f.Seconds(1.0);
        // Read after a second of settling, so the hop is measured from the height at which the
        // bike stands on its wheels.
        float rest = f.Bike.Transform.Position.Y;
        // Script times count from now, so the taps fall about 1 s and 2 s into the run, and the
        // second comes too soon after the first to be accepted.
        f.Play($"0 tap {CityBikeControls.Reset}\n1 tap {CityBikeControls.Reset}");
        float top = rest;
        f.Watch(3, () => top = MathF.Max(top, f.Bike.Transform.Position.Y));
        output.WriteLine($"hop {top - rest:F2} m");
        Assert.Single(f.Events, e => e.Name == "reset");
        Assert.InRange(top - rest, 1.5f, 5f);
        // Standing again on its wheels, upright.
        Assert.Equal(rest, f.Bike.Transform.Position.Y, 1);
        Assert.True(Vector3.Dot(f.Bike.Transform.Up, Vector3.UnitY) > 0.99f);

        // The watch ended about 4 s into the run, so this tap comes about 3.2 s after the accepted
        // one and brings the count to two.
        f.Play($"0.2 tap {CityBikeControls.Reset}");
        f.Seconds(0.5);
        Assert.Equal(2, f.Events.Count(e => e.Name == "reset"));
    }
}
