using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// How a synthesized engine loop sounds: the firing frequency and the loop's length (a whole number of strokes, so
/// the loop joins without a seam), how bright its harmonics are, how hard each stroke thumps, and how much exhaust
/// noise and rumble ride on it.
/// </summary>
internal sealed record EngineVoice(double Firing, double Seconds, uint Seed, int Harmonics = 8, double Rolloff = 1,
    double Sub = 0.25, double PulseDecay = 180, double Thump = 0.45, float Bark = 0.9f, float Rumble = 0.6f, float Peak = 0.8f)
{
    /// <summary>The track bike's engine: one even voice whose pitch follows the revs.</summary>
    public static readonly EngineVoice Track = new(55, 0.4, 7);

    /// <summary>The City bike's idle: slow, loping strokes with a deep half-rate beat and little top.</summary>
    public static readonly EngineVoice CityIdle = new(45, 0.4, 17, Harmonics: 6, Rolloff: 1.4, Sub: 0.5, PulseDecay: 90, Thump: 0.7, Bark: 1.2f, Rumble: 0.8f);

    /// <summary>The City bike on a closed throttle or just after a shift: a rough, deep growl with a lot of exhaust.</summary>
    public static readonly EngineVoice CityLow = new(40, 0.5, 23, Harmonics: 8, Rolloff: 1.1, Sub: 0.45, PulseDecay: 120, Thump: 0.6, Bark: 1.4f, Rumble: 1f);

    /// <summary>The City bike pulling hard: bright, smooth strokes with strong upper harmonics, a howl as it revs.</summary>
    public static readonly EngineVoice CityHigh = new(50, 0.4, 29, Harmonics: 14, Rolloff: 0.7, Sub: 0.1, PulseDecay: 260, Thump: 0.3, Bark: 0.5f, Rumble: 0.3f, Peak: 0.7f);

    public AudioClip Make(string name)
    {
        int rate = SoundLibrary.SampleRate;
        var s = new Synth(rate, Seconds, loop: true, seed: Seed);
        int cycles = (int)(Firing * Seconds);
        // Slightly uneven strokes sound mechanical rather than electronic.
        float[] strength = new float[cycles];
        for (int c = 0; c < cycles; c++) strength[c] = 0.8f + 0.2f * MathF.Abs(s.Noise());
        // The same noise runs through both passes, so the filters end the loop as they begin it.
        var noise = Noise(s);
        float low = 0, rumble = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < s.Length; i++)
            {
                double t = i / (double)rate;
                double cyc = t * Firing;
                int c = (int)cyc % cycles;
                double within = (cyc - Math.Floor(cyc)) / Firing;
                double v = 0;
                for (int k = 1; k <= Harmonics; k++) v += Math.Sin(2 * Math.PI * Firing * k * t + k * 0.7) * 0.5 / Math.Pow(k, Rolloff);
                v += Sub * Math.Sin(2 * Math.PI * Firing * 0.5 * t);
                float pulse = (float)(Math.Exp(-within * PulseDecay) * strength[c]);
                float x = noise[i];
                low += 0.25f * (x - low);
                rumble += 0.05f * (x - rumble);
                // The second pass writes, so the filters start warm and the seam matches.
                if (pass == 1) s.Buffer[i] = (float)(v * (1 - Thump + Thump * pulse)) + pulse * low * Bark + rumble * Rumble;
            }
        }
        return s.ToClip(name, Peak);
    }

    /// <summary>One loop's worth of the synth's noise, to run through filters more than once.</summary>
    public static float[] Noise(Synth s)
    {
        var noise = new float[s.Length];
        for (int i = 0; i < noise.Length; i++) noise[i] = s.Noise();
        return noise;
    }
}
