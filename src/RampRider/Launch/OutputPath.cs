using Engine.Files;

namespace RampRider.Launch;

/// <summary>
/// Checks at start a file the command line asks the game to write, so that a path that can never work is refused
/// with the usage rather than failing in the middle of the run. Missing folders on the way are made when it is written.
/// </summary>
internal static class OutputPath
{
    /// <summary>Why no file can be written at <paramref name="path"/>, or null when one can.</summary>
    /// <param name="probe">Also prove that the folder takes a new file, by making one and deleting it.</param>
    public static string? Problem(string path, bool probe)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{path}' is not a file path: {ex.Message}";
        }
        if (FileKinds.Of(full) == FileKind.Directory) return $"'{path}' is a folder, not a file";

        // The nearest folder that exists is where the missing ones would be made.
        string folder = Path.GetDirectoryName(full) ?? full;
        while (FileKinds.Of(folder) == FileKind.Missing && Path.GetDirectoryName(folder) is { } parent) folder = parent;
        if (FileKinds.Of(folder) != FileKind.Directory) return $"'{folder}' is not a folder";
        if (!probe) return null;
        try
        {
            using var _ = new FileStream(Path.Combine(folder, $".ramprider-{Guid.NewGuid():N}.tmp"), FileMode.CreateNew,
                FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"no new file can be made in the folder '{folder}'";
        }
        return null;
    }
}
