using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Files;
using Engine.Logging;

namespace Game.Track.Levels.Format;

/// <summary>
/// Reads a level file (JSON) and checks it; any fault comes back as a <see cref="LevelFormatException"/> naming the file.
/// The track levels and the city levels are read alike: camel-case names, comments and trailing commas allowed,
/// unknown fields refused, at most <see cref="LevelLimits.MaxFileBytes"/>.
/// </summary>
public static class LevelFile
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
        TypeInfoResolver = LevelJsonContext.Default,
    };

    public static LevelData Load(string path) => Load(path, Parse);

    /// <summary>Parses and validates level text; <paramref name="source"/> names it in messages.</summary>
    public static LevelData Parse(string text, string source)
    {
        var level = Deserialize<LevelData>(text, source);
        level.Source = source;
        Check(source, LevelValidator.Check(level));
        return level;
    }

    /// <summary>Reads the file at <paramref name="path"/> and hands its text and name to <paramref name="parse"/>.</summary>
    internal static T Load<T>(string path, Func<string, string, T> parse)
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
        return parse(text, name);
    }

    /// <summary>The level in <paramref name="text"/>, unchecked; a file the reader refuses throws its fault naming <paramref name="source"/>.</summary>
    internal static T Deserialize<T>(string text, string source) where T : class
    {
        T? level;
        try
        {
            level = JsonSerializer.Deserialize<T>(text, s_options);
        }
        catch (JsonException ex)
        {
            string where = ex.LineNumber is { } line ? $"line {line + 1}" : "?";
            string path = string.IsNullOrEmpty(ex.Path) ? "" : $" ({ex.Path.TrimStart('$', '.')})";
            throw new LevelFormatException(PrintableText.Escape($"{source}: {where}{path}: {FirstSentence(ex.Message)}"), ex);
        }
        return level ?? throw new LevelFormatException($"{source}: the file holds no level (it is 'null').");
    }

    /// <summary>Throws one fault naming <paramref name="source"/> when a check found any.</summary>
    internal static void Check(string source, List<string> faults)
    {
        if (faults.Count > 0) throw new LevelFormatException(PrintableText.Escape($"{source}: {Summary(faults)}"));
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
