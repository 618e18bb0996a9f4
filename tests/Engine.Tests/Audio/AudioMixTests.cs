/*
 * Checks the samples that the runtime's audio system mixes: a test starts a source through
 * Playing, lets Mix fill a buffer at a chosen output rate, and compares the floats. The clips are
 * ramps or constants at 100 Hz, or the hum of TestClips, so expected values can be worked out by
 * hand. Source and mixer meet in the shared _world, and successive Mix calls continue from where
 * the last one ended, which the mute and seam tests depend on.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioMixTests
{
    private readonly TestWorld _world = new();

    /// <summary>
    /// Sample i is i / n, so Ramp(4) holds 0, 0.25, 0.5, 0.75; mixed at its own 100 Hz, each output
    /// value tells which clip sample was read.
    /// </summary>
    private static AudioClip Ramp(int n) => new("ramp", Enumerable.Range(0, n).Select(i => i / (float)n).ToArray(), 100);

    private AudioSource Playing(AudioClip clip, bool loop, float volume = 1f, float pitch = 1f)
    {
        var src = _world.Runtime.CreateObject("s").AddComponent<AudioSource>();
        src.Clip = clip;
        src.Loop = loop;
        src.Volume = volume;
        src.Pitch = pitch;
        src.Play();
        return src;
    }

    [Fact]
    public void Mix_ReadsTheClipAtItsRate_AndStopsAtTheEndOfAOneShot()
    {
        Playing(Ramp(4), loop: false);
        var buf = new float[6];
        _world.Runtime.Audio.Mix(buf, 100);
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 0f, 0f], buf);
    }

    /// <summary>
    /// Pitch 2 reads samples 0 and 2, then wraps to 0; half volume turns 0, 0.5, 0, 0.5 into 0,
    /// 0.25, 0, 0.25.
    /// </summary>
    [Fact]
    public void Mix_WrapsALoop_AndAppliesPitchAndVolume()
    {
        Playing(Ramp(4), loop: true, volume: 0.5f, pitch: 2f);
        var buf = new float[4];
        _world.Runtime.Audio.Mix(buf, 100);
        Assert.Equal([0f, 0.25f, 0f, 0.25f], buf);
    }

    [Fact]
    public void Mix_ScalesByTheListener_AndMuteSilences()
    {
        Playing(new AudioClip("dc", [0.8f, 0.8f, 0.8f, 0.8f], 100), loop: true);
        var audio = _world.Runtime.Audio;
        audio.Volume = 0.5f;
        var buf = new float[4];
        audio.Mix(buf, 100);
        Assert.All(buf, v => Assert.Equal(0.4f, v, 5));
        audio.Mute = true;
        // The first buffer after muting may still carry sound, so it is only bounded by the old
        // level; the second must be exactly silent.
        audio.Mix(buf, 100);
        Assert.All(buf, v => Assert.True(MathF.Abs(v) <= 0.4f));
        audio.Mix(buf, 100);
        Assert.All(buf, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void LoopAtAnOddPitch_StaysSmoothAcrossSeamsAndBuffers()
    {
        var clip = TestClips.Hum;
        float largestInClip = clip.Samples.Zip(clip.Samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Playing(clip, loop: true, pitch: 1.37f);
        var buf = new float[500];
        float previous = 0f, largest = 0f;
        for (int n = 0; n < 60; n++)
        {
            _world.Runtime.Audio.Mix(buf, 22050);
            // The first round has no earlier buffer to join: previous is still its initial 0, not
            // a mixed sample.
            if (n > 0) largest = MathF.Max(largest, MathF.Abs(buf[0] - previous));
            for (int i = 1; i < buf.Length; i++) largest = MathF.Max(largest, MathF.Abs(buf[i] - buf[i - 1]));
            previous = buf[^1];
        }
        // At 1.37× speed a step can be at most 1.37 of the clip's own steps, seams and buffer joins included.
        Assert.True(largest <= largestInClip * 1.37f + 1e-4f, $"{largest} against {largestInClip}");
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(3f, 1f)]
    [InlineData(-3f, -1f)]
    public void Loud_SumsBendTowardFullScale_QuietOnesPassUnchanged(float sum, float expected) =>
        Assert.Equal(expected, AudioSystem.SoftClip(sum), 2);

    [Fact]
    public void Mix_AllocatesNothing()
    {
        Playing(TestClips.Hum, loop: true);
        var buf = new float[1024];
        // One mix before measuring keeps first-call work out of the counted rounds.
        _world.Runtime.Audio.Mix(buf, 22050);
        // A mix that allocates does so in every round; a one-off of the runtime's own (tiering, with the rest of the
        // suite running beside this test) shows in one round at most.
        var rounds = new long[3];
        for (int round = 0; round < rounds.Length; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++) _world.Runtime.Audio.Mix(buf, 22050);
            rounds[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Contains(0L, rounds);
    }
}
