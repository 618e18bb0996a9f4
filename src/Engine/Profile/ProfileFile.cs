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
            return (null, $"it is {FileKinds.Describe(kind)}, not a regular file");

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
        DurableFile.Write(path, buffer.WrittenSpan);
    }

    /// <summary>Moves an unreadable profile to the first free <c>name.bad-N</c> and returns that path.</summary>
    public static string MoveAside(string path) => DurableFile.MoveAside(path);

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
