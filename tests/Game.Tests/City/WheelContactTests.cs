/*
 * Rides the yard's bike over ground with different tags and reads the dust emitter and sound
 * source on each wheel's effect object. The ground's tag decides which row of the surface table
 * applies, so two tests change it before the throttle goes on. The effects are looked up only
 * after some seconds of riding.
 */
using Engine.Audio;
using Engine.Effects;
using Game.City.Effects;
using Game.Content.Sounds;
using Game.Controls;

namespace Game.Tests.City;

/// <summary>The wheels' dust and tyre sounds from the surface table, over rides in the yard.</summary>
public class WheelContactTests
{
    /// <summary>
    /// Gives null while the wheel has no effect object; the callers' Value then throws, so a
    /// missing effect fails the test before dust or sound is judged.
    /// </summary>
    private static (ParticleEmitter Dust, AudioSource Sound)? Effect(YardFixture f, int wheel) =>
        f.Bike.Particle[wheel] is { } e ? (e.GetComponent<ParticleEmitter>()!, e.GetComponent<AudioSource>()!) : null;

    [Fact]
    public void AHandBrakeSlideOnTheStreet_SmokesAndSquealsAtTheRear_WhileRollingStraightIsQuiet()
    {
        var f = new YardFixture();
        f.Play($"0 press {CityBikeControls.Throttle}");
        f.Seconds(4);
        var rear = Effect(f, 1)!.Value;
        Assert.Equal(WheelContactEffect.Name, f.Bike.Particle[1]!.Name);
        Assert.Same(f.Bike.Transform, f.Bike.Particle[1]!.Transform.Parent);
        Assert.False(rear.Dust.EmissionEnabled);
        Assert.True(rear.Sound.Volume < 0.05f);

        f.Play($"0 press {CityBikeControls.HandBrake}\n0 press {CityBikeControls.Left}");
        f.Seconds(0.5);
        // These are the components fetched before the slide, so the effect already on the wheel
        // has to change its state; a newly made one would not satisfy the checks.
        Assert.True(rear.Dust.EmissionEnabled);
        Assert.Same(SoundLibrary.TyreSkid, rear.Sound.Clip);
        Assert.True(rear.Sound.IsPlaying && rear.Sound.Volume > 0.3f);
        Assert.Equal(f.Bike.bikeSetting.hitGround[0].brakeColor, rear.Dust.StartColor);
        Assert.Null(f.Bike.Particle[2]);
    }

    [Fact]
    public void OnGroundNoRowNames_TheEffectIsMadeButKeepsItsOwnClipAndColour()
    {
        var f = new YardFixture();
        f.Runtime.FindObject("Ground")!.Tag = "ice";
        f.Play($"0 press {CityBikeControls.Throttle}");
        f.Seconds(2);
        var rear = Effect(f, 1)!.Value;
        Assert.Null(rear.Sound.Clip);
        Assert.NotEqual(f.Bike.bikeSetting.hitGround[0].brakeColor, rear.Dust.StartColor);
    }

    [Fact]
    public void OnDustyGround_TheWheelsThrowDustAboveSpeedFive_AtHalfVolume()
    {
        var f = new YardFixture();
        f.Runtime.FindObject("Ground")!.Tag = "dirt";
        f.Play($"0 press {CityBikeControls.Throttle}");
        f.Seconds(3);
        // Checked first because the dust depends on passing this speed; a ride that was too slow
        // is then reported as such and not as missing dust.
        Assert.True(f.Bike.speed > 5f);
        foreach (int wheel in (int[])[0, 1])
        {
            var (dust, sound) = Effect(f, wheel)!.Value;
            Assert.True(dust.EmissionEnabled);
            Assert.Equal(0.5f, sound.Volume);
            Assert.Same(SoundLibrary.GravelRoll, sound.Clip);
        }
    }
}
