/*
 * Rides the yard bike by script and compares the volumes and pitches of its sound sources with the
 * engine speed, gear and nitro state. Trace turns a stretch of riding into a list of Samples, and
 * the engine tests then filter that list by gear, pitch or time and judge each group. The nitro
 * test records its roar's volume and playing state in the same way, across the moment the button
 * is released.
 */
using Game.City.Effects;
using Game.Controls;
using Xunit.Abstractions;

namespace Game.Tests.City;

/// <summary>The City bike's engine layers and nitro roar over scripted rides, traced a physics step at a time.</summary>
public class EngineSoundTests(ITestOutputHelper output)
{
    /// <summary>
    /// One step's readings taken together, so that sound and engine state in a check belong to the
    /// same moment. T is on the fixture's clock, as are the gear change times it is compared with.
    /// </summary>
    private sealed record Sample(double T, string Gear, float Rpm, float Pitch, float Idle, float Low, float High, float HighPitch);

    /// <summary>
    /// Advances the fixture by the given time while it records, so anything read from the bike
    /// afterwards is its state at the end of the trace.
    /// </summary>
    private static List<Sample> Trace(YardFixture f, double seconds)
    {
        var samples = new List<Sample>();
        var s = f.Bike.bikeSounds;
        f.Watch(seconds, () => samples.Add(new Sample(f.Now, f.Bike.GearLabel, f.Bike.motorRPM, f.Bike.Pitch,
            s.IdleEngine!.Volume, s.LowEngine!.Volume, s.HighEngine!.Volume, s.HighEngine.Pitch)));
        return samples;
    }

    [Fact]
    public void UnderThrottle_PitchFollowsTheRevs_TheIdleFades_AndEachShiftBringsInTheLowLayer()
    {
        var f = new YardFixture();
        f.Play($"0.5 press {CityBikeControls.Throttle}");
        var trace = Trace(f, 12);
        foreach (var x in trace.Where((_, i) => i % 25 == 0)) output.WriteLine($"{x.T:F2} {x.Gear} rpm {x.Rpm:F0} pitch {x.Pitch:F2} idle {x.Idle:F2} low {x.Low:F3} high {x.High:F3}");

        // Reverse and neutral are left out because the pitch and layer rules below are checked for
        // forward gears only.
        var inGear = trace.Where(x => x.Gear is not ("R" or "N")).ToList();
        // An engine speed of 4000 gives 3300 / 3300 + 1.2 = 2.2. Below about 40 the sum drops
        // under 1 and the clamp holds it there.
        Assert.All(inGear, x => Assert.Equal(Math.Clamp((x.Rpm - 700f) / 3300f + 1.2f, 1f, 10f), x.Pitch, 4));
        Assert.All(inGear, x => Assert.Equal(x.Pitch, x.HighPitch));
        Assert.Contains(inGear, x => x.Pitch > 2f);
        // Revving hard the idle layer is all but gone and the high layer carries the sound.
        var revving = inGear.Where(x => x.Pitch > 2f).ToList();
        // A pitch above 2 means an engine speed above 3340. The first five such samples are
        // skipped to give the idle layer time to fade.
        Assert.All(revving.Skip(5), x => Assert.True(x.Idle < 0.1f, $"idle {x.Idle} at pitch {x.Pitch}"));

        // The change out of reverse is the bike setting off, so only shifts between forward gears
        // count towards the two needed.
        var shifts = f.GearChanges.Where(g => g.From != "R").ToList();
        Assert.True(shifts.Count >= 2);
        foreach (var shift in shifts)
        {
            // Within the 0.2 s the shift lasts the low layer takes over; 0.4 s later the high one is back.
            var during = trace.Where(x => x.T > shift.T && x.T <= shift.T + 0.2).ToList();
            var after = trace.First(x => x.T >= shift.T + 0.4);
            Assert.Contains(during, x => x.Low > x.High);
            Assert.True(after.High > after.Low, $"{shift.From}→{shift.To} at {shift.T:F2}: high {after.High}, low {after.Low}");
        }
    }

    [Fact]
    public void InNeutral_TheIdleMixPlays_HoweverHardTheEngineRevs()
    {
        var f = new YardFixture();
        // The swap puts the manual bike in use, and it starts in neutral; the throttle follows 0.2
        // s later and revs it without engaging a gear.
        f.Play($"0 tap {CityBikeControls.Swap}\n0.2 press {CityBikeControls.Throttle}");
        f.Seconds(0.1);
        Assert.Equal("N", f.Bike.GearLabel);
        var trace = Trace(f, 3);
        Assert.True(trace[^1].Rpm > 1000f, $"revs {trace[^1].Rpm}");
        // The last 50 samples cover the final second at 0.02 s a step.
        Assert.All(trace.TakeLast(50), x => Assert.Equal("N", x.Gear));
        var last = trace[^1];
        Assert.Equal(EngineSound.IdleMix, last.Idle, 3);
        Assert.Equal(EngineSound.IdleMix, last.Low, 3);
        Assert.Equal(0f, last.High, 3);
    }

    [Fact]
    public void TheNitroRoar_SwellsWhileBurning_AndStopsOnlyOnceSilent()
    {
        var f = new YardFixture();
        f.Play($"0 press {CityBikeControls.Throttle}\n6 press {CityBikeControls.Nitro}\n7 release {CityBikeControls.Nitro}");
        // Stops 0.1 s before the release, while the nitro still burns. The six seconds of throttle
        // come first because nitro needs gear 2 or higher and a speed above 50.
        f.Seconds(6.9);
        var roar = f.Bike.bikeSounds.nitro!;
        var flame = f.Bike.bikeParticles.shiftParticle1!;
        Assert.True(f.Bike.shifting, $"nitro at speed {f.Bike.speed:F0} in gear {f.Bike.GearLabel}");
        Assert.True(roar.IsPlaying && roar.Volume > 0.8f);
        Assert.True(flame.EmissionRate > 30f);
        var volumes = new List<(float Volume, bool Playing)>();
        f.Watch(1, () => volumes.Add((roar.Volume, roar.IsPlaying)));
        // It fades at 2 a second, so half a second after the release it is silent and stopped; it plays while it sounds.
        Assert.All(volumes.Where(v => v.Volume > 0f), v => Assert.True(v.Playing));
        Assert.All(volumes.Where(v => !v.Playing), v => Assert.Equal(0f, v.Volume));
        Assert.False(roar.IsPlaying);
        Assert.True(flame.EmissionRate < 1f);
    }
}
