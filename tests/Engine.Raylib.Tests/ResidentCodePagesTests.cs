/*
 * Feeds hand-written text in the layout of Linux's smaps and maps listings to ResidentCodePages
 * and checks which address ranges it picks. CleanCodeRanges reads smaps lines and yields the
 * ranges that qualify, with start, length, resident bytes and inode. ForEachStillMapped later
 * takes such ranges with fresh maps text and calls back for those that still match. The last test
 * runs the real release on the test process itself, and only on Linux.
 */
using CodeRange = Engine.Raylib.ResidentCodePages.CodeRange;

namespace Engine.Raylib.Tests;

/// <summary>
/// Which mappings the idle code release may drop: a page dropped from a mapping that holds written data would lose it,
/// so only unwritten read-only copies of files on disk qualify.
/// </summary>
public class ResidentCodePagesTests
{
    /// <summary>
    /// Builds one smaps entry: a header line, then its fields. The default range spans 0x100000
    /// bytes (1 MiB) and the inode is fixed at 1234; both figures are asserted below, so changing
    /// them here breaks those tests. Every line ends in a newline, so entries can be joined by
    /// plain concatenation.
    /// </summary>
    private static string Mapping(string perms, string path, int rssKb, int anonymousKb, string range = "7f0000000000-7f0000100000") =>
        $"{range} {perms} 00000000 08:01 1234 {path}\n"
        + "Size:               1024 kB\n"
        + $"Rss:                {rssKb} kB\n"
        + "Pss:                 10 kB\n"
        + $"Anonymous:          {anonymousKb} kB\n"
        + "VmFlags: rd ex mr mw me\n";

