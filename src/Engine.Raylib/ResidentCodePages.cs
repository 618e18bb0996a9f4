using System.Globalization;
using System.Runtime.InteropServices;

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
        long released = 0;
        foreach (var range in ranges)
            if (Madvise((nint)range.Start, (nuint)range.Length, AdviseDontNeed) == 0) released += range.ResidentBytes;
        return released;
    }

    /// <summary>A mapping's address range and how much of it was resident when read.</summary>
    internal readonly record struct CodeRange(ulong Start, ulong Length, long ResidentBytes);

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
        range = new CodeRange(start, end - start, 0);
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
