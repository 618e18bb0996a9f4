using System.Text;

namespace Engine.Files;

/// <summary>Reads files whose size nobody vouches for (named by the player, or planted), never more than a cap.</summary>
public static class BoundedFile
{
    private const int FirstChunk = 4096;

    /// <summary>
    /// The text of a regular file (UTF-8, a byte-order mark skipped). Throws an <see cref="IOException"/> whose message
    /// says in a few words what is wrong: no such file, a folder, a device or pipe, or more than <paramref name="maxBytes"/>.
    /// </summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Regular: break;
            case FileKind.Missing: throw new IOException("no such file.");
            case FileKind.Directory: throw new IOException("is a folder, not a file.");
            default: throw new IOException("is not a regular file (a device, pipe or socket).");
        }
        return ReadTextAtMost(path, maxBytes) ?? throw new IOException($"is larger than {Size(maxBytes)}.");
    }

    /// <summary>
    /// The text of whatever the path names (UTF-8, a byte-order mark skipped), or null when it holds more than
    /// <paramref name="maxBytes"/>: a device is read no further than the cap.
    /// </summary>
    public static string? ReadTextAtMost(string path, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (ReadAtMost(stream, maxBytes) is not { } bytes) return null;
        using var reader = new StreamReader(new MemoryStream(bytes.Array!, 0, bytes.Count), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The stream's bytes up to its end, or null once more than <paramref name="maxBytes"/> have come. A stream that
    /// knows its length and is over the cap is refused before a byte is read; otherwise the length only sizes the
    /// buffer, since a file can grow while it is read.
    /// </summary>
    public static ArraySegment<byte>? ReadAtMost(Stream stream, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        long expected = FirstChunk;
        if (stream.CanSeek)
        {
            expected = stream.Length - stream.Position;
            if (expected > maxBytes) return null;
        }
        // One byte past what is expected, so that a file of the expected size ends without a second buffer.
        var buffer = new byte[(int)Math.Clamp(expected + 1, 1, maxBytes + 1L)];
        int length = 0;
        while (true)
        {
            if (length == buffer.Length)
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, 2L * buffer.Length));
            int read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0) return new ArraySegment<byte>(buffer, 0, length);
            length += read;
            if (length > maxBytes) return null;
        }
    }

    private static string Size(int bytes) =>
        bytes % (1 << 20) == 0 ? $"{bytes >> 20} MB" : bytes % (1 << 10) == 0 ? $"{bytes >> 10} KB" : $"{bytes} bytes";
}
