using System.Buffers.Text;
using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Raylib;

/// <summary>
/// Lets go of the pages of program code (and libraries' read-only data) that the process touched once and no longer
/// uses. Loading the software renderer's LLVM runs its start-up code all over a 100 MB library (35 MB of it comes in),
/// and compiling a scene's shaders runs its code generator (another 20 MB): code that then sits resident for nothing. The pages are clean copies
/// of files on disk, so dropping them from the process loses nothing; the kernel maps back, from its page cache,
/// whatever runs again. Linux only; elsewhere nothing happens.
/// </summary>
internal static partial class ResidentCodePages
{
    private const int AdviseDontNeed = 4;

    // The clean mappings the last full release found, in address order, for a load's quick releases to drop again.
    private static CodeRange[] s_lastClean = [];
    private static byte[] s_maps = new byte[128 << 10];

    /// <summary>
    /// Drops every read-only mapping of a file that holds no private copy of a page (so nothing written is lost).
    /// Returns the bytes released.
    /// </summary>
    public static long Release()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        List<CodeRange> ranges;
        try
        {
            ranges = CleanCodeRanges(File.ReadLines("/proc/self/smaps"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        Volatile.Write(ref s_lastClean, ranges.ToArray());
        long released = 0;
        foreach (var range in ranges)
            if (Madvise((nint)range.Start, (nuint)range.Length, AdviseDontNeed) == 0) released += range.ResidentBytes;
        return released;
    }

    /// <summary>
    /// Drops again what the last <see cref="Release"/> found clean, wherever <c>/proc/self/maps</c> still shows the same
    /// mapping of the same file: well under a millisecond and a few bytes of garbage, where the full release reads the
    /// page tables of every mapping (several milliseconds, megabytes of text). For releasing over and over while a
    /// scene loads; one caller at a time.
    /// </summary>
    public static void ReleaseAgain()
    {
        var clean = Volatile.Read(ref s_lastClean);
        if (clean.Length == 0) return;
        int length;
        try
        {
            length = ReadMaps();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ForEachStillMapped(s_maps.AsSpan(0, length), clean, static range => Madvise((nint)range.Start, (nuint)range.Length, AdviseDontNeed));
    }

    /// <summary>Calls <paramref name="drop"/> for each of <paramref name="clean"/> that a line of <paramref name="maps"/> shows unchanged and still read-only.</summary>
    internal static void ForEachStillMapped(ReadOnlySpan<byte> maps, CodeRange[] clean, Action<CodeRange> drop)
    {
        while (!maps.IsEmpty)
        {
            int end = maps.IndexOf((byte)'\n');
            var line = end < 0 ? maps : maps[..end];
            maps = end < 0 ? default : maps[(end + 1)..];
            if (!TryParseMapsLine(line, out ulong start, out ulong stop, out bool readOnly, out ulong inode) || !readOnly) continue;
            int i = Array.BinarySearch(clean, new CodeRange(start, 0, 0, 0), CodeRange.ByStart);
            if (i >= 0 && clean[i].Length == stop - start && clean[i].Inode == inode) drop(clean[i]);
        }
    }

    /// <summary>Reads <c>start-end perms offset dev inode</c> from a line of <c>/proc/PID/maps</c>.</summary>
    private static bool TryParseMapsLine(ReadOnlySpan<byte> line, out ulong start, out ulong end, out bool readOnly, out ulong inode)
    {
        end = inode = 0;
        readOnly = false;
        if (!Utf8Parser.TryParse(line, out start, out int used, 'x') || used >= line.Length || line[used] != '-') return false;
        line = line[(used + 1)..];
        if (!Utf8Parser.TryParse(line, out end, out used, 'x') || line.Length < used + 5) return false;
        readOnly = line[used + 1] == 'r' && line[used + 2] == '-';
        line = line[(used + 5)..];
        // Past the permissions: offset, device, then the inode.
        for (int field = 0; field < 2; field++)
        {
            line = line.TrimStart((byte)' ');
            int space = line.IndexOf((byte)' ');
            if (space < 0) return false;
            line = line[space..];
        }
        return Utf8Parser.TryParse(line.TrimStart((byte)' '), out inode, out _) && end > start;
    }

    private static int ReadMaps()
    {
        using SafeFileHandle maps = File.OpenHandle("/proc/self/maps");
        int length = 0;
        while (true)
        {
            if (length == s_maps.Length) Array.Resize(ref s_maps, s_maps.Length * 2);
            int read = RandomAccess.Read(maps, s_maps.AsSpan(length), length);
            if (read == 0) return length;
            length += read;
        }
    }

    /// <summary>A mapping's address range, the file's inode and how much of it was resident when read.</summary>
    internal readonly record struct CodeRange(ulong Start, ulong Length, long ResidentBytes, ulong Inode = 0)
    {
        public static readonly IComparer<CodeRange> ByStart = Comparer<CodeRange>.Create((a, b) => a.Start.CompareTo(b.Start));
    }

    /// <summary>
    /// The mappings of <c>/proc/PID/smaps</c> that are safe to drop: read-only, backed by a file on disk (not the
    /// runtime's double-mapped code in a memory file, a device, nor a deleted file) and with no anonymous (written) page, which
    /// rules out the relocated data a loader has made read-only.
    /// </summary>
    internal static List<CodeRange> CleanCodeRanges(IEnumerable<string> smaps)
    {
        var ranges = new List<CodeRange>();
        CodeRange? candidate = null;
        long resident = 0;
        bool written = false;
        void Close()
        {
            if (candidate is { } c && !written && resident > 0) ranges.Add(c with { ResidentBytes = resident });
        }
        foreach (string line in smaps)
        {
            if (TryParseHeader(line, out var header, out bool droppable))
            {
                Close();
                candidate = droppable ? header : null;
                resident = 0;
                written = false;
            }
            else if (candidate is not null)
            {
                if (line.StartsWith("Rss:", StringComparison.Ordinal)) resident = Kilobytes(line) * 1024;
                else if (line.StartsWith("Anonymous:", StringComparison.Ordinal)) written |= Kilobytes(line) > 0;
            }
        }
        Close();
        return ranges;
    }

    /// <summary>Reads a mapping's first line: <c>start-end perms offset dev inode [path]</c>.</summary>
    private static bool TryParseHeader(string line, out CodeRange range, out bool droppable)
    {
        range = default;
        droppable = false;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 5 || fields[0].EndsWith(':')) return false;
        int dash = fields[0].IndexOf('-');
        if (dash <= 0
            || !ulong.TryParse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
            || !ulong.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end)
            || end <= start)
            return false;
        ulong.TryParse(fields[4], NumberStyles.None, CultureInfo.InvariantCulture, out ulong inode);
        range = new CodeRange(start, end - start, 0, inode);
        string path = fields.Length > 5 ? fields[5].Trim() : "";
        droppable = fields[1] is ['r', '-', _, 'p' or 's'] && path.StartsWith('/') && !path.StartsWith("/memfd:", StringComparison.Ordinal)
            && !path.StartsWith("/dev/", StringComparison.Ordinal)
            && !path.EndsWith("(deleted)", StringComparison.Ordinal);
        return true;
    }

    private static long Kilobytes(string line)
    {
        var digits = line.AsSpan(line.IndexOf(':') + 1).Trim();
        int space = digits.IndexOf(' ');
        return long.TryParse(space < 0 ? digits : digits[..space], NumberStyles.None, CultureInfo.InvariantCulture, out long kb) ? kb : 0;
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Madvise(nint address, nuint length, int advice);
}
