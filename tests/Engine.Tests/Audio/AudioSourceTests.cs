/*
 * Checks when an AudioSource counts as playing and where its playback stands as the driver
 * advances time. Source makes a speaker with a half-second clip, and the tests run the clock to
 * just before or just after the moment the sound should end. State is read from the source itself,
 * from the audio system's count of sounding voices, or from a mixed buffer.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly TestWorld _world = new();

    // A 0.5 s clip of a constant level, so mixed output is easy to predict.
    private static readonly AudioClip HalfSecond = new("tone", Enumerable.Repeat(0.5f, 11025).ToArray(), 22050);

    private AudioSource Source(AudioClip? clip = null, bool loop = false, bool playOnAwake = false)
    {
        var src = _world.Runtime.CreateObject("speaker").AddComponent<AudioSource>();
        src.PlayOnAwake = playOnAwake;
        src.Clip = clip ?? HalfSecond;
        src.Loop = loop;
        return src;
    }

    /// <summary>
    /// The clip lasts 0.5 s divided by the pitch, so at pitch 2 it ends at 0.25 s, between the 0.2
    /// and 0.3 cases; a loop does not end.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.4, true)]
    [InlineData(false, 1f, 0.6, false)]
    [InlineData(false, 2f, 0.2, true)]
    [InlineData(false, 2f, 0.3, false)]   // twice the pitch, half the length
    [InlineData(true, 1f, 10.0, true)]
    public void IsPlaying_FollowsGameTimeWithoutADevice(bool loop, float pitch, double seconds, bool expected)
    {
        var src = Source(loop: loop);
        src.Pitch = pitch;
        src.Play();
        _world.Driver.RunSeconds(seconds);
        Assert.Equal(expected, src.IsPlaying);
    }

    [Fact]
    public void PauseAndStop_HoldAndResetThePosition()
    {
        var src = Source();
        src.Play();
        _world.Driver.RunSeconds(0.2);
        src.Pause();
        Assert.False(src.IsPlaying);
        _world.Driver.RunSeconds(1);
        Assert.Equal(0.2f, src.PlaybackTime, 3);
        // The position is held at 0.2 s through a whole second of pause, so 0.2 s more brings it
        // to 0.4 s, still short of the end.
        src.UnPause();
        _world.Driver.RunSeconds(0.2);
        Assert.True(src.IsPlaying);
        src.Stop();
        src.Play();
        Assert.Equal(0f, src.PlaybackTime);
        Assert.True(src.IsPlaying);
    }

    [Fact]
    public void PlayOnAwake_StartsWhenActivated_AndDisablingStops()
    {
        var obj = _world.Runtime.CreateObject("music");
        // The object is inactive while the clip is assigned, so activation finds a clip to start.
        obj.SetActive(false);
        var src = obj.AddComponent<AudioSource>();
        src.Clip = HalfSecond;
        src.Loop = true;
        Assert.False(src.IsPlaying);
        obj.SetActive(true);
        Assert.True(src.IsPlaying);
        obj.SetActive(false);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void MutedSource_KeepsPlayingSilently()
    {
        var src = Source(loop: true);
        src.Mute = true;
        src.Play();
        // The run lasts twice the clip's length, so muting must neither end the loop nor let any
        // of it into the mix.
        _world.Driver.RunSeconds(1);
        Assert.True(src.IsPlaying);
        var buffer = new float[256];
        _world.Runtime.Audio.Mix(buffer, 22050);
        Assert.All(buffer, v => Assert.Equal(0f, v));
    }

    /// <summary>
    /// The loop and the 0.05 s blip sound as two voices; after 0.2 s only the loop is left, and the
    /// one-shot has not replaced the source's Clip.
    /// </summary>
    [Fact]
    public void OneShot_PlaysOverTheClip_AndEndsAtItsLength()
    {
        var src = Source(loop: true);
        src.Play();
        src.PlayOneShot(TestClips.Blip);
        Assert.Equal(2, _world.Runtime.Audio.SoundingCount);
        _world.Driver.RunSeconds(0.2);
        Assert.Equal(1, _world.Runtime.Audio.SoundingCount);
        Assert.Same(HalfSecond, src.Clip);
    }

    [Fact]
    public void OneShot_OnASilentSource_MakesItPlayUntilTheOneShotEnds()
    {
        var src = Source();
        src.PlayOneShot(HalfSecond);
        _world.Driver.RunSeconds(0.4);
        Assert.True(src.IsPlaying);
        _world.Driver.RunSeconds(0.2);
        Assert.False(src.IsPlaying);
    }

    /// <summary>
    /// A time scale of 0 does not hold sounds back: 0.6 s of driver time still carries the 0.5 s
    /// clip past its end.
    /// </summary>
    [Fact]
    public void PausedGame_StillFinishesItsSounds()
    {
        var src = Source();
        src.Play();
        _world.Runtime.Clock.TimeScale = 0;
        _world.Driver.RunSeconds(0.6);
        Assert.False(src.IsPlaying);
    }
}
