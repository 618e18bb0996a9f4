/*
 * Builds the short effects and some loops in code, and holds the sample rate that the synthesis
 * works at. Each property reads a lazy field, and the first read runs the matching Make method.
 * That method creates a Synth of a fixed length, layers strikes, notes, noise bursts or
 * hand-computed samples into it, and turns the result into a named clip. The later reads return
 * that same clip, so callers share one instance.
 */
using Engine.Audio;

namespace Game.Content.Sounds;

/// <summary>The game's sounds, synthesized on first use (no sound files): effects here, music in the other part.</summary>
public static partial class SoundLibrary
{
    /// <summary>The output's own rate, so the clips play without resampling.</summary>
    public const int SampleRate = AudioSystem.OutputRate;

    /// <summary>
    /// Lazy's default mode lets one thread run the factory while other readers wait. If the factory
    /// throws, the exception is kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<AudioClip> _engine = new(MakeEngineLoop);
    private static readonly Lazy<AudioClip> _checkpoint = new(MakeCheckpoint);
    private static readonly Lazy<AudioClip> _crash = new(MakeCrash);
    private static readonly Lazy<AudioClip> _boneCrack = new(MakeBoneCrack);
    private static readonly Lazy<AudioClip> _refuel = new(MakeRefuel);
    private static readonly Lazy<AudioClip> _gearChange = new(MakeGearChange);
    private static readonly Lazy<AudioClip> _nitro = new(MakeNitro);
    private static readonly Lazy<AudioClip> _siren = new(MakeSiren);
    private static readonly Lazy<AudioClip> _cheer = new(MakeCheer);
    private static readonly Lazy<AudioClip> _click = new(MakeClick);

    /// <summary>A seamless engine loop at idle; play it looped and raise <see cref="AudioSource.Pitch"/> with revs (0.5..2).</summary>
    public static AudioClip EngineLoop => _engine.Value;
    /// <summary>
    /// The first read synthesizes on the calling thread, so reading it early moves that cost away
    /// from the moment of play.
    /// </summary>
    public static AudioClip Checkpoint => _checkpoint.Value;
    public static AudioClip Crash => _crash.Value;
    public static AudioClip BoneCrack => _boneCrack.Value;
    public static AudioClip Refuel => _refuel.Value;
    public static AudioClip GearChange => _gearChange.Value;

    /// <summary>A seamless burner hiss and roar, looped while nitro burns.</summary>
    public static AudioClip Nitro => _nitro.Value;

    /// <summary>A seamless two-tone wail.</summary>
    public static AudioClip Siren => _siren.Value;
    public static AudioClip Cheer => _cheer.Value;
    public static AudioClip Click => _click.Value;

    // 22 firing strokes of 55 Hz in 0.4 s: a whole number of cycles, so the loop joins without a seam.
    private static AudioClip MakeEngineLoop() => EngineVoice.Track.Make("engine");

    private static AudioClip MakeCheckpoint()
    {
        var s = new Synth(SampleRate, 0.9, loop: false);
        double[] bell = [1, 2.0, 3.01, 4.2];
        s.Strike(0, 1318.5, 0.6f, bell, 0.18);
        // Starts 0.11 s in, while the first strike still rings, and about a third higher in
        // frequency, so the pair rises.
        s.Strike(0.11, 1760, 0.7f, bell, 0.22);
        return s.ToClip("checkpoint");
    }

    private static AudioClip MakeCrash()
    {
        var s = new Synth(SampleRate, 1.4, loop: false, seed: 11);
        s.NoiseBurst(0, 1.3, 1f, 6000, 300, decay: 0.35);
        s.Note(0, 0.05, 70, 0.9f, Synth.Sine, attack: 0.002, decay: 0.15, sustain: 0f, release: 0.3);
        // Ratios to the struck frequency, deliberately not whole numbers: at 410 Hz the second
        // partial lies near 586 Hz, which clangs instead of sounding like a note.
        double[] metal = [1, 1.43, 2.17, 2.89, 3.71];
        s.Strike(0.0, 410, 0.35f, metal, 0.12);
        s.Strike(0.18, 530, 0.25f, metal, 0.1);
        s.Strike(0.41, 370, 0.2f, metal, 0.09);
        s.NoiseBurst(0.2, 0.5, 0.5f, 2500, 500, decay: 0.12);
        return s.ToClip("crash");
    }

    private static AudioClip MakeBoneCrack()
    {
        var s = new Synth(SampleRate, 0.3, loop: false, seed: 5);
        // The gaps widen (18, 23, then 29 ms), so the snaps read as one splintering crack and not
        // an even rattle.
        foreach (var at in new[] { 0.0, 0.018, 0.041, 0.07 })
            s.NoiseBurst(at, 0.03, 1f, 9000, 3000, attack: 0.0005, decay: 0.006, highPass: true);
        s.Note(0, 0.02, 95, 0.6f, Synth.Soft, attack: 0.001, decay: 0.05, sustain: 0f, release: 0.08);
        return s.ToClip("bone crack");
    }

