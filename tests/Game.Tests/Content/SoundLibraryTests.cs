/*
 * Checks the generated sound clips by measuring their samples, with no playback. The theory takes
 * each name from Clips, fetches the clip by reflection and tests range and loudness, then either
 * the loop seam or the ending, depending on the flag. A separate test measures the engine loop's
 * strength at chosen frequencies.
 */
using Engine.Audio;
using Game.Content.Sounds;

namespace Game.Tests.Content;

public class SoundLibraryTests
{
    /// <summary>
    /// The flag says whether the clip is meant to repeat, which decides the final check; a new clip
    /// is tested only once it is listed here.
    /// </summary>
    public static TheoryData<string, bool> Clips => new()
    {
        { nameof(SoundLibrary.EngineLoop), true },
        { nameof(SoundLibrary.Nitro), true },
        { nameof(SoundLibrary.Siren), true },
        { nameof(SoundLibrary.CityIdle), true },
        { nameof(SoundLibrary.CityLow), true },
        { nameof(SoundLibrary.CityHigh), true },
        { nameof(SoundLibrary.TyreSkid), true },
        { nameof(SoundLibrary.RoadRoll), true },
        { nameof(SoundLibrary.GravelRoll), true },
        { nameof(SoundLibrary.GravelSkid), true },
        { nameof(SoundLibrary.MenuMusic), true },
        { nameof(SoundLibrary.GameMusic), true },
        { nameof(SoundLibrary.Checkpoint), false },
        { nameof(SoundLibrary.Crash), false },
        { nameof(SoundLibrary.BoneCrack), false },
        { nameof(SoundLibrary.Refuel), false },
        { nameof(SoundLibrary.GearChange), false },
        { nameof(SoundLibrary.Cheer), false },
        { nameof(SoundLibrary.Click), false },
    };

    /// <summary>
    /// Looks up a public static property; the names come from nameof, so a renamed property breaks
    /// the build instead of failing here.
    /// </summary>
    private static AudioClip Get(string name) => (AudioClip)typeof(SoundLibrary).GetProperty(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_IsAudibleAndInRange_AndLoopsJoinWithoutAClick(string name, bool loop)
    {
        var clip = Get(name);
        var s = clip.Samples;
        Assert.NotEmpty(s);
        // NaN and infinity are rejected explicitly, and full scale is 1 in either direction.
        Assert.All(s, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
        float rms = MathF.Sqrt(s.Sum(v => v * v) / s.Length);
        Assert.True(rms > 0.02f, $"{name} is nearly silent (rms {rms})");
        if (loop)
        {
            // The step across the seam is no bigger than the clip's ordinary steps.
            float seam = MathF.Abs(s[0] - s[^1]);
            // Pairs each sample with its successor. For samples 0, 0.3, 0.1 the steps are 0.3 and
            // 0.2, so the largest is 0.3, and the seam from 0.1 back to 0 passes.
            float largest = s.Zip(s.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
            Assert.True(seam <= largest, $"{name} clicks at its seam: {seam} against {largest}");
        }
        else
        {
            // A one-shot must end near silence, since a cut at a high sample value is heard as a
            // click.
            Assert.True(MathF.Abs(s[^1]) < 0.05f, $"{name} ends abruptly");
        }
    }

    [Fact]
    public void EngineLoop_HasItsFiringFrequencyAsTheStrongestLowComponent()
    {
        var clip = SoundLibrary.EngineLoop;
        // Correlates the clip with a cosine and a sine at f, so the result does not depend on
        // phase. It is not normalised by length, so only ratios within the same clip mean
        // anything.
        double Power(double f)
        {
            double re = 0, im = 0;
            for (int i = 0; i < clip.Samples.Length; i++)
            {
                double a = 2 * Math.PI * f * i / clip.SampleRate;
                re += clip.Samples[i] * Math.Cos(a);
                im += clip.Samples[i] * Math.Sin(a);
            }
            return re * re + im * im;
        }
        double firing = Power(55);
        // Ten times the power is about 3.2 times the amplitude.
        Assert.True(firing > Power(40) * 10 && firing > Power(70) * 10);
    }
}
