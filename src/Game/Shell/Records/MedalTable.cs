using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Files;
using Engine.Logging;

namespace Game.Shell.Records;

/// <summary>
/// The medal times of every level, read from <c>medals.json</c> beside the track level files: a list per kind of level
/// ("track" for the fifteen track levels, which both track modes ride; "city" for the City Stunts levels in the order
/// of their files), each entry the bronze, silver and gold times in seconds. A bad file is one log line and no medals
/// anywhere.
/// </summary>
public sealed class MedalTable
{
    public const string FileName = "medals.json";
    public const int MaxFileBytes = 64 << 10;
    public const double MaxSeconds = 3600;
    public const int MaxLevels = 300;

    private sealed class FileData
    {
        [JsonPropertyName("track")]
        public List<Entry>? Track { get; set; }

        [JsonPropertyName("city")]
        public List<Entry>? City { get; set; }
    }

    private sealed class Entry
    {
        [JsonPropertyName("bronze")]
        public double Bronze { get; set; }

        [JsonPropertyName("silver")]
        public double Silver { get; set; }

        [JsonPropertyName("gold")]
        public double Gold { get; set; }
    }

    private static readonly JsonSerializerOptions s_options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private readonly MedalTimes[] _track;
    private readonly MedalTimes[] _city;

    private MedalTable(MedalTimes[] track, MedalTimes[] city)
    {
        _track = track;
        _city = city;
    }

    public static MedalTable Empty { get; } = new([], []);

    /// <summary>The medal times of track level <paramref name="level"/>, or null when the table has none for it.</summary>
    public MedalTimes? Track(int level) => At(_track, level);

    /// <summary>The medal times of City Stunts level <paramref name="level"/>, or null when the table has none for it.</summary>
    public MedalTimes? City(int level) => At(_city, level);

    /// <summary>The medal times of level <paramref name="level"/> of mode <paramref name="mode"/>: the City list for City Stunts, the track list for the rest.</summary>
    public MedalTimes? For(int mode, int level) => mode == GameMode.CityStunts ? City(level) : Track(level);

    private static MedalTimes? At(MedalTimes[] times, int level) => level >= 0 && level < times.Length ? times[level] : null;

    /// <summary>The table in <paramref name="folder"/>; a missing or bad file is logged in one line and gives no medals.</summary>
    public static MedalTable Load(string folder, GameLog? log)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            string? text = BoundedFile.ReadTextAtMost(path, MaxFileBytes);
            if (text is null) throw new FormatException($"is over {MaxFileBytes >> 10} KB");
            return Parse(text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            log?.LogError(PrintableText.Escape($"{FileName}: {ex.Message}; no level shows a medal."));
            return Empty;
        }
    }

    /// <summary>Parses and checks the table's text; a fault throws a <see cref="FormatException"/> naming the field.</summary>
    public static MedalTable Parse(string text)
    {
        FileData? data;
        try
        {
            data = JsonSerializer.Deserialize<FileData>(text, s_options);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"line {(ex.LineNumber ?? 0) + 1}: {ex.Message.Split(". ")[0]}", ex);
        }
        var track = data?.Track ?? throw new FormatException("holds no \"track\" list");
        // A table without a City list gives the City levels no medals and the track levels theirs.
        return new MedalTable(List(track, "track"), List(data.City ?? [], "city"));
    }

    private static MedalTimes[] List(List<Entry> entries, string list)
    {
        if (entries.Count > MaxLevels) throw new FormatException($"{list}: at most {MaxLevels} levels (it has {entries.Count})");
        var times = new MedalTimes[entries.Count];
        for (int i = 0; i < entries.Count; i++) times[i] = Check(entries[i], $"{list}[{i}]");
        return times;
    }

    private static MedalTimes Check(Entry? entry, string where)
    {
        if (entry is null) throw new FormatException($"{where}: is null");
        int bronze = Millis(entry.Bronze, where, "bronze");
        int silver = Millis(entry.Silver, where, "silver");
        int gold = Millis(entry.Gold, where, "gold");
        if (!(gold < silver && silver < bronze))
            throw new FormatException($"{where}: gold must be faster than silver, and silver faster than bronze");
        return new MedalTimes(bronze, silver, gold);
    }

    private static int Millis(double seconds, string where, string field) =>
        seconds is > 0 and <= MaxSeconds
            ? (int)Math.Round(seconds * 1000)
            : throw new FormatException(string.Create(CultureInfo.InvariantCulture,
                $"{where}.{field}: must be above 0 and at most {MaxSeconds} seconds (it is {seconds})"));
}
