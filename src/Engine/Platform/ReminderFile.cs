using System.Text.Json;
using Engine.Logging;

namespace Engine.Platform;

/// <summary>
/// The desktop's reminder notifications: a desktop game cannot wake itself in 15 days, so what a phone would show
/// is kept in a small JSON file beside the profile, each reminder with the moment it is due. A file that cannot be
/// read or written costs one log line and the reminders; play goes on.
/// </summary>
public sealed class ReminderFile : INotificationService
{
    public const string FileName = "reminders.json";

    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private readonly string _path;
    private readonly IWallClock _clock;
    private readonly GameLog _log;
    private readonly List<Entry> _entries;

    /// <summary>One reminder as the file holds it.</summary>
    public sealed record Entry(int Id, string Title, string Message, string Ticker, double DelayDays, DateTime Due,
        bool Sound, bool Vibrate, bool Light, string SmallIcon, float[] SmallIconColor, string LargeIcon);

    public ReminderFile(string directory, IWallClock clock, GameLog log)
    {
        _path = Path.Combine(directory, FileName);
        _clock = clock;
        _log = log;
        _entries = Read(_path, log);
    }

    public IReadOnlyList<Entry> Entries => _entries;

    public void Schedule(ReminderNotification r)
    {
        var c = r.SmallIconColor;
        _entries.Add(new Entry(r.Id, r.Title, r.Message, r.Ticker, r.Delay.TotalDays, _clock.UtcNow + r.Delay,
            r.Sound, r.Vibrate, r.Light, r.SmallIcon.ToString(), [c.R, c.G, c.B, c.A], r.LargeIcon));
        Write();
    }

    public void CancelAll()
    {
        _entries.Clear();
        Write();
    }

    /// <summary>The reminders in a file, or none when it is missing or unreadable.</summary>
    public static List<Entry> Read(string path, GameLog log)
    {
        if (!File.Exists(path)) return new();
        try
        {
            return JsonSerializer.Deserialize<List<Entry>>(BoundedFile(path), s_json) ?? new();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            log.Log($"Reminders file {path} could not be read ({ex.Message}); starting with none.");
            return new();
        }
    }

    private static string BoundedFile(string path) => Files.BoundedFile.ReadAllText(path, 1 << 20);

    private void Write()
    {
        string temporary = _path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonSerializer.Serialize(_entries, s_json));
            File.Move(temporary, _path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Log($"Reminders file {_path} could not be written ({ex.Message}).");
        }
    }
}
