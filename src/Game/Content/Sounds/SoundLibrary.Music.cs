using Engine.Audio;

namespace Game.Content.Sounds;

public static partial class SoundLibrary
{
    private const double MenuBeat = 60.0 / 100;
    private const double GameBeat = 60.0 / 128;

    // Each loop renders on a worker thread once a mixer first asks for it (the menu's or the level's music starting,
    // under its loading cover), so neither the menu's start nor a level's load waits for a quarter-second of synthesis,
    // and a run without sound output renders nothing.
    private static readonly AudioClip _menuMusic = new("menu music", SampleCount(16 * MenuBeat), SampleRate, MakeMenuMusic);
    private static readonly AudioClip _gameMusic = new("game music", SampleCount(32 * GameBeat), SampleRate, MakeGameMusic);

    /// <summary>A calm seamless loop of four bars: C, G, A minor, F at 100 beats a minute.</summary>
    public static AudioClip MenuMusic => _menuMusic;

    /// <summary>A driving seamless loop of eight bars: A minor, F, C, G at 128 beats a minute, with drums and a lead.</summary>
    public static AudioClip GameMusic => _gameMusic;

    private static int SampleCount(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static double Midi(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    private static float[] MakeMenuMusic()
    {
        const double beat = MenuBeat;
        var s = new Synth(SampleRate, 16 * beat, loop: true, seed: 31);
        int[][] chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
        for (int bar = 0; bar < 4; bar++)
        {
            double t0 = bar * 4 * beat;
            var chord = chords[bar];
            foreach (var n in chord)
                s.Note(t0, 4 * beat - 0.1, Midi(n), 0.09f, Synth.Soft, attack: 0.4, decay: 1.5, sustain: 0.7f, release: 0.5);
            for (int e = 0; e < 8; e++)
            {
                int n = chord[e % 3] + (e >= 3 && e < 6 ? 12 : 0) + 12;
                s.Strike(t0 + e * beat / 2, Midi(n), 0.12f, [1, 2, 3, 4.01], 0.18);
            }
            s.Note(t0, 2 * beat - 0.05, Midi(chord[0] - 24), 0.22f, Synth.Soft, attack: 0.01, decay: 0.4, sustain: 0.5f, release: 0.2);
            s.Note(t0 + 2 * beat, 2 * beat - 0.05, Midi(chord[0] - 17), 0.18f, Synth.Soft, attack: 0.01, decay: 0.4, sustain: 0.5f, release: 0.2);
            Kick(s, t0, 0.35f);
            Kick(s, t0 + 2 * beat, 0.3f);
        }
        return s.ToClip("menu music", 0.7f).Samples;
    }

    private static float[] MakeGameMusic()
    {
        const double beat = GameBeat;
        var s = new Synth(SampleRate, 32 * beat, loop: true, seed: 41);
        int[][] chords = [[57, 60, 64], [53, 57, 60], [60, 64, 67], [55, 59, 62]];
        // A-minor pentatonic lead, one note an eighth (-1 rests); the second half answers the first.
        int[] lead =
        [
            69, -1, 72, 69, 74, -1, 72, -1,   69, -1, 67, 69, 72, -1, -1, -1,
            67, -1, 69, 72, 76, -1, 74, 72,   74, -1, 72, 69, 67, -1, 69, -1,
            76, -1, 74, 76, 79, -1, 76, -1,   74, -1, 72, 74, 76, -1, -1, -1,
            72, -1, 74, 72, 69, -1, 67, 69,   72, -1, 69, -1, 69, -1, -1, -1,
        ];
        for (int bar = 0; bar < 8; bar++)
        {
            double t0 = bar * 4 * beat;
            var chord = chords[bar % 4];
            foreach (var n in chord)
                s.Note(t0, 4 * beat - 0.05, Midi(n), 0.06f, Synth.Saw, attack: 0.05, decay: 0.6, sustain: 0.5f, release: 0.2);
            for (int e = 0; e < 8; e++)
            {
                double t = t0 + e * beat / 2;
                int root = chord[0] - 24 + (e % 2 == 1 ? 12 : 0);
                s.Note(t, beat / 2 - 0.04, Midi(root), 0.2f, Synth.Square, attack: 0.005, decay: 0.12, sustain: 0.4f, release: 0.03);
                s.NoiseBurst(t, 0.05, 0.07f, 9000, 9000, attack: 0.0005, decay: 0.012, highPass: true);
                int note = lead[bar * 8 + e];
                if (note > 0)
                    s.Note(t, beat / 2 - 0.02, Midi(note), 0.13f, Synth.Soft, attack: 0.01, decay: 0.15, sustain: 0.6f, release: 0.08, vibratoHz: 5.5, vibratoDepth: 0.004);
            }
            for (int b = 0; b < 4; b++)
            {
                Kick(s, t0 + b * beat, 0.5f);
                if (b % 2 == 1)
                {
                    s.NoiseBurst(t0 + b * beat, 0.18, 0.3f, 5000, 2500, attack: 0.001, decay: 0.06);
                    s.Note(t0 + b * beat, 0.03, 190, 0.15f, Synth.Sine, attack: 0.001, decay: 0.05, sustain: 0f, release: 0.05);
                }
            }
        }
        return s.ToClip("game music", 0.75f).Samples;
    }

    // A sine dropping from 130 to 45 Hz: a soft electronic kick drum.
    private static void Kick(Synth s, double start, float amp)
    {
        int s0 = (int)(start * s.Rate), n = (int)(0.25 * s.Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)s.Rate;
            phase += 2 * Math.PI * (45 + 85 * Math.Exp(-t / 0.03)) / s.Rate;
            s.Add(s0 + i, (float)(Math.Sin(phase) * Math.Exp(-t / 0.08) * amp));
        }
    }
}
