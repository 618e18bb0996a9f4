/*
 * Drives ResidentCodeTrimmer with a made-up resident size, a counting release and hand-fed
 * timestamps, so no memory is really dropped and no test waits for time to pass. Each look is
 * AfterFrame followed by Settle, which must come before the counter is read because a release can
 * still be running when AfterFrame returns.
 */
using System.Diagnostics;

namespace Engine.Raylib.Tests;

/// <summary>When the idle code release runs: at the first look, then only after a second and real growth.</summary>
public class ResidentCodeTrimmerTests
{
    private const long Mb = 1L << 20;
    /// <summary>
    /// Timestamps passed to AfterFrame are in Stopwatch ticks, so this many make one second.
    /// </summary>
    private static readonly long s_second = Stopwatch.Frequency;

    private long _resident = 100 * Mb;
    private int _releases;

    /// <summary>
    /// The fake release also sets the resident size, which becomes the level that later growth is
    /// measured from.
    /// </summary>
    private ResidentCodeTrimmer Trimmer(long residentAfterRelease) => new(() => _resident, () =>
    {
        _releases++;
        _resident = residentAfterRelease;
    });

    [Fact]
    public void The_first_look_releases_and_later_looks_wait_for_growth()
    {
        var trimmer = Trimmer(residentAfterRelease: 60 * Mb);

        trimmer.AfterFrame(0);
        trimmer.Settle();
        Assert.Equal(1, _releases);

        // Grown, but the next look is a second away.
        _resident = 90 * Mb;
        trimmer.AfterFrame(s_second - 1);
        trimmer.Settle();
        Assert.Equal(1, _releases);

        // Exactly one second after the first look is enough; the size is then 30 MB above the 60
        // MB left by the release.
        trimmer.AfterFrame(s_second);
        trimmer.Settle();
        Assert.Equal(2, _releases);
    }

    /// <summary>
    /// The threshold is inclusive: one byte short of GrowthBytes does nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(ResidentCodeTrimmer.GrowthBytes - 1, false)]
    [InlineData(ResidentCodeTrimmer.GrowthBytes, true)]
    public void Growth_since_the_last_release_decides(long growth, bool released)
    {
        var trimmer = Trimmer(residentAfterRelease: 60 * Mb);
        trimmer.AfterFrame(0);
        trimmer.Settle();

        _resident = 60 * Mb + growth;
        trimmer.AfterFrame(5 * s_second);
        trimmer.Settle();

        Assert.Equal(released ? 2 : 1, _releases);
    }

    [Fact]
    public void No_second_release_starts_while_one_is_under_way()
    {
        using var gate = new ManualResetEventSlim();
        int releases = 0;
        var trimmer = new ResidentCodeTrimmer(() => 500 * Mb, () =>
        {
            Interlocked.Increment(ref releases);
            gate.Wait();
        });

        trimmer.AfterFrame(0);
        trimmer.AfterFrame(2 * s_second);
        trimmer.AfterFrame(4 * s_second);
        // The gate must open before Settle, which would otherwise wait on a release that cannot
        // finish.
        gate.Set();
        trimmer.Settle();

        Assert.Equal(1, releases);
    }
}
