using System.Globalization;

namespace Engine.Input;

/// <summary>
/// The <c>--input</c> file: one event a line, <c>&lt;seconds&gt; press|release|tap &lt;name&gt;</c>, times never
/// going back; <c>#</c> starts a comment and blank lines are skipped.
/// </summary>
/// <example>
/// <code>
/// # hold the throttle, jump at 2 s
/// 0.5 press throttle
/// 2   tap   key:Space
/// 4   release throttle
/// </code>
/// </example>
public static class InputScript
{
    public const string KeyPrefix = "key:";

    /// <summary>Parses a script; a bad line throws a <see cref="FormatException"/> that names the line and what is wrong.</summary>
    /// <param name="isKnownName">When given, names it refuses are errors, so a typo fails before the run starts.</param>
    public static IReadOnlyList<InputScriptEvent> Parse(string text, Predicate<string>? isKnownName = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        var events = new List<InputScriptEvent>();
        int lineNumber = 0;
        double previous = 0;
        foreach (var rawLine in text.AsSpan().EnumerateLines())
        {
            lineNumber++;
            var line = rawLine;
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.IsEmpty) continue;

            var words = new string[4];
            int count = Split(line, words);
            if (count != 3)
                throw Error(lineNumber, $"expected '<seconds> press|release|tap <name>', found {count} word{(count == 1 ? "" : "s")}");

            if (words[0].StartsWith('-'))
                throw Error(lineNumber, $"time {words[0]} is negative");
            if (!double.TryParse(words[0], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double time)
                || !double.IsFinite(time))
                throw Error(lineNumber, $"'{words[0]}' is not a time in seconds");
            if (time < previous)
                throw Error(lineNumber, $"time {words[0]} is before the previous event's {previous.ToString(CultureInfo.InvariantCulture)}");

            var action = words[1] switch
            {
                "press" => InputScriptAction.Press,
                "release" => InputScriptAction.Release,
                "tap" => InputScriptAction.Tap,
                _ => throw Error(lineNumber, $"unknown action '{words[1]}' (expected press, release or tap)"),
            };

            var name = words[2];
            if (!IsWellFormedName(name))
                throw Error(lineNumber, $"'{name}' is not a control name or key:<Key>");
            if (isKnownName is not null && !isKnownName(name))
                throw Error(lineNumber, $"unknown {(name.StartsWith(KeyPrefix, StringComparison.Ordinal) ? "key" : "control")} '{name}'");

            events.Add(new InputScriptEvent(time, action, name, lineNumber));
            previous = time;
        }
        return events;
    }

    private static int Split(ReadOnlySpan<char> line, string[] words)
    {
        int count = 0;
        while (!line.IsEmpty)
        {
            int end = line.IndexOfAny(' ', '\t');
            var word = end < 0 ? line : line[..end];
            if (count < words.Length) words[count] = word.ToString();
            count++;
            line = end < 0 ? default : line[end..].TrimStart();
        }
        return count;
    }

    // A control is an identifier; a key is the prefix followed by one.
    private static bool IsWellFormedName(string name)
    {
        var identifier = name.StartsWith(KeyPrefix, StringComparison.Ordinal) ? name.AsSpan(KeyPrefix.Length) : name.AsSpan();
        if (identifier.IsEmpty || !char.IsAsciiLetterOrDigit(identifier[0])) return false;
        foreach (char c in identifier)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        }
        return true;
    }

    private static FormatException Error(int line, string what) => new($"Input script line {line}: {what}.");
}
