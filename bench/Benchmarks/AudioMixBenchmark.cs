using BenchmarkDotNet.Attributes;
using Engine.Audio;
using Engine.Hosting;
using Game.Content.Sounds;

namespace Benchmarks;

/// <summary>Mixing one 1024-sample stream buffer: an engine loop at a changing pitch, the music and eight effects.</summary>
[MemoryDiagnoser]
public class AudioMixBenchmark
{
    private readonly float[] _buffer = new float[1024];
    private Runtime _runtime = null!;
    private AudioSource _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        _engine = Source(SoundLibrary.EngineLoop);
        Source(SoundLibrary.GameMusic);
        // Looped so they keep sounding through every iteration, as eight busy one-shots would.
        for (int i = 0; i < 8; i++) Source(SoundLibrary.Cheer);
    }

    private AudioSource Source(AudioClip clip)
    {
        var src = _runtime.CreateObject(clip.Name).AddComponent<AudioSource>();
        src.Clip = clip;
        src.Loop = true;
        src.Play();
        return src;
    }

    [Benchmark]
    public void MixOneBuffer()
    {
        _engine.Pitch = _engine.Pitch > 1.7f ? 0.5f : _engine.Pitch + 0.01f;
        _runtime.Audio.Mix(_buffer, SoundLibrary.SampleRate);
    }
}
