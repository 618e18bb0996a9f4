using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// The listener and every playing sound: advances playback state in game time each frame (with or without a device)
/// and mixes the sounding voices for a backend that has one (<see cref="Mix"/>).
/// </summary>
public sealed partial class AudioSystem : IEngineSystem
{
    /// <summary>One-shots playing at once before the oldest is cut.</summary>
    public const int MaxOneShots = 48;

    /// <summary>The rate the audio output mixes at; clips made at this rate play without resampling.</summary>
    public const int OutputRate = 22050;

    private readonly Runtime _runtime;
    private readonly List<AudioSource> _sources = new();
    private readonly AudioVoice[] _oneShots = new AudioVoice[MaxOneShots];
    private int _nextOneShot;
    private float _volume = 1f;

    internal AudioSystem(Runtime runtime)
    {
        _runtime = runtime;
        for (int i = 0; i < _oneShots.Length; i++) _oneShots[i] = new AudioVoice();
    }

    /// <summary>The listener's volume, 0..1, over every source.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Silences everything while playback state goes on.</summary>
    public bool Mute { get; set; }

    /// <summary>Sources or one-shots sounding now.</summary>
    public int SoundingCount
    {
        get
        {
            int n = 0;
            foreach (var s in _sources) if (s.Voice.IsSounding) n++;
            foreach (var v in _oneShots) if (v.IsSounding) n++;
            return n;
        }
    }

    void IEngineSystem.FrameStep(float deltaSeconds)
    {
        // Sound runs on real time, as a speaker would: a paused game (time scale 0) still finishes its click.
        double dt = _runtime.Clock.UnscaledDeltaTime;
        foreach (var s in _sources)
        {
            s.Voice.Loop = s.Loop;
            s.Voice.Advance(dt, s.Pitch);
        }
        foreach (var v in _oneShots)
        {
            if (!v.IsSounding) continue;
            if (v.Owner is not { IsActiveAndEnabled: true }) v.Playing = false;
            else v.Advance(dt, v.Owner.Pitch);
        }
    }

    internal void Track(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Untrack(AudioSource source) => _sources.Remove(source);

    internal void StartOneShot(AudioSource owner, AudioClip clip, float volumeScale)
    {
        var voice = FreeOneShot();
        voice.Owner = owner;
        voice.Start(clip, loop: false, volumeScale);
    }

    private AudioVoice FreeOneShot()
    {
        foreach (var v in _oneShots)
            if (!v.Playing) return v;
        // All busy: cut the one started longest ago.
        var oldest = _oneShots[_nextOneShot];
        _nextOneShot = (_nextOneShot + 1) % _oneShots.Length;
        return oldest;
    }

    internal bool HasOneShots(AudioSource owner)
    {
        foreach (var v in _oneShots)
            if (v.IsSounding && ReferenceEquals(v.Owner, owner)) return true;
        return false;
    }

    internal void StopOneShots(AudioSource owner)
    {
        foreach (var v in _oneShots)
            if (ReferenceEquals(v.Owner, owner)) v.Playing = false;
    }
}
