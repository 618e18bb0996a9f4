using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine.Files;

namespace Engine.Profile;

/// <summary>Reads, writes and sets aside the profile's JSON file; a write goes to a temporary file, to disk, then over the old one.</summary>
internal static class ProfileFile
{
    /// <summary>The most a profile file may hold: a real one is a few kilobytes, and reading is all in memory.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is for people to read; nothing embeds it in a web page.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// The entries of the file (empty when there is none), or null and what is wrong with it. Anything but a regular
    /// file, or a file over <see cref="MaxBytes"/>, is refused before it is read; a link is never followed.
    /// </summary>
    public static (Dictionary<string, int>? Entries, string? Problem) Load(string path)
    {
        var kind = FileKinds.OfEntry(path);
        if (kind == FileKind.Missing)
            return (new Dictionary<string, int>(StringComparer.Ordinal), null);
        if (kind != FileKind.Regular)
            return (null, $"it is {Describe(kind)}, not a regular file");

        ArraySegment<byte> bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (BoundedFile.ReadAtMost(stream, MaxBytes) is not { } read)
                return (null, TooBig(stream.Length));
            bytes = read;
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return (new Dictionary<string, int>(StringComparer.Ordinal), null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, ex.Message);
        }
        return Parse(bytes);
    }

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Socket => "a socket",
        _ => "a device",
    };

    private static string TooBig(long size) =>
        $"it holds {size} bytes, more than the {MaxBytes} a profile may hold";

    /// <summary>Parses one JSON object whose every value is a 32-bit integer; anything else is refused whole.</summary>
    public static (Dictionary<string, int>? Entries, string? Problem) Parse(ReadOnlySpan<byte> json)
    {
        // Editors that add a byte order mark should not cost the player their profile.
        if (json.StartsWith("\uFEFF"u8)) json = json[3..];
        var entries = new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            var reader = new Utf8JsonReader(json);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return (null, "not a JSON object");
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value))
                    return (null, $"entry \"{key}\" is not a 32-bit integer");
                if (!entries.TryAdd(key, value))
                    return (null, $"entry \"{key}\" appears twice");
            }
            if (reader.Read())
                return (null, "text after the JSON object");
        }
        catch (JsonException ex)
        {
            return (null, ex.Message);
        }
        catch (InvalidOperationException ex)
        {
            // A name that is not valid UTF-8 is only found when it is decoded.
            return (null, ex.Message);
        }
        return (entries, null);
    }

    /// <summary>Writes the whole profile durably: temporary file in the same folder, flushed to disk, renamed over the old file.</summary>
    public static void Save(string path, IReadOnlyDictionary<string, int> entries)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        Format(buffer, entries);
        var temporary = path + ".tmp";
        // A temporary left by a crash, or a link planted in its place, is removed rather than opened, and the new one
        // is created exclusively: nothing there is ever written through.
        File.Delete(temporary);
        using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(buffer.WrittenSpan);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
        DirectorySync.Flush(Path.GetDirectoryName(path)!);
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
            DirectorySync.Flush(Path.GetDirectoryName(path)!);
            return kept;
        }
    }

    internal static void Format(IBufferWriter<byte> output, IReadOnlyDictionary<string, int> entries)
    {
        var keys = entries.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        using var json = new Utf8JsonWriter(output, WriterOptions);
        json.WriteStartObject();
        foreach (var key in keys)
            json.WriteNumber(key, entries[key]);
        json.WriteEndObject();
        json.Flush();
        output.Write("\n"u8);
    }
}
