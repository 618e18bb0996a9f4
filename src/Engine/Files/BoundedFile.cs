namespace Engine.Files;

/// <summary>Reads a small text file named by the player, refusing what is not a regular file or is larger than asked.</summary>
public static class BoundedFile
{
    /// <summary>
    /// The file's text (UTF-8, a byte-order mark skipped). Throws an <see cref="IOException"/> whose message says in a few
    /// words what is wrong: no such file, a folder, a device or pipe, or more than <paramref name="maxBytes"/>.
    /// </summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        switch (FileKinds.Of(path))
        {
            case FileKind.Regular: break;
            case FileKind.Missing: throw new IOException("no such file.");
            case FileKind.Directory: throw new IOException("is a folder, not a file.");
            default: throw new IOException("is not a regular file (a device, pipe or socket).");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Read one byte past the cap rather than trust the length: a file can grow while it is read.
        var bytes = new byte[maxBytes + 1];
        int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > maxBytes) throw new IOException($"is larger than {Size(maxBytes)}.");
        using var reader = new StreamReader(new MemoryStream(bytes, 0, read), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string Size(int bytes) =>
        bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB" : bytes % (1 << 10) == 0 ? $"{bytes >> 10} KB" : $"{bytes} bytes";
}
