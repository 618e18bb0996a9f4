/*
 * Checks the text format of input scripts: one event a line, made of a time in seconds, an action
 * and a control name. InputScript.Parse turns the text into events that carry their line number,
 * or throws a FormatException that names the line and the problem. Names are checked for their
 * form in each case, and against a list if the caller passes a predicate.
 */
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputScriptTests
{
    [Fact]
    public void Parse_ReadsTimedEvents_SkippingCommentsAndBlankLines()
    {
        // Mixes both line endings, tabs, repeated spaces and a trailing comment, none of which may
        // change the events.
        const string script =
            "# ride to the first ramp\r\n" +
            "\r\n" +
            "0.5 press throttle\r\n" +
            "  2\ttap   key:Space   # jump\n" +
            "2 press leanBack\n" +
            "4.75 release throttle";

        var events = InputScript.Parse(script);

        Assert.Equal(
            [
                new InputScriptEvent(0.5, InputScriptAction.Press, "throttle", 3),
                new InputScriptEvent(2, InputScriptAction.Tap, "key:Space", 4),
                new InputScriptEvent(2, InputScriptAction.Press, "leanBack", 5),
                new InputScriptEvent(4.75, InputScriptAction.Release, "throttle", 6),
            ],
            events);
        // KeyName is the part after "key:", and null for a control that isn't a key.
        Assert.Equal("Space", events[1].KeyName);
        Assert.Null(events[0].KeyName);
    }

    [Theory]
    [InlineData("0 press", 1, "found 2 words")]
    [InlineData("0 press throttle now", 1, "found 4 words")]
    [InlineData("soon press throttle", 1, "'soon' is not a time")]
    [InlineData("0,5 press throttle", 1, "'0,5' is not a time")]
    [InlineData("1e3 press throttle", 1, "'1e3' is not a time")]
    [InlineData("Infinity press throttle", 1, "'Infinity' is not a time")]
    [InlineData("-1 press throttle", 1, "negative")]
    [InlineData("# warm up\n\n2 press throttle\n1.5 release throttle", 4, "before the previous event's 2")]
    [InlineData("0 hold throttle", 1, "unknown action 'hold'")]
    [InlineData("0 Press throttle", 1, "unknown action 'Press'")]
    [InlineData("0 press throttle\n1 tap key:", 2, "'key:' is not a control name")]
    [InlineData("0 press lean-back", 1, "'lean-back' is not a control name")]
    public void Parse_BadLine_NamesTheLineAndTheProblem(string script, int line, string problem)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(script));

        Assert.StartsWith($"Input script line {line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("0 press throttle\n1 tap brake", 2, "unknown control 'brake'")]
    [InlineData("0 press key:Spcae", 1, "unknown key 'key:Spcae'")]
    public void Parse_WithKnownNames_RefusesOthers(string script, int line, string problem)
    {
        // The predicate sees the full name with its "key:" prefix, so the set must hold it in that
        // form.
        var known = new HashSet<string> { "throttle", "key:Space" };

        var error = Assert.Throws<FormatException>(() => InputScript.Parse(script, known.Contains));

        Assert.StartsWith($"Input script line {line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
