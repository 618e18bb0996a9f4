using Engine.Profile;

namespace Engine.Files;

/// <summary>Writes that survive a crash or a power cut whole, and bad files set aside rather than lost.</summary>
public static class DurableFile
{
    /// <summary>Writes <paramref name="bytes"/> to a temporary file in the same folder, flushed to disk, then renamed over <paramref name="path"/>.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + ".tmp";
        // A temporary left by a crash, or a link planted in its place, is removed rather than opened, and the new one
        // is created exclusively: nothing there is ever written through.
        File.Delete(temporary);
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
        DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Moves an unreadable entry to the first free <c>name.bad-N</c> and returns that path; never overwrites a kept copy.
    /// A link, pipe or device is moved itself, never what it points to.
    /// </summary>
    public static string MoveAside(string path)
    {
        // .NET moves a folder, or a link to one, only as a folder; either way the entry itself is renamed.
        bool folder = Directory.Exists(path);
        for (int n = 1; ; n++)
        {
            var kept = $"{path}.bad-{n}";
            if (Path.Exists(kept)) continue;
            try
            {
                if (folder) Directory.Move(path, kept);
                else File.Move(path, kept, overwrite: false);
            }
            catch (IOException) when (Path.Exists(kept))
            {
                continue;
            }
            DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return kept;
        }
    }
}
