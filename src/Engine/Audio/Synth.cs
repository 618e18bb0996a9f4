namespace Engine.Audio;

/// <summary>
/// Small building blocks for sounds made in code: a buffer of samples that notes, noise and pulses are added into,
/// wrapping round its end when it is a loop so nothing clicks at the seam.
/// </summary>
public sealed class Synth(int sampleRate, double seconds, bool loop, uint seed = 1)
{
    public readonly int Rate = sampleRate;
    public readonly float[] Buffer = new float[(int)Math.Round(seconds * sampleRate)];
    public readonly bool IsLoop = loop;
    private uint _noise = seed == 0 ? 1u : seed;

    public int Length => Buffer.Length;

    /// <summary>Deterministic white noise in −1..1.</summary>
    public float Noise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }

    public void Add(int index, float value)
    {
        if (IsLoop) Buffer[((index % Length) + Length) % Length] += value;
        else if (index >= 0 && index < Length) Buffer[index] += value;
    }

    /// <summary>
    /// A note: <paramref name="harmonics"/>[k] is the amplitude of harmonic k+1; attack then exponential decay to
    /// <paramref name="sustain"/>, held for <paramref name="duration"/>, then released.
    /// </summary>
    public void Note(double start, double duration, double freq, float amp, float[] harmonics,
        double attack = 0.01, double decay = 0.2, float sustain = 0.6f, double release = 0.1, double vibratoHz = 0, double vibratoDepth = 0)
    {
        int s0 = (int)(start * Rate);
        int n = (int)((duration + release) * Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double env = t < attack ? t / attack : sustain + (1 - sustain) * Math.Exp(-(t - attack) / Math.Max(decay, 1e-4));
            if (t > duration) env *= Math.Max(0, 1 - (t - duration) / release);
            double f = freq * (1 + vibratoDepth * Math.Sin(2 * Math.PI * vibratoHz * t));
            phase += 2 * Math.PI * f / Rate;
            double v = 0;
            for (int k = 0; k < harmonics.Length; k++)
            {
                if (freq * (k + 1) > Rate * 0.45) break;
                v += harmonics[k] * Math.Sin(phase * (k + 1));
            }
            Add(s0 + i, (float)(v * env * amp));
        }
    }

    /// <summary>A struck sound: partials at the given frequency ratios, each decaying on its own (bells, clanks, plucks).</summary>
    public void Strike(double start, double freq, float amp, double[] ratios, double decay)
    {
        int s0 = (int)(start * Rate);
        int n = (int)(decay * 6 * Rate);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double v = 0;
            for (int k = 0; k < ratios.Length; k++)
                v += Math.Sin(2 * Math.PI * freq * ratios[k] * t) * Math.Exp(-t * (k + 1) / decay) / (k + 1);
            double attack = Math.Min(1, t / 0.002);
            Add(s0 + i, (float)(v * amp * attack));
        }
    }

    /// <summary>Noise through a one-pole low-pass whose cutoff glides from <paramref name="cutFrom"/> to <paramref name="cutTo"/> Hz.</summary>
    public void NoiseBurst(double start, double duration, float amp, double cutFrom, double cutTo, double attack = 0.002, double decay = 0.1, bool highPass = false)
    {
        int s0 = (int)(start * Rate);
        int n = (int)(duration * Rate);
        float low = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double cut = cutFrom + (cutTo - cutFrom) * (t / duration);
            float a = (float)(1 - Math.Exp(-2 * Math.PI * cut / Rate));
            float x = Noise();
            low += a * (x - low);
            double env = Math.Min(1, t / attack) * Math.Exp(-t / decay);
            Add(s0 + i, (float)((highPass ? x - low : low) * env * amp));
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak = 0.9f)
    {
        float max = 0;
        foreach (var v in Buffer) max = Math.Max(max, Math.Abs(v));
        if (max > 0)
            for (int i = 0; i < Buffer.Length; i++) Buffer[i] *= peak / max;
        return new AudioClip(name, Buffer, Rate);
    }

    public static readonly float[] Sine = [1f];
    public static readonly float[] Soft = [1f, 0.35f, 0.12f, 0.05f];
    public static readonly float[] Saw = [1f, 0.5f, 0.33f, 0.25f, 0.2f, 0.16f, 0.14f, 0.12f];
    public static readonly float[] Square = [1f, 0f, 0.33f, 0f, 0.2f, 0f, 0.14f];
}
