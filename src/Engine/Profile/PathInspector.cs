using System.Runtime.InteropServices;

namespace Engine.Profile;

/// <summary>
/// Tells a regular file from a link, a named pipe or a device before anything opens it, since opening a pipe waits
/// for a writer and reading a device may never end. .NET cannot tell these apart, hence the direct call to
/// <c>statx</c>, whose record has one layout on every Linux machine; elsewhere only links and sizes are told.
/// </summary>
internal static partial class PathInspector
{
    private const int AtCurrentDirectory = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int NoSuchEntry = 2;
    private const int NotADirectory = 20;

    public static (PathKind Kind, long Size) Inspect(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (Statx(AtCurrentDirectory, path, AtSymlinkNoFollow, StatxType | StatxSize, out var status) == 0)
                    return (KindOf(status.Mode), (long)status.Size);
                if (Marshal.GetLastPInvokeError() is NoSuchEntry or NotADirectory)
                    return (PathKind.Missing, 0);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                // A C library older than statx: fall through to what .NET can tell.
            }
        }
        return InspectPortably(path);
    }

    private static (PathKind Kind, long Size) InspectPortably(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return (PathKind.SymbolicLink, 0);
        if (Directory.Exists(path)) return (PathKind.Directory, 0);
        return info.Exists ? (PathKind.RegularFile, info.Length) : (PathKind.Missing, 0);
    }

    private static PathKind KindOf(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => PathKind.RegularFile,
        0x4000 => PathKind.Directory,
        0xA000 => PathKind.SymbolicLink,
        0x1000 => PathKind.NamedPipe,
        0xC000 => PathKind.Socket,
        _ => PathKind.Device,
    };

    // The leading fields of struct statx; the kernel fills 256 bytes.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxRecord
    {
        [FieldOffset(28)] public ushort Mode;
        [FieldOffset(40)] public ulong Size;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int directoryFd, string path, int flags, uint mask, out StatxRecord status);
}