    private static AudioClip MakeRefuel()
    {
        var s = new Synth(SampleRate, 1.5, loop: false, seed: 3);
        // Bubbles: short sine chirps rising in pitch, then a ding when the tank is full.
        for (int b = 0; b < 6; b++)
        {
            // Each chirp lasts 0.08 s of its 0.11 s slot. The last starts at 0.55 s and ends at
            // 0.63 s, clear of the ding at 0.72 s.
            double start = b * 0.11, f0 = 220 + b * 40;
            int n = (int)(0.08 * SampleRate), s0 = (int)(start * SampleRate);
            double phase = 0;
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)SampleRate;
                // Phase is summed sample by sample because the pitch moves. The factor runs from 1
                // to 3.5, so the first bubble climbs from 220 to about 770 Hz.
                phase += 2 * Math.PI * f0 * (1 + 2.5 * t / 0.08) / SampleRate;
                // The half-sine envelope is zero at both ends of the chirp, so it starts and stops
                // without a click.
                s.Add(s0 + i, (float)(Math.Sin(phase) * Math.Sin(Math.PI * t / 0.08) * 0.6));
            }
        }
        s.Strike(0.72, 1568, 0.5f, [1, 2, 3.01], 0.15);
        return s.ToClip("refuel");
    }

    private static AudioClip MakeGearChange()
    {
        var s = new Synth(SampleRate, 0.25, loop: false, seed: 9);
        // Three layers follow each other closely: a click at 0, a low thud at 5 ms and a metallic
        // ring at 40 ms.
        s.NoiseBurst(0, 0.05, 0.7f, 4000, 1500, attack: 0.0005, decay: 0.01);
        s.Note(0.005, 0.03, 140, 0.8f, Synth.Soft, attack: 0.002, decay: 0.04, sustain: 0f, release: 0.05);
        s.Strike(0.04, 620, 0.25f, [1, 1.52, 2.3], 0.03);
        return s.ToClip("gear change");
    }

    private static AudioClip MakeNitro()
    {
        var s = new Synth(SampleRate, 1.0, loop: true, seed: 13);
        float band = 0, bandLow = 0, roar = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < s.Length; i++)
            {
                float x = s.Noise();
                // One-pole low-pass filters: a smaller factor follows the noise more slowly and
                // keeps only lower frequencies. The factors are per sample, so a different sample
                // rate would shift the tone.
                band += 0.5f * (x - band);
                bandLow += 0.08f * (band - bandLow);
                roar += 0.02f * (x - roar);
                // Subtracting the slower filter from the faster leaves a middle band, the hiss.
                // The roar is smoothed so heavily that it needs the gain of 3.
                if (pass == 1) s.Buffer[i] = (band - bandLow) * 0.7f + roar * 3f;
            }
        }
        return s.ToClip("nitro", 0.7f);
    }

    private static AudioClip MakeSiren()
    {
        const double seconds = 2.0;
        var s = new Synth(SampleRate, seconds, loop: true);
        // Two wails a loop between 650 and 1250 Hz; frequencies are scaled so the loop holds whole cycles.
        double total = 0;
        // Adds up the cycles in the loop, about 950 Hz times 2 s, or 1900.
        for (int i = 0; i < s.Length; i++) total += SirenFreq(i / (double)SampleRate, seconds) / SampleRate;
        // Stretches the pitch to the nearest whole cycle count. A leftover fraction would make the
        // wave jump where the loop restarts.
        double fit = Math.Round(total) / total, phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            phase += 2 * Math.PI * SirenFreq(i / (double)SampleRate, seconds) * fit / SampleRate;
            s.Buffer[i] = (float)(Math.Sin(phase) + 0.3 * Math.Sin(2 * phase) + 0.15 * Math.Sin(3 * phase));
        }
        return s.ToClip("siren", 0.6f);
    }

    /// <summary>
    /// Runs two full swings over the given length: 650 Hz at 0 s, 1250 at 0.5 s and 650 again at 1
    /// s for a 2 s loop, so both ends meet at the same pitch.
    /// </summary>
    private static double SirenFreq(double t, double seconds) => 950 - 300 * Math.Cos(2 * Math.PI * 2 * t / seconds);

    private static AudioClip MakeCheer()
    {
        var s = new Synth(SampleRate, 2.6, loop: false, seed: 21);
        // A crowd: many voices' breath (band noise) swelling, with whoops gliding up.
        float b1 = 0, b2 = 0;
        for (int i = 0; i < s.Length; i++)
        {
            double t = i / (double)SampleRate;
            // Rises linearly for 0.25 s, holds until 0.8 s, then decays to about 37% by 1.5 s.
            double swell = Math.Min(1, t / 0.25) * Math.Exp(-Math.Max(0, t - 0.8) / 0.7);
            float x = s.Noise();
            b1 += 0.3f * (x - b1);
            b2 += 0.06f * (b1 - b2);
            s.Add(i, (float)((b1 - b2) * swell * 0.9));
        }
        for (int v = 0; v < 14; v++)
        {
            // Start, pitch and length draw on the same noise sequence as the crowd above, so
            // adding or reordering Noise calls changes the voices that follow.
            double start = 0.05 + v * 0.09 + 0.05 * s.Noise();
            double f = 320 + 260 * Math.Abs(s.Noise());
            s.Note(start, 0.35 + 0.2 * Math.Abs(s.Noise()), f, 0.18f, [1f, 0.6f, 0.35f, 0.2f, 0.1f],
                attack: 0.06, decay: 0.3, sustain: 0.5f, release: 0.15, vibratoHz: 6 + v % 3, vibratoDepth: 0.03);
        }
        return s.ToClip("cheer");
    }

    private static AudioClip MakeClick()
    {
        var s = new Synth(SampleRate, 0.05, loop: false, seed: 2);
        s.Strike(0, 1800, 0.6f, [1, 2.4], 0.006);
        s.NoiseBurst(0, 0.01, 0.4f, 8000, 4000, attack: 0.0002, decay: 0.002);
        return s.ToClip("click", 0.7f);
    }
}
