using Engine.Audio;

namespace Game.Content.Sounds;

public static partial class SoundLibrary
{
    private static readonly Lazy<AudioClip> _cityIdle = new(() => EngineVoice.CityIdle.Make("city idle"));
    private static readonly Lazy<AudioClip> _cityLow = new(() => EngineVoice.CityLow.Make("city low"));
    private static readonly Lazy<AudioClip> _cityHigh = new(() => EngineVoice.CityHigh.Make("city high"));
    private static readonly Lazy<AudioClip> _tyreSkid = new(MakeTyreSkid);
    private static readonly Lazy<AudioClip> _roadRoll = new(() => MakeRoll("road roll", 0.12f, 0.02f, grit: 0f, seed: 31));
    private static readonly Lazy<AudioClip> _gravelRoll = new(() => MakeRoll("gravel roll", 0.3f, 0.05f, grit: 0.8f, seed: 37));
    private static readonly Lazy<AudioClip> _gravelSkid = new(() => MakeRoll("gravel skid", 0.6f, 0.12f, grit: 1.6f, seed: 41));

    /// <summary>The City bike's three engine layers, seamless loops played with the engine's pitch (1.2 at idle, 2.2 at the up-shift).</summary>
    public static AudioClip CityIdle => _cityIdle.Value;
    public static AudioClip CityLow => _cityLow.Value;
    public static AudioClip CityHigh => _cityHigh.Value;

    /// <summary>A tyre squealing as it slides on asphalt: a wavering tone over hiss, looped.</summary>
    public static AudioClip TyreSkid => _tyreSkid.Value;

    /// <summary>Tyres rolling on asphalt: a soft low roar, looped.</summary>
    public static AudioClip RoadRoll => _roadRoll.Value;

    /// <summary>Tyres rolling on dirt: roar with the crackle of stones, looped.</summary>
    public static AudioClip GravelRoll => _gravelRoll.Value;

    /// <summary>A tyre sliding on dirt: a gritty hiss, looped.</summary>
    public static AudioClip GravelSkid => _gravelSkid.Value;

    // The squeal wavers four times a loop, and its frequency is fitted so the loop holds whole cycles.
    private static AudioClip MakeTyreSkid()
    {
        const double seconds = 1.0;
        var s = new Synth(SampleRate, seconds, loop: true, seed: 43);
        static double Squeal(double t) => 1150 + 90 * Math.Sin(2 * Math.PI * 4 * t) + 40 * Math.Sin(2 * Math.PI * 7 * t);
        double total = 0;
        for (int i = 0; i < s.Length; i++) total += Squeal(i / (double)SampleRate) / SampleRate;
        double fit = Math.Round(total) / total, phase = 0;
        var noise = EngineVoice.Noise(s);
        float band = 0, bandLow = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < s.Length; i++)
            {
                float x = noise[i];
                band += 0.6f * (x - band);
                bandLow += 0.15f * (band - bandLow);
                if (pass == 0) continue;
                double t = i / (double)SampleRate;
                phase += 2 * Math.PI * Squeal(t) * fit / SampleRate;
                double tone = Math.Sin(phase) + 0.35 * Math.Sin(2 * phase) + 0.1 * Math.Sin(3 * phase);
                s.Buffer[i] = (float)(tone * (0.7 + 0.3 * Math.Sin(2 * Math.PI * 4 * t))) * 0.6f + (band - bandLow) * 0.5f;
            }
        }
        return s.ToClip("tyre skid", 0.6f);
    }

    /// <summary>Rolling noise: a low roar (<paramref name="roar"/>), a hiss (<paramref name="hiss"/>) and stones ticking (<paramref name="grit"/>).</summary>
    private static AudioClip MakeRoll(string name, float roar, float hiss, float grit, uint seed)
    {
        var s = new Synth(SampleRate, 1.0, loop: true, seed: seed);
        var noise = EngineVoice.Noise(s);
        var stones = EngineVoice.Noise(s);
        float low = 0, lower = 0, tick = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < s.Length; i++)
            {
                float x = noise[i];
                low += 0.03f * (x - low);
                lower += 0.01f * (low - lower);
                // A stone now and then: a short click that dies in a few milliseconds.
                if (grit > 0f && stones[i] > 0.997f) tick = stones[(i + 1) % stones.Length];
                tick *= 0.93f;
                if (pass == 1) s.Buffer[i] = (low - lower) * roar * 20f + x * hiss + tick * grit * 0.5f;
            }
        }
        return s.ToClip(name, 0.6f);
    }
}
