using System.Runtime.CompilerServices;
using Engine.Files;
using Engine.Hosting;
using Engine.Logging;

namespace Game.Controls;

/// <summary>
/// The player's keys and pad buttons for one run: read from <see cref="FileName"/> beside the profile when the run
/// starts, bound to every scheme a scene binds, and bound again and written back whenever the player changes one. A
/// file that cannot be used gives the defaults with one log line and is left where it is; the first change the player
/// makes keeps it as <c>controls.json.bad-N</c> before the new file is written. A profile kept in memory (a replay, a
/// test) keeps its bindings in memory too.
/// </summary>
public sealed class PlayerControls
{
    public const string FileName = "controls.json";

    private static readonly ConditionalWeakTable<Runtime, PlayerControls> s_of = new();

    private readonly Runtime _runtime;
    private readonly List<ControlScheme> _bound = new();
    private bool _badFileInPlace;
    private bool _writeFailed;

    private PlayerControls(Runtime runtime)
    {
        _runtime = runtime;
        if (runtime.Profile is { IsPersistent: true, FilePath: { } profile })
            FilePath = Path.Combine(Path.GetDirectoryName(profile)!, FileName);
        Bindings = Read();
        Bindings.Changed += OnChanged;
    }

    /// <summary>The controls file, or null when the profile is kept in memory.</summary>
    public string? FilePath { get; }

    public ControlBindings Bindings { get; }

    /// <summary>The runtime's player controls, read on first use (the launcher asks at start, so a bad file is logged then).</summary>
    public static PlayerControls Of(Runtime runtime) => s_of.GetValue(runtime, static r => new PlayerControls(r));

    /// <summary>Binds the scheme's keys and pad buttons to the input, and again after every change.</summary>
    public void Apply(ControlScheme scheme)
    {
        if (!_bound.Contains(scheme)) _bound.Add(scheme);
        _runtime.Input.SetControlBindings(scheme.Id, Bindings.KeysOf(scheme), Bindings.ButtonsOf(scheme));
    }

    private ControlBindings Read()
    {
        if (FilePath is null || ReadFile(FilePath) is not var (bindings, problem)) return new ControlBindings(ControlSchemes.All);
        if (bindings is not null) return bindings;
        _badFileInPlace = true;
        // The problem can quote the file's own bytes.
        _runtime.Log.LogError(PrintableText.Escape(
            $"Controls file {FilePath} could not be read ({problem}); playing with the default controls, and the file is left as it is until a control is changed."));
        return new ControlBindings(ControlSchemes.All);
    }

    /// <summary>The file's bindings, or null and what is wrong; nothing at all when there is no file.</summary>
    private static (ControlBindings? Bindings, string? Problem)? ReadFile(string path)
    {
        switch (FileKinds.OfEntry(path))
        {
            case FileKind.Missing: return null;
            case FileKind.Regular: break;
            case var kind: return (null, $"it is {FileKinds.Describe(kind)}, not a regular file");
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (BoundedFile.ReadAtMost(stream, ControlsFile.MaxBytes) is not { } bytes)
                return (null, $"it holds more than the {ControlsFile.MaxBytes} bytes a controls file may hold");
            return (ControlsFile.Parse(bytes, ControlSchemes.All), null);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            return (null, ex.Message);
        }
    }

    private void OnChanged()
    {
        foreach (var scheme in _bound) Apply(scheme);
        if (FilePath is null) return;
        try
        {
            if (_badFileInPlace)
            {
                var kept = DurableFile.MoveAside(FilePath);
                _badFileInPlace = false;
                _runtime.Log.Log($"Kept the unreadable controls file as {kept}.");
            }
            DurableFile.Write(FilePath, ControlsFile.Format(Bindings));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (_writeFailed) return;
            _writeFailed = true;
            _runtime.Log.LogError($"Controls file {FilePath} could not be written ({ex.Message}); the changed controls last until the game ends.");
        }
    }
}
