namespace Engine.Audio;

/// <summary>
/// A mono sound in memory: float samples in −1..1 at <see cref="SampleRate"/>. A long clip made in code can be rendered
/// on a worker thread: its length is known at once, the render starts when a mixer first asks for the clip (so a run
/// without sound output never renders it), the mixer plays silence until <see cref="IsReady"/>, and reading
/// <see cref="Samples"/> waits for the render.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<Task<float[]>>? _render;
    private float[]? _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = samples;
        SampleCount = samples.Length;
        SampleRate = sampleRate;
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes on the thread pool when first asked for.</summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> render)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        _render = new(() => Task.Run(render));
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount { get; }

    /// <summary>The samples; waits for a background render to finish.</summary>
    public float[] Samples => _samples ??= _render!.Value.GetAwaiter().GetResult();

    /// <summary>Whether the samples can be read without waiting; starts the render when it has not begun.</summary>
    public bool IsReady => _samples is not null || _render!.Value.IsCompletedSuccessfully;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => SampleCount / (float)SampleRate;

    public override string ToString() => Name;
}
