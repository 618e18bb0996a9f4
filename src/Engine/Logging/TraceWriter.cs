using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Engine.Logging;

/// <summary>
/// The <c>--trace</c> file: one JSON object a line with the game time <c>"t"</c>, a <c>"kind"</c>, a <c>"name"</c>
/// and the event's own fields. Each line is flushed as it is written so a crash keeps the trace up to it.
/// </summary>
public sealed class TraceWriter : IDisposable
{
    private static readonly JsonEncodedText TimeKey = JsonEncodedText.Encode("t");
    private static readonly JsonEncodedText KindKey = JsonEncodedText.Encode("kind");
    private static readonly JsonEncodedText NameKey = JsonEncodedText.Encode("name");
    private static readonly byte[] NewLine = "\n"u8.ToArray();

    private readonly Stream? _stream;
    private readonly Utf8JsonWriter? _json;
    private readonly Func<double> _gameTime;
    private readonly bool _ownsStream;
    private readonly Lock _gate = new();

    /// <param name="stream">Where the lines go.</param>
    /// <param name="gameTime">The game time in seconds, read for every line.</param>
    /// <param name="ownsStream">Whether disposing the writer closes the stream.</param>
    public TraceWriter(Stream stream, Func<double> gameTime, bool ownsStream = true)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(gameTime);
        _stream = stream;
        _gameTime = gameTime;
        _ownsStream = ownsStream;
        _json = new Utf8JsonWriter(stream);
    }

    private TraceWriter()
    {
        _gameTime = static () => 0;
    }

    /// <summary>A writer that records nothing; every call returns at once.</summary>
    public static TraceWriter Disabled { get; } = new();

    public bool IsEnabled => _json is not null;

    /// <summary>Creates (or truncates) a trace file.</summary>
    public static TraceWriter Open(string path, Func<double> gameTime)
    {
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new TraceWriter(stream, gameTime);
    }

    /// <summary>
    /// Writes one line. Field values may be null, strings, booleans, numbers, enums (written by name),
    /// <see cref="Vector2"/> and <see cref="Vector3"/> (written as arrays); anything else is written as its text.
    /// Callers on a hot path check <see cref="IsEnabled"/> first so that nothing is boxed when tracing is off.
    /// </summary>
    public void Write(string kind, string name, params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        if (_json is null) return;
        ArgumentNullException.ThrowIfNull(kind);
        ArgumentNullException.ThrowIfNull(name);
        foreach (var (key, _) in fields)
        {
            if (key is "t" or "kind" or "name")
                throw new ArgumentException($"Trace field name '{key}' is reserved.", nameof(fields));
        }

        lock (_gate)
        {
            _json.Reset();
            _json.WriteStartObject();
            // Rounded to the microsecond: step counts times 0.02 s otherwise print as 0.06000000000000001.
            _json.WriteNumber(TimeKey, Math.Round(_gameTime(), 6));
            _json.WriteString(KindKey, kind);
            _json.WriteString(NameKey, name);
            foreach (var (key, value) in fields)
            {
                _json.WritePropertyName(key);
                WriteValue(_json, value);
            }
            _json.WriteEndObject();
            _json.Flush();
            _stream!.Write(NewLine);
            _stream.Flush();
        }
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
            _json.Dispose();
            if (_ownsStream) _stream!.Dispose();
        }
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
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
