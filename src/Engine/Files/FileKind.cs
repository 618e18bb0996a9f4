using System.Runtime.InteropServices;

namespace Engine.Files;

/// <summary>What a path names, following symbolic links; .NET tells files from folders but not a device or a pipe from a file.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A device, pipe or socket: reading it may never end (<c>/dev/zero</c>) or never start (a FIFO with no writer).</summary>
    Special,
}

/// <summary>Finds a path's <see cref="FileKind"/>: with <c>statx</c> on Linux, and from .NET's file and folder checks elsewhere.</summary>
public static partial class FileKinds
{
    private const int AtCurrentDirectory = -100;
    private const uint TypeMask = 0x1;
    private const int ModeOffset = 28;
    private const int StatxSize = 256;
    private const int TypeBits = 0xF000;
    private const int RegularBits = 0x8000;
    private const int DirectoryBits = 0x4000;
    private const int NoSuchEntry = 2;

    public static FileKind Of(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux() && TryStatx(path, out var kind)) return kind;
        if (Directory.Exists(path)) return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    private static unsafe bool TryStatx(string path, out FileKind kind)
    {
        kind = FileKind.Missing;
        byte* buffer = stackalloc byte[StatxSize];
        try
        {
            if (Statx(AtCurrentDirectory, path, 0, TypeMask, buffer) != 0)
            {
                // Anything but "no such entry" (a folder on the way that cannot be searched…) is for .NET to report.
                return Marshal.GetLastPInvokeError() == NoSuchEntry;
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        int type = *(ushort*)(buffer + ModeOffset) & TypeBits;
        kind = type switch
        {
            RegularBits => FileKind.Regular,
            DirectoryBits => FileKind.Directory,
            _ => FileKind.Special,
        };
        return true;
    }

    // struct statx has one layout on every Linux architecture, unlike struct stat.
    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int directory, string path, int flags, uint mask, byte* buffer);
}
