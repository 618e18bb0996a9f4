using System.Runtime.InteropServices;
using Engine.Logging;

namespace Engine.Profile;

/// <summary>
/// The saved profile: named 32-bit integers, every read 0 until written, every write visible and on disk at once.
/// Kept as one indented JSON object, <c>profile.json</c>, in the profile folder. Used from the game thread only.
/// </summary>
public sealed class ProfileStore
{
    public const string FileName = "profile.json";

    private readonly Dictionary<string, int> _entries;
    private readonly GameLog _log;
    private bool _persistent;
    private bool _unsaved;

    private ProfileStore(string? path, bool persistent, Dictionary<string, int> entries, GameLog log)
    {
        FilePath = path;
        _persistent = persistent;
        _entries = entries;
        _log = log;
    }

    /// <summary>Raised after every <see cref="SetInt"/>, once the value is on disk, with the entry's name and value.</summary>
    public event Action<string, int>? Written;

    /// <summary>The profile file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>False for an in-memory store, and when the folder or an unreadable file left no safe place to write.</summary>
    public bool IsPersistent => _persistent;

    /// <summary><c>$XDG_CONFIG_HOME/ramprider</c>, or <c>~/.config/ramprider</c> when that is unset.</summary>
    public static string DefaultDirectory() =>
        DefaultDirectory(
            Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string DefaultDirectory(string? xdgConfigHome, string home) =>
        // The base directory rules ignore a relative XDG_CONFIG_HOME.
        !string.IsNullOrEmpty(xdgConfigHome) && Path.IsPathRooted(xdgConfigHome)
            ? Path.Combine(xdgConfigHome, "ramprider")
            : Path.Combine(home, ".config", "ramprider");

    /// <summary>
    /// Opens the profile in a folder, creating the folder when needed. A file that cannot be read is moved aside
    /// to <c>profile.json.bad-N</c>, logged in one line, and play starts from an empty profile; this never throws
    /// for a bad file or folder.
    /// </summary>
    public static ProfileStore Open(string directory, GameLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(Path.GetFullPath(directory), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.LogError(PrintableText.Escape($"Profile folder {directory} could not be created ({ex.Message}); this run's profile is kept in memory only."));
            return new ProfileStore(path, persistent: false, new(StringComparer.Ordinal), log);
        }

        var (entries, problem) = ProfileFile.Load(path);
        if (entries is not null)
            return new ProfileStore(path, persistent: true, entries, log);

        try
        {
            var kept = ProfileFile.MoveAside(path);
            // The problem can quote the file's own bytes.
            log.LogError(PrintableText.Escape($"Profile file {path} could not be read ({problem}); kept it as {kept} and started from an empty profile."));
            return new ProfileStore(path, persistent: true, new(StringComparer.Ordinal), log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Writing over a file we could neither read nor keep would lose it, so this run stays off the disk.
            log.LogError(PrintableText.Escape($"Profile file {path} could not be read ({problem}) nor moved aside ({ex.Message}); this run's profile is kept in memory only."));
            return new ProfileStore(path, persistent: false, new(StringComparer.Ordinal), log);
        }
    }

    /// <summary>A store that never touches the disk, for tests.</summary>
    public static ProfileStore InMemory() =>
        new(path: null, persistent: false, new(StringComparer.Ordinal), GameLog.Silent());

    public int GetInt(string key) => _entries.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        bool changed = Put(key, value);
        // Polling screens write back the value they read every frame; only a change costs a disk write.
        if (_persistent && (changed || _unsaved))
            Save();
        Written?.Invoke(key, value);
    }

    /// <summary>
    /// Writes several entries in one durable write, so that a crash leaves either all of them on disk or none;
    /// <see cref="Written"/> is then raised for each, in the order given.
    /// </summary>
    public void SetInts(params ReadOnlySpan<(string Key, int Value)> entries)
    {
        foreach (var (key, _) in entries)
            ArgumentNullException.ThrowIfNull(key, nameof(entries));
        bool changed = false;
        foreach (var (key, value) in entries)
            changed |= Put(key, value);
        if (_persistent && (changed || _unsaved))
            Save();
        foreach (var (key, value) in entries)
            Written?.Invoke(key, value);
    }

    private bool Put(string key, int value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out bool existed);
        bool changed = !existed || slot != value;
        slot = value;
        return changed;
    }

    /// <summary>A copy of every entry, sorted by name.</summary>
    public IReadOnlyDictionary<string, int> Snapshot() => new SortedDictionary<string, int>(_entries, StringComparer.Ordinal);

    private void Save()
    {
        try
        {
            ProfileFile.Save(FilePath!, _entries);
            if (_unsaved)
                _log.Log($"Profile file {FilePath} is written again.");
            _unsaved = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // One line when the disk starts failing, not one per write; the next write tries again.
            if (!_unsaved)
                _log.LogError($"Profile file {FilePath} could not be written ({ex.Message}); entries are kept in memory until it can.");
            _unsaved = true;
        }
    }
}
