namespace Engine.Audio;

public sealed partial class AudioSystem
{
    /// <summary>
    /// Adds the next <paramref name="output"/>.Length mono samples of every sounding voice at <paramref name="sampleRate"/>,
    /// after clearing the buffer. Called by an audio backend whenever its stream wants data; allocates nothing.
    /// </summary>
    public void Mix(Span<float> output, int sampleRate)
    {
        output.Clear();
        float master = Mute ? 0f : _volume;
        foreach (var s in _sources) MixVoice(s.Voice, master * s.EffectiveVolume, s.Pitch, output, sampleRate);
        foreach (var v in _oneShots)
            if (v.Owner is not null) MixVoice(v, master * v.Owner.EffectiveVolume * v.VolumeScale, v.Owner.Pitch, output, sampleRate);
        for (int i = 0; i < output.Length; i++) output[i] = SoftClip(output[i]);
    }

    /// <summary>Linear up to 0.8, then bending smoothly toward ±1: music, engine and a crash together do not crackle.</summary>
    internal static float SoftClip(float x)
    {
        float a = MathF.Abs(x);
        if (a <= 0.8f) return x;
        return MathF.CopySign(0.8f + 0.2f * MathF.Tanh((a - 0.8f) / 0.2f), x);
    }

    private static void MixVoice(AudioVoice voice, float volume, float pitch, Span<float> output, int sampleRate)
    {
        if (!voice.IsSounding) return;
        var clip = voice.Clip!;
        // Music still rendering is silent; once ready it joins at the voice's place in time.
        if (!clip.IsReady) return;
        var data = clip.Samples;
        int length = data.Length;
        if (length == 0) return;
        if (voice.MixSerial != voice.Serial)
        {
            voice.MixSerial = voice.Serial;
            voice.MixCursor = voice.Time * clip.SampleRate;
            voice.MixVolume = volume;
        }
        double step = Math.Max(0f, pitch) * clip.SampleRate / sampleRate;
        double cursor = voice.MixCursor;
        // Volume ramps across the buffer, so per-frame volume changes do not click.
        float v0 = voice.MixVolume, dv = (volume - v0) / output.Length;
        for (int i = 0; i < output.Length; i++)
        {
            if (cursor >= length)
            {
                if (!voice.Loop) break;
                cursor %= length;
            }
            int a = (int)cursor;
            int b = a + 1 < length ? a + 1 : (voice.Loop ? 0 : a);
            float frac = (float)(cursor - a);
            output[i] += (data[a] + (data[b] - data[a]) * frac) * (v0 + dv * i);
            cursor += step;
        }
        voice.MixCursor = cursor;
        voice.MixVolume = volume;
    }
}
