namespace Engine.Logging;

/// <summary>
/// The engine's plain log: one line per message, to stderr and to <c>ramprider.log</c> once attached,
/// and raised as <see cref="LineWritten"/> so the trace can record it. Writing never throws: when one of its two
/// outputs fails (standard error closed, the disk full) the log says so once on the other and goes on without it.
/// </summary>
public sealed class GameLog : IDisposable
{
    /// <summary>Name of the log file kept beside the profile.</summary>
    public const string FileName = "ramprider.log";

    /// <summary>Name the previous run's log is kept under when a new one is attached.</summary>
    public const string PreviousFileName = "ramprider.prev.log";

    private const string ErrorPrefix = "error: ";

    private readonly FailSafeWriter? _console;
    private readonly Lock _gate = new();
    private FailSafeWriter? _file;
    private string? _lostOutput;

    /// <param name="console">Where lines go besides the file; null for nowhere.</param>
    public GameLog(TextWriter? console)
    {
        if (console is null) return;
        _console = console as FailSafeWriter ?? new FailSafeWriter(console);
        _console.Failed += ex => _lostOutput = $"Standard error cannot be written ({ex.Message}); the log goes on in its file only.";
    }

    /// <summary>Raised after each line with the line's text (without the error marker) and whether it is an error line.</summary>
    public event Action<string, bool>? LineWritten;

    /// <summary>The attached log file, or null.</summary>
    public string? FilePath { get; private set; }

    /// <summary>A log that writes to stderr.</summary>
    public static GameLog ToStandardError() => new(Console.Error);

    /// <summary>A log that writes nowhere but still raises <see cref="LineWritten"/>, for tests.</summary>
    public static GameLog Silent() => new(null);

    /// <summary>
    /// Starts writing to a log file as well, keeping the previous run's file as <see cref="PreviousFileName"/>.
    /// Returns false, with an error line, when the file cannot be opened; the log then goes on without it.
    /// </summary>
    public bool AttachFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        path = Path.GetFullPath(path);
        FileStream stream;
        try
        {
            var directory = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(directory);
            if (File.Exists(path))
                File.Move(path, Path.Combine(directory, PreviousFileName), overwrite: true);
            stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LogError($"Log file {path} could not be opened: {ex.Message}");
            return false;
        }
        Attach(stream, path);
        return true;
    }

    /// <summary>Writes to <paramref name="stream"/> as the log file <paramref name="path"/>; the log owns the stream.</summary>
    internal void Attach(Stream stream, string path)
    {
        // Every line is flushed so that a crash keeps everything logged before it.
        var file = new FailSafeWriter(new StreamWriter(stream) { AutoFlush = true, NewLine = "\n" });
        file.Failed += ex => _lostOutput = $"Log file {path} cannot be written ({ex.Message}); the log goes on on standard error only.";
        lock (_gate)
        {
            _file?.Dispose();
            _file = file;
            FilePath = path;
        }
    }

    public void Log(string message) => Write(message, isError: false);

    public void LogError(string message) => Write(message, isError: true);

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void Write(string message, bool isError)
    {
        var line = OneLine(message ?? string.Empty);
        string? lost;
        lock (_gate)
        {
            WriteTo(_console, line, isError);
            WriteTo(_file, line, isError);
            lost = _lostOutput;
            _lostOutput = null;
        }
        LineWritten?.Invoke(line, isError);
        // Each output fails once, so this says so once, on the output that is left.
        if (lost is not null) LogError(lost);
    }

    private static void WriteTo(TextWriter? writer, string line, bool isError)
    {
        if (writer is null) return;
        writer.WriteLine(isError ? ErrorPrefix + line : line);
    }

    // Exception messages can span lines; the log's promise is one line per message.
    private static string OneLine(string message) =>
        message.AsSpan().IndexOfAny('\r', '\n') < 0
            ? message
            : message.ReplaceLineEndings(" ");
}
