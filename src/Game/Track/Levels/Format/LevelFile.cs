using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Files;
using Engine.Logging;

namespace Game.Track.Levels.Format;

/// <summary>Reads a level file (JSON) and checks it; any fault comes back as a <see cref="LevelFormatException"/> naming the file.</summary>
public static class LevelFile
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public static LevelData Load(string path)
    {
        string name = Path.GetFileName(path);
        string? text;
        try
        {
            text = BoundedFile.ReadTextAtMost(path, LevelLimits.MaxFileBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new LevelFormatException($"{name}: cannot be read: {ex.Message}", ex);
        }
        if (text is null) throw new LevelFormatException($"{name}: is over {LevelLimits.MaxFileBytes >> 20} MB, too big for a level file");
        return Parse(text, name);
    }

    /// <summary>Parses and validates level text; <paramref name="source"/> names it in messages.</summary>
    public static LevelData Parse(string text, string source)
    {
        LevelData? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelData>(text, s_options);
        }
        catch (JsonException ex)
        {
            string where = ex.LineNumber is { } line ? $"line {line + 1}" : "?";
            string path = string.IsNullOrEmpty(ex.Path) ? "" : $" ({ex.Path.TrimStart('$', '.')})";
            throw new LevelFormatException(PrintableText.Escape($"{source}: {where}{path}: {FirstSentence(ex.Message)}"), ex);
        }
        if (level is null) throw new LevelFormatException($"{source}: the file holds no level (it is 'null').");
        level.Source = source;
        var faults = LevelValidator.Check(level);
        if (faults.Count > 0) throw new LevelFormatException(PrintableText.Escape($"{source}: {Summary(faults)}"));
        return level;
    }

    /// <summary>The first faults in full and a count of the rest, so a file full of faults still makes one readable line.</summary>
    private static string Summary(List<string> faults)
    {
        int shown = Math.Min(faults.Count, LevelLimits.MaxFaultsShown);
        string text = string.Join("; ", faults.Take(shown));
        return faults.Count > shown ? $"{text}; and {faults.Count - shown} more" : text;
    }

    /// <summary>The serializer's own message without its trailing position note, which the caller adds more readably.</summary>
    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
