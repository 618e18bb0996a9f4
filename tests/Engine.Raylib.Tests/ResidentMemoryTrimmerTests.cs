using System.Diagnostics;

namespace Engine.Raylib.Tests;

/// <summary>
/// When the resident memory release runs: when the window opens, at the first frame, then only when memory has grown
/// fast. The frames' own code coming back after a release, or a slow creep, must not start another, or the game would
/// drop and re-map its working set every second.
/// </summary>
public class ResidentMemoryTrimmerTests
{
    private const long Mb = 1L << 20;
    private const long Growth = ResidentMemoryTrimmer.GrowthBytes;
    private static readonly long s_second = Stopwatch.Frequency;

    private long _resident = 100 * Mb;
    private int _releases;

    private ResidentMemoryTrimmer Trimmer(long residentAfterRelease) => new(() => _resident, () =>
    {
        _releases++;
        _resident = residentAfterRelease;
    });

    private static void Look(ResidentMemoryTrimmer trimmer, long timestamp)
    {
        trimmer.AfterFrame(timestamp);
        trimmer.Settle();
    }

    [Fact]
    public void Opening_the_window_and_the_first_frame_each_release()
    {
        var trimmer = Trimmer(residentAfterRelease: 60 * Mb);

        trimmer.AfterWindowOpened();
        trimmer.Settle();
        Assert.Equal(1, _releases);

        // The first frame compiled its shaders: released at once, with no second's wait.
        _resident = 62 * Mb;
        Look(trimmer, 1);
        Assert.Equal(2, _releases);
    }

    [Fact]
    public void Code_coming_back_after_a_release_only_notes_the_level()
    {
        var trimmer = Trimmer(residentAfterRelease: 60 * Mb);
        Look(trimmer, 0);

        // The frames map back 20 MB of their code: far more than the growth that releases, yet no release.
        _resident = 80 * Mb;
        Look(trimmer, s_second);
        Look(trimmer, 2 * s_second);
        Assert.Equal(1, _releases);

        _resident = 80 * Mb + Growth;
        Look(trimmer, 3 * s_second);
        Assert.Equal(2, _releases);
    }

    [Fact]
    public void A_look_waits_a_second_and_a_slow_creep_never_releases()
    {
        var trimmer = Trimmer(residentAfterRelease: 60 * Mb);
        Look(trimmer, 0);
        Look(trimmer, s_second);

        _resident = 90 * Mb;
        Look(trimmer, 2 * s_second - 1);
        Assert.Equal(1, _releases);

        _resident = 60 * Mb;
        for (int second = 2; second < 12; second++)
        {
            _resident += Growth / 2;
            Look(trimmer, second * s_second);
        }
        Assert.Equal(1, _releases);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(Growth - 1, false)]
    [InlineData(Growth, true)]
    public void Growth_since_the_last_look_decides(long growth, bool released)
    {
        var trimmer = Trimmer(residentAfterRelease: 60 * Mb);
        Look(trimmer, 0);
        Look(trimmer, s_second);

        _resident = 60 * Mb + growth;
        Look(trimmer, 5 * s_second);

        Assert.Equal(released ? 2 : 1, _releases);
    }

    [Fact]
    public void No_second_release_starts_while_one_is_under_way()
    {
        using var gate = new ManualResetEventSlim();
        int releases = 0;
        long resident = 100 * Mb;
        var trimmer = new ResidentMemoryTrimmer(() => resident += 100 * Mb, () =>
        {
            Interlocked.Increment(ref releases);
            gate.Wait();
        });

        trimmer.AfterWindowOpened();
        trimmer.AfterFrame(0);
        trimmer.AfterFrame(2 * s_second);
        gate.Set();
        trimmer.Settle();

        Assert.Equal(1, releases);
    }

    [Theory]
    [InlineData("1234 567 89 1 0 300 0\n", 567)]
    [InlineData("1234 567", 567)]
    [InlineData("1234", 0)]
    [InlineData("1234 x 5", 0)]
    [InlineData("", 0)]
    public void Statm_gives_its_resident_field(string statm, long pages) =>
        Assert.Equal(pages, ResidentMemoryTrimmer.ResidentPages(System.Text.Encoding.ASCII.GetBytes(statm)));

    [Fact]
    public void Reading_the_resident_size_allocates_nothing_after_the_first_look()
    {
        long first = ResidentMemoryTrimmer.ProcessResidentBytes();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long last = 0;
        for (int i = 0; i < 10; i++) last = ResidentMemoryTrimmer.ProcessResidentBytes();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(OperatingSystem.IsLinux(), first > 0 && last > 0);
    }
}
