using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Engine.Logging;

/// <summary>
/// The <c>--trace</c> file: one JSON object a line with the game time <c>"t"</c>, a <c>"kind"</c>, a <c>"name"</c>
/// and the event's own fields. Each line is flushed as it is written so a crash keeps the trace up to it.
/// The trace only watches: writing never throws into the game. A bad field is left out of its line, a line that
/// cannot be formed is skipped, and a write that fails stops the trace; each is told once in the log.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    private static readonly JsonEncodedText TimeKey = JsonEncodedText.Encode("t");
    private static readonly JsonEncodedText KindKey = JsonEncodedText.Encode("kind");
    private static readonly JsonEncodedText NameKey = JsonEncodedText.Encode("name");
    private static readonly byte[] NewLine = "\n"u8.ToArray();

    private readonly Stream? _stream;
    private readonly ArrayBufferWriter<byte> _line = new();
    private readonly Utf8JsonWriter? _json;
    private readonly Func<double> _gameTime;
    private readonly GameLog? _log;
    private readonly bool _ownsStream;
    private readonly Lock _gate = new();
    private volatile bool _stopped;
    private bool _badLineTold;

    /// <param name="stream">Where the lines go.</param>
    /// <param name="gameTime">The game time in seconds, read for every line.</param>
    /// <param name="log">Where a bad field or a failed write is told.</param>
    /// <param name="ownsStream">Whether disposing the writer closes the stream.</param>
    public TraceWriter(Stream stream, Func<double> gameTime, GameLog log, bool ownsStream = true)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(gameTime);
        ArgumentNullException.ThrowIfNull(log);
        _stream = stream;
        _gameTime = gameTime;
        _log = log;
        _ownsStream = ownsStream;
        _json = new Utf8JsonWriter(_line);
    }

    private TraceWriter()
    {
        _gameTime = static () => 0;
    }

    /// <summary>A writer that records nothing; every call returns at once.</summary>
    public static TraceWriter Disabled { get; } = new();

    /// <summary>Whether lines are being written: false when disabled, and after a write has failed.</summary>
    public bool IsEnabled => _json is not null && !_stopped;

    /// <summary>
    /// Creates (or truncates) a trace file. Throws the <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> of a path that cannot be written, for the caller to refuse.
    /// </summary>
    public static TraceWriter Open(string path, Func<double> gameTime, GameLog log)
    {
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new TraceWriter(stream, gameTime, log);
    }

    /// <summary>
    /// Writes one line. Field values may be null, strings, booleans, numbers, <see cref="Vector2"/> and
    /// <see cref="Vector3"/> (written as arrays), and through <see cref="TraceValue.Of"/> enums (written by name) and
    /// anything else (written as its text). A field named like the line's own keys (<c>t</c>, <c>kind</c>,
    /// <c>name</c>) is left out.
    /// </summary>
    public void Write(string kind, string name, params ReadOnlySpan<(string Key, TraceValue Value)> fields)
    {
        if (!IsEnabled) return;
        string? problem;
        lock (_gate)
        {
            if (_stopped) return;
            problem = WriteLine(kind ?? string.Empty, name ?? string.Empty, fields);
        }
        // Told outside the lock: the log's line comes back here to be traced.
        if (problem is not null) _log!.LogError(problem);
    }

    /// <summary>Records every line of the log as kind "log", name "line" or "error", field "text".</summary>
    public void RecordLog(GameLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (_json is null) return;
        log.LineWritten += (line, isError) => Write("log", isError ? "error" : "line", ("text", line));
    }

    public void Dispose()
    {
        if (_json is null) return;
        lock (_gate)
        {
            _stopped = true;
            _json.Dispose();
            if (!_ownsStream) return;
            try
            {
                _stream!.Dispose();
            }
            catch (Exception ex) when (FailSafeWriter.IsStreamFailure(ex))
            {
                // The failed write that left bytes behind has been told already.
            }
        }
    }

    /// <summary>Forms the line and writes it; returns what to tell the log, or null.</summary>
    private string? WriteLine(string kind, string name, ReadOnlySpan<(string Key, TraceValue Value)> fields)
    {
        string? problem = null;
        _line.ResetWrittenCount();
        _json!.Reset(_line);
        try
        {
            _json.WriteStartObject();
            // Rounded to the microsecond: step counts times 0.02 s otherwise print as 0.06000000000000001.
            _json.WriteNumber(TimeKey, Math.Round(_gameTime(), 6));
            _json.WriteString(KindKey, kind);
            _json.WriteString(NameKey, name);
            foreach (var (key, value) in fields)
            {
                if (key is null or "t" or "kind" or "name")
                {
                    problem ??= TellOnce($"Trace field '{key}' of {kind} '{name}' is reserved and was left out (t, kind and name are the line's own).");
                    continue;
                }
                _json.WritePropertyName(key);
                WriteValue(_json, value);
            }
            _json.WriteEndObject();
            _json.Flush();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // A value whose text throws, or text that is not valid UTF-16: the game must not pay for it.
            return TellOnce($"Trace line {kind} '{name}' could not be formed and was skipped: {ex.Message}");
        }
        _line.Write(NewLine);
        try
        {
            _stream!.Write(_line.WrittenSpan);
            _stream.Flush();
        }
        catch (Exception ex) when (FailSafeWriter.IsStreamFailure(ex))
        {
            _stopped = true;
            return $"Trace could not be written ({ex.Message}); tracing stops here and the game goes on.";
        }
        return problem;
    }

    // Bad lines come from code, so the first one says all there is to know; repeating it would flood the log.
    private string? TellOnce(string message)
    {
        if (_badLineTold) return null;
        _badLineTold = true;
        return message;
    }

    private static void WriteValue(Utf8JsonWriter json, TraceValue value)
    {
        switch (value.ValueKind)
        {
            case TraceValue.Kind.Null: json.WriteNullValue(); break;
            case TraceValue.Kind.Text: json.WriteStringValue((string)value.Reference!); break;
            case TraceValue.Kind.Bool: json.WriteBooleanValue(value.Integer != 0); break;
            case TraceValue.Kind.Integer: json.WriteNumberValue(value.Integer); break;
            case TraceValue.Kind.Single: WriteSingle(json, (float)value.Real); break;
            case TraceValue.Kind.Double: WriteDouble(json, value.Real); break;
            case TraceValue.Kind.Vector2:
                json.WriteStartArray();
                WriteSingle(json, value.Vector.X);
                WriteSingle(json, value.Vector.Y);
                json.WriteEndArray();
                break;
            case TraceValue.Kind.Vector3:
                json.WriteStartArray();
                WriteSingle(json, value.Vector.X);
                WriteSingle(json, value.Vector.Y);
                WriteSingle(json, value.Vector.Z);
                json.WriteEndArray();
                break;
            default: WriteObject(json, value.Reference); break;
        }
    }

    private static void WriteObject(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string s: json.WriteStringValue(s); break;
            case bool b: json.WriteBooleanValue(b); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            case float f: WriteSingle(json, f); break;
            case double d: WriteDouble(json, d); break;
            case decimal m: json.WriteNumberValue(m); break;
            case Enum e: json.WriteStringValue(e.ToString()); break;
            case byte or sbyte or short or ushort or uint:
                json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case ulong u: json.WriteNumberValue(u); break;
            case Vector2 v:
                json.WriteStartArray();
                WriteSingle(json, v.X);
                WriteSingle(json, v.Y);
                json.WriteEndArray();
                break;
            case Vector3 v:
                json.WriteStartArray();
                WriteSingle(json, v.X);
                WriteSingle(json, v.Y);
                WriteSingle(json, v.Z);
                json.WriteEndArray();
                break;
            case IFormattable formattable: json.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture)); break;
            default: json.WriteStringValue(value.ToString()); break;
        }
    }

    // JSON has no NaN or infinity; the trace keeps them readable as text rather than failing the line.
    private static void WriteDouble(Utf8JsonWriter json, double value)
    {
        if (double.IsFinite(value)) json.WriteNumberValue(value);
        else json.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    // Written as a float so that 0.1f reads 0.1, not 0.10000000149011612.
    private static void WriteSingle(Utf8JsonWriter json, float value)
    {
        if (float.IsFinite(value)) json.WriteNumberValue(value);
        else json.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }
}
