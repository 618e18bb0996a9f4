using System.Numerics;

namespace Engine.Logging;

/// <summary>
/// One field value of a trace line, held without boxing for the kinds the game writes (text, truth, whole and real
/// numbers, vectors), so that raising an event costs nothing while tracing is off; anything else goes through
/// <see cref="Of"/> and is written as before, by its kind or its text.
/// </summary>
public readonly struct TraceValue
{
    internal enum Kind : byte { Null, Text, Bool, Integer, Single, Double, Vector2, Vector3, Other }

    private TraceValue(Kind kind, object? reference = null, long integer = 0, double real = 0, Vector3 vector = default)
    {
        ValueKind = kind;
        Reference = reference;
        Integer = integer;
        Real = real;
        Vector = vector;
    }

    internal Kind ValueKind { get; }
    internal object? Reference { get; }
    internal long Integer { get; }
    internal double Real { get; }
    internal Vector3 Vector { get; }

    /// <summary>A field written as JSON null.</summary>
    public static TraceValue Null => default;

    /// <summary>Any other value: an enum (written by name), another number type, or anything written as its text.</summary>
    public static TraceValue Of(object? value) => value is null ? default : new(Kind.Other, value);

    public static implicit operator TraceValue(string? text) => text is null ? default : new(Kind.Text, text);
    public static implicit operator TraceValue(bool value) => new(Kind.Bool, integer: value ? 1 : 0);
    public static implicit operator TraceValue(int value) => new(Kind.Integer, integer: value);
    public static implicit operator TraceValue(long value) => new(Kind.Integer, integer: value);
    public static implicit operator TraceValue(float value) => new(Kind.Single, real: value);
    public static implicit operator TraceValue(double value) => new(Kind.Double, real: value);
    public static implicit operator TraceValue(double? value) => value is { } v ? v : default;
    public static implicit operator TraceValue(Vector2 value) => new(Kind.Vector2, vector: new Vector3(value, 0f));
    public static implicit operator TraceValue(Vector3 value) => new(Kind.Vector3, vector: value);
}