    /// <summary>
    /// Permissions alone do not decide. A shared read-only file (r--s) passes, while memfd,
    /// deleted, device, bracketed and nameless mappings are refused even when readable and
    /// unwritten. A single 4 kB anonymous page among 400 kB is enough to refuse a mapping, and so
    /// is having nothing resident.
    /// </summary>
    [Theory]
    [InlineData("r-xp", "/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 400, 0, true)]
    [InlineData("r-xp", "/opt/game/RampRider.r2r.dll", 12, 0, true)]
    [InlineData("r-xp", "/usr/lib/libfoo.so", 400, 4, false)]
    [InlineData("r--p", "/usr/lib/libfoo.so", 400, 0, true)]
    [InlineData("r--s", "/opt/game/System.Private.CoreLib.dll", 400, 0, true)]
    [InlineData("r--p", "/usr/lib/libfoo.so", 400, 12, false)]
    [InlineData("rw-p", "/usr/lib/libfoo.so", 400, 0, false)]
    [InlineData("rw-s", "/dev/shm/pulse-shm-1", 400, 0, false)]
    [InlineData("rwxp", "/usr/lib/libfoo.so", 400, 0, false)]
    [InlineData("r-xs", "/memfd:doublemapper (deleted)", 400, 0, false)]
    [InlineData("r-xp", "/memfd:doublemapper", 400, 0, false)]
    [InlineData("r-xp", "/usr/lib/libgone.so (deleted)", 400, 0, false)]
    [InlineData("r--s", "/dev/dri/renderD128", 400, 0, false)]
    [InlineData("r-xp", "[vdso]", 8, 0, false)]
    [InlineData("r-xp", "", 400, 0, false)]
    [InlineData("r-xp", "/usr/lib/libcold.so", 0, 0, false)]
    public void Only_unwritten_read_only_pages_of_a_file_are_dropped(string perms, string path, int rssKb, int anonymousKb, bool dropped)
    {
        // The text ends in a newline, so without this option the split would add an empty last
        // line.
        var lines = Mapping(perms, path, rssKb, anonymousKb).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        var ranges = ResidentCodePages.CleanCodeRanges(lines);

        if (!dropped)
        {
            Assert.Empty(ranges);
            return;
        }
        var range = Assert.Single(ranges);
        Assert.Equal(0x7f0000000000UL, range.Start);
        // The length is the end address minus the start: 0x7f0000100000 - 0x7f0000000000 =
        // 0x100000.
        Assert.Equal(0x100000UL, range.Length);
        // Rss is given in kB and reported in bytes, so the 12 kB row must give 12288.
        Assert.Equal(rssKb * 1024L, range.ResidentBytes);
    }

    [Fact]
    public void Each_mapping_is_judged_by_its_own_fields()
    {
        // A written mapping between two clean ones: its Anonymous line must not spoil its neighbours, nor theirs it.
        var text = Mapping("r-xp", "/lib/a.so", 100, 0)
            + Mapping("r-xp", "/lib/b.so", 100, 8, "7f0000200000-7f0000300000")
            + Mapping("r-xp", "/lib/c.so", 50, 0, "7f0000400000-7f0000480000");
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        var ranges = ResidentCodePages.CleanCodeRanges(lines);

        Assert.Equal([(0x7f0000000000UL, 100 * 1024L), (0x7f0000400000UL, 50 * 1024L)], ranges.Select(r => (r.Start, r.ResidentBytes)));
        // With the middle mapping left out, index 1 is the third one: 0x7f0000480000 -
        // 0x7f0000400000 = 0x80000, half the default length.
        Assert.Equal(0x80000UL, ranges[1].Length);
    }

    [Fact]
    public void Only_mappings_still_there_unchanged_and_read_only_are_dropped_again()
    {
        // Five ranges of 1 MiB with 1 MiB gaps, told apart by inodes 11 to 15; each meets a
        // different fate in the text below.
        CodeRange[] clean =
        [
            new(0x7f0000000000, 0x100000, 0, Inode: 11),
            new(0x7f0000200000, 0x100000, 0, Inode: 12),
            new(0x7f0000400000, 0x100000, 0, Inode: 13),
            new(0x7f0000600000, 0x100000, 0, Inode: 14),
            new(0x7f0000800000, 0x100000, 0, Inode: 15),
        ];
        // The mapping with inode 16 matches no remembered range and must be passed over, as must
        // the garbled line. The empty last element makes the text end in a newline.
        string maps = string.Join('\n',
            "7f0000000000-7f0000100000 r-xp 00000000 08:01 11                         /usr/lib/libLLVM.so",
            // Another file mapped where one was: a different inode.
            "7f0000200000-7f0000300000 r-xp 00000000 08:01 99                         /usr/lib/libnew.so",
            // Made writable since.
            "7f0000400000-7f0000500000 rw-p 00000000 08:01 13                         /usr/lib/libc.so",
            // Shrunk.
            "7f0000600000-7f0000680000 r--p 00000000 08:01 14                         /usr/lib/libd.so",
            "7f0000800000-7f0000900000 r--s 00000000 08:01 15                         /opt/game/Game.dll",
            "7f0000a00000-7f0000b00000 r-xp 00000000 08:01 16                         /usr/lib/libnever.so",
            "garbled line",
            "");
        var dropped = new List<ulong>();

        ResidentCodePages.ForEachStillMapped(System.Text.Encoding.ASCII.GetBytes(maps), clean, range => dropped.Add(range.Start));

        // Only inodes 11 and 15 keep their addresses, file and lack of write permission; the fifth
        // shows that a shared read-only mapping still counts.
        Assert.Equal([0x7f0000000000UL, 0x7f0000800000UL], dropped);
    }

    [Fact]
    public void A_mapping_is_known_again_by_its_file()
    {
        var lines = Mapping("r-xp", "/lib/a.so", 100, 0).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // The inode comes from the header line. It is what lets a later pass notice that another
        // file now sits at the same address.
        Assert.Equal(1234UL, Assert.Single(ResidentCodePages.CleanCodeRanges(lines)).Inode);
    }

    [Fact]
    public void Releasing_the_test_process_own_code_leaves_it_running()
    {
        // /proc/self/smaps exists only on Linux, so elsewhere the test passes without checking
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        // There must be something to drop first, or the check that bytes were released would mean
        // nothing.
        Assert.NotEmpty(ResidentCodePages.CleanCodeRanges(File.ReadLines("/proc/self/smaps")));

        long released = ResidentCodePages.Release();

        Assert.True(released > 0);
        ResidentCodePages.ReleaseAgain();
        // Code that ran before runs again, mapped back from the files.
        Assert.Equal("4096", string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{1 << 12}"));
        // A mapping with no resident pages is refused, so a non-empty result also shows that file
        // pages are resident again.
        Assert.NotEmpty(ResidentCodePages.CleanCodeRanges(File.ReadLines("/proc/self/smaps")));
    }
}
