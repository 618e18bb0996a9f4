/*
 * Checks the flashing lights and siren of the police bike, first on a bare object and then through
 * the yard's controls. Rig builds a runtime with one red light, one blue light and a siren, and
 * the tests push it forward a frame at a time in microseconds. Each frame's lights are read as a
 * short text and compared with the pattern entry for the current lightNum. The last test uses the
 * full yard instead, to show that the lights button reaches the manual bike.
 */
using Engine.Hosting;
using Engine.Rendering;
using Game.City.Effects;
using Game.Content.Sounds;
using Game.Controls;

namespace Game.Tests.City;

/// <summary>The police bike's 12-step flashing pattern and its siren, at more than one frame rate.</summary>
public class PoliceLightsTests
{
    /// <summary>
    /// Rethrowing component exceptions makes an error inside the lights fail the test at the frame
    /// where it happens.
    /// </summary>
    private sealed class Rig
    {
        public Rig()
        {
            Runtime = new Runtime(seed: 3) { RethrowComponentExceptions = true };
            var obj = Runtime.CreateObject("PoliceBike");
            Lights = obj.AddComponent<PoliceLights>();
            Red = obj.CreateChild("Red").AddComponent<Light>();
            Blue = obj.CreateChild("Blue").AddComponent<Light>();
            Lights.RedLights = [Red];
            Lights.BlueLights = [Blue];
            Siren = obj.AddComponent<Engine.Audio.AudioSource>();
            Siren.Loop = true;
            Siren.PlayOnAwake = false;
            Lights.policeAudioSource = Siren;
            Lights.policeAudioClips = [SoundLibrary.Siren];
        }

        public Runtime Runtime { get; }
        public PoliceLights Lights { get; }
        public Light Red { get; }
        public Light Blue { get; }
        public Engine.Audio.AudioSource Siren { get; }

        /// <summary>
        /// Gives both lights as one text, so a wrong overlap shows up as RB, which no pattern entry
        /// matches.
        /// </summary>
        public string Shown => Red.Enabled ? (Blue.Enabled ? "RB" : "R") : Blue.Enabled ? "B" : "-";
    }

    //  step  1  2  3  4  5  6  7  8  9 10 11 12
    //        R  -  R  -  B  -  B  -  -  -  -  -     each 0.05 s: 0.6 s a pattern
    private static readonly string[] s_pattern = ["R", "-", "R", "-", "B", "-", "B", "-", "-", "-", "-", "-"];

    [Theory]
    [InlineData(50)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(30)]
    public void ThePattern_RunsItsTwelveStepsIn0_6Seconds_AtAnyFrameRate(int fps)
    {
        var rig = new Rig();
        // Whole microseconds, cut down: 60 frames a second gives 16666. The expected count below
        // uses this cut value, so the rounding does not add up to an error.
        long frame = 1_000_000 / fps;
        // One frame runs before lightNum is first read, so counting starts from a pattern that is
        // already going.
        rig.Runtime.Frame(frame);
        int frames = (int)Math.Round(1.2 * fps);
        int steps = 0, last = rig.Lights.lightNum;
        // About two whole patterns: every frame shows what its step should, and a step goes by every 0.05 s.
        for (int i = 0; i < frames; i++)
        {
            rig.Runtime.Frame(frame);
            int step = rig.Lights.lightNum;
            // Adding 12 before the remainder handles the wrap: from 12 to 1 is (1 - 12 + 12) % 12
            // = 1 step. Even at 30 frames a second a frame is shorter than 0.05 s, so a whole lap
            // cannot slip by unseen.
            steps += (step - last + 12) % 12;
            last = step;
            Assert.Equal(s_pattern[step - 1], rig.Shown);
        }
        // 20 steps a second: at 50 frames a second, 60 frames of 20000 µs are 1.2 s and so 24
        // steps. One step either way is allowed because the count can start and end partway
        // through a step.
        double expected = frames * frame / 1e6 * 20;
        Assert.True(Math.Abs(steps - expected) <= 1, $"{steps} steps in {frames} frames, {expected:F2} expected");
        Assert.True(rig.Siren.IsPlaying && !rig.Siren.Mute);
    }

    [Fact]
    public void SwitchedOff_TheSirenIsMuted_AndBothGroupsGoDarkAtOnce()
    {
        var rig = new Rig();
        rig.Runtime.Frame(20_000);
        while (rig.Shown != "R") rig.Runtime.Frame(20_000);
        // Switched off while red is lit, so the dark result on the next frame comes from the
        // switch and not from a dark step.
        rig.Lights.activeLight = false;
        rig.Runtime.Frame(20_000);
        Assert.Equal("-", rig.Shown);
        Assert.True(rig.Siren.Mute);
        int step = rig.Lights.lightNum;
        // A single long frame of 0.6 s; the step must stay where it stopped while the lights are
        // off.
        rig.Runtime.Frame(20_000 * 30);
        Assert.Equal(step, rig.Lights.lightNum);
        Assert.Equal("-", rig.Shown);
    }

    [Fact]
    public void TheYardsLightsButton_SwitchesThePoliceBikesLights_OnAndOff()
    {
        var f = new YardFixture();
        // The swap has to come first, so that the lights button acts on the manual bike, the one
        // that carries the police lights.
        f.Play($"0 tap {CityBikeControls.Swap}\n0.2 tap {CityBikeControls.Lights}");
        f.Seconds(0.5);
        var lights = f.Manual.GetComponent<PoliceLights>()!;
        Assert.True(lights.activeLight);
        // One lit light is enough, since the pattern never shows red and blue together.
        Assert.Contains(lights.RedLights.Concat(lights.BlueLights), l => l.Enabled);
        f.Play($"0 tap {CityBikeControls.Lights}");
        f.Seconds(0.2);
        Assert.False(lights.activeLight);
        Assert.All(lights.RedLights.Concat(lights.BlueLights), l => Assert.False(l.Enabled));
        Assert.True(lights.policeAudioSource!.Mute);
    }
}
