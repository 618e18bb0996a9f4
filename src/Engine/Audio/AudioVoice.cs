namespace Engine.Audio;

/// <summary>One playing sound: a source's own clip or one of its one-shots. The game-time state is the truth; the mixer follows it.</summary>
internal sealed class AudioVoice
{
    public AudioClip? Clip;
    public AudioSource? Owner;
    public float VolumeScale = 1f;
    public bool Loop;
    public bool Playing;
    public bool Paused;

    /// <summary>Seconds into the clip in game time.</summary>
    public double Time;

    /// <summary>Changes on every start, so the mixer knows to jump to <see cref="Time"/>.</summary>
    public int Serial;

    // The mixer's own read position, in clip samples, and the serial it belongs to.
    public double MixCursor;
    public int MixSerial = -1;
    public float MixVolume;

    public bool IsSounding => Playing && !Paused && Clip is not null;

    public void Start(AudioClip clip, bool loop, float volumeScale)
    {
        Clip = clip;
        Loop = loop;
        VolumeScale = volumeScale;
        Time = 0;
        Playing = true;
        Paused = false;
        Serial++;
    }

    /// <summary>Advances game-time state; a clip that is not looping stops at its end.</summary>
    public void Advance(double seconds, float pitch)
    {
        if (!IsSounding) return;
        Time += seconds * pitch;
        double length = Clip!.Length;
        if (Time < length) return;
        if (Loop && length > 0) Time %= length;
        else Playing = false;
    }
}
