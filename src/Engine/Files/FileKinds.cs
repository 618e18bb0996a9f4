using System.Runtime.InteropServices;

namespace Engine.Files;

/// <summary>
/// Finds a path's <see cref="FileKind"/> before anything opens it, since opening a pipe waits for a writer and reading a
/// device may never end. .NET cannot tell these apart, hence the direct call to <c>statx</c>, whose record has one layout
/// on every Linux machine; elsewhere only links, folders and files are told.
/// </summary>
public static partial class FileKinds
{
    private const int AtCurrentDirectory = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const int NoSuchEntry = 2;
    private const int NotADirectory = 20;

    /// <summary>What the path names, following links.</summary>
    public static FileKind Of(string path) => Inspect(path, followLinks: true);

    /// <summary>What the entry at the path is itself: a link there is a <see cref="FileKind.SymbolicLink"/>, wherever it points.</summary>
    public static FileKind OfEntry(string path) => Inspect(path, followLinks: false);

    /// <summary>"a folder", "a symbolic link", "a named pipe", … for a line that says why a path was refused.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        FileKind.Directory => "a folder",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Socket => "a socket",
        _ => "a device",
    };

    private static FileKind Inspect(string path, bool followLinks)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (Statx(AtCurrentDirectory, path, followLinks ? 0 : AtSymlinkNoFollow, StatxType, out var status) == 0)
                    return KindOf(status.Mode);
                if (Marshal.GetLastPInvokeError() is NoSuchEntry or NotADirectory)
                    return FileKind.Missing;
                // Anything else (a folder on the way that cannot be searched…) is for .NET to report.
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                // A C library older than statx: fall through to what .NET can tell.
            }
        }
        return InspectPortably(path, followLinks);
    }

    private static FileKind InspectPortably(string path, bool followLinks)
    {
        if (!followLinks && new FileInfo(path).LinkTarget is not null) return FileKind.SymbolicLink;
        if (Directory.Exists(path)) return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    private static FileKind KindOf(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Directory,
        0xA000 => FileKind.SymbolicLink,
        0x1000 => FileKind.NamedPipe,
        0xC000 => FileKind.Socket,
        _ => FileKind.Device,
    };

    // The leading fields of struct statx; the kernel fills 256 bytes.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxRecord
    {
        [FieldOffset(28)] public ushort Mode;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int directoryFd, string path, int flags, uint mask, out StatxRecord status);
}
