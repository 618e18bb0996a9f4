using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A clip rendered in code: nothing is made until a mixer asks for it, then it is made once, off the game thread.</summary>
public class AudioClipRenderTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void PlayingWithNoMixer_RendersNothing_TheFirstMixRendersItOnce()
    {
        int renders = 0;
        var clip = new AudioClip("loop", 4, 100, () =>
        {
            Interlocked.Increment(ref renders);
            return [0.5f, 0.5f, 0.5f, 0.5f];
        });
        var source = _world.Runtime.CreateObject("music").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        _world.Step(30);
        Assert.Equal(0, Volatile.Read(ref renders));
        Assert.Equal(4, clip.SampleCount);

        var buffer = new float[4];
        _world.Runtime.Audio.Mix(buffer, 100);
        Assert.Equal(0.5f, clip.Samples[0]);
        _world.Runtime.Audio.Mix(buffer, 100);

        Assert.Equal(1, Volatile.Read(ref renders));
        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f], buffer);
    }
}
