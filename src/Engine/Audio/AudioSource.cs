using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays a clip (looped or once) and one-shots at a volume and pitch. Keeps its state in game time with or without a
/// sound device: <see cref="IsPlaying"/> stays true for a looped clip and turns false when a one-shot's length has passed.
/// </summary>
public sealed class AudioSource : Component
{
    internal AudioVoice Voice { get; private set; } = new();
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch together: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Starts the clip when the source becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The clip or a one-shot is playing (and not paused).</summary>
    public bool IsPlaying => Voice.IsSounding || Runtime.Audio.HasOneShots(this);

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime => (float)Voice.Time;

    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        Voice.Owner = this;
        Voice.Start(Clip, Loop, 1f);
        Runtime.Audio.Track(this);
    }

    /// <summary>Plays a clip once on top of whatever the source plays; it does not change <see cref="Clip"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        Runtime.Audio.StartOneShot(this, clip, volumeScale);
    }

    public void Stop()
    {
        Voice.Playing = false;
        Voice.Paused = false;
        Runtime.Audio.StopOneShots(this);
    }

    public void Pause()
    {
        if (Voice.Playing) Voice.Paused = true;
    }

    public void UnPause() => Voice.Paused = false;

    internal float EffectiveVolume => Mute ? 0f : _volume;

    /// <summary>A copy plays on its own voice.</summary>
    protected internal override void OnCloned() => Voice = new AudioVoice();

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Runtime.Audio.Untrack(this);
    }
}
