using Engine.Files;

namespace Engine.Profile;

/// <summary>
/// An advisory lock on a profile folder, held for a whole run: each game rewrites the profile from its own copy, so a
/// second game on the same folder must be refused rather than undo the first one's progress. The lock is the
/// operating system's lock on an open file (<c>flock</c> on Linux); it goes with the process, even a killed one.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "profile.lock";

    private readonly FileStream? _file;

    private ProfileLock(FileStream? file, bool inUse, string? problem)
    {
        _file = file;
        InUseElsewhere = inUse;
        Problem = problem;
    }

    /// <summary>True when another process holds the folder's lock.</summary>
    public bool InUseElsewhere { get; }

    /// <summary>Why the lock could not be taken, other than another process holding it; null when it is held or in use.</summary>
    public string? Problem { get; }

    /// <summary>Takes the folder's lock without waiting; never throws for a bad folder.</summary>
    public static ProfileLock Acquire(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        var path = Path.Combine(Path.GetFullPath(directory), FileName);
        try
        {
            // A lock file holds nothing, so a link planted in its place is removed rather than followed.
            if (FileKinds.OfEntry(path) == FileKind.SymbolicLink) File.Delete(path);
            // FileShare.None is what makes .NET take the exclusive lock, and fail at once if another process has it.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
            return new ProfileLock(file, inUse: false, problem: null);
        }
        catch (IOException ex) when (IsHeldElsewhere(ex))
        {
            return new ProfileLock(null, inUse: true, problem: null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new ProfileLock(null, inUse: false, ex.Message);
        }
    }

    public void Dispose() => _file?.Dispose();

    // .NET reports a lock held elsewhere as an IOException carrying the raw error number of the failed lock.
    private static bool IsHeldElsewhere(IOException ex) =>
        ex.HResult == (OperatingSystem.IsLinux() ? 11 : OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : 35);
}
