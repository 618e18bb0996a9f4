namespace Engine.Raylib.Tests;

/// <summary>
/// When the quick code release runs inside a frame: only once that frame has grown by a load's worth, then after each
/// further burst of it. A frame mapping back its code after a release must never start one, or the game would drop and
/// re-map its working set every frame.
/// </summary>
public class LoadBurstWatchTests
{
    private const long Mb = 1L << 20;
    private const long Load = LoadBurstWatch.LoadBytes;
    private const long Burst = LoadBurstWatch.BurstBytes;

    private long _resident = 100 * Mb;
    private int _releases;

    private LoadBurstWatch Watch(long releasedBytes) => new(() => _resident, () =>
    {
        _releases++;
        _resident -= releasedBytes;
    });

    private void LookAt(LoadBurstWatch watch, long resident)
    {
        _resident = resident;
        watch.Look();
    }

    [Theory]
    [InlineData(Load - 1, 0)]
    [InlineData(Load, 1)]
    public void A_frame_releases_once_it_has_grown_by_a_load(long growth, int releases)
    {
        var watch = Watch(releasedBytes: 0);
        watch.FrameBegan();
        LookAt(watch, 100 * Mb);

        LookAt(watch, 100 * Mb + growth / 2);
        LookAt(watch, 100 * Mb + growth);

        Assert.Equal(releases, _releases);
    }

    [Fact]
    public void A_loading_frame_releases_again_after_each_burst_from_where_the_last_left_it()
    {
        var watch = Watch(releasedBytes: 10 * Mb);
        watch.FrameBegan();
        LookAt(watch, 100 * Mb);
        LookAt(watch, 100 * Mb + Load);
        Assert.Equal(1, _releases);

        // The release left it at 102 MB: a burst from there, not from where the frame began, releases again.
        LookAt(watch, 102 * Mb + Burst - 1);
        Assert.Equal(1, _releases);
        LookAt(watch, 102 * Mb + Burst);
        Assert.Equal(2, _releases);
    }

    [Fact]
    public void Growth_spread_over_frames_never_releases()
    {
        var watch = Watch(releasedBytes: 10 * Mb);
        long resident = 100 * Mb;
        for (int frame = 0; frame < 20; frame++)
        {
            watch.FrameBegan();
            LookAt(watch, resident);
            resident += Load - Mb;
            LookAt(watch, resident);
        }

        Assert.Equal(0, _releases);
    }

    [Fact]
    public void The_next_frame_starts_again_from_a_load()
    {
        var watch = Watch(releasedBytes: 0);
        watch.FrameBegan();
        LookAt(watch, 100 * Mb);
        LookAt(watch, 100 * Mb + Load);

        // The frame after the load maps its code back: a burst's worth, but short of a load's, since it is a new frame.
        watch.FrameBegan();
        LookAt(watch, 100 * Mb + Load);
        LookAt(watch, 100 * Mb + Load + Burst);

        Assert.Equal(1, _releases);
    }

    [Fact]
    public void It_watches_only_the_frames_after_it_is_armed()
    {
        var watch = Watch(releasedBytes: 0);
        watch.FrameBegan();
        Assert.False(watch.Armed);

        watch.Arm();
        for (int frame = 0; frame < LoadBurstWatch.ArmedFrames; frame++)
        {
            Assert.True(watch.Armed);
            watch.FrameBegan();
        }
        Assert.True(watch.Armed);
        watch.FrameBegan();
        Assert.False(watch.Armed);
    }
}
