/*
 * Checks that PrintableText.Escape writes control and format characters, and the separators U+2028
 * and U+2029, as a backslash, "u" and four lower-case hex digits, while accented letters and
 * symbols stay as they are.
 */
using Engine.Logging;

namespace Engine.Tests.Logging;

public class PrintableTextTests
{
    [Theory]
    [InlineData("plain, accented é and ☃", "plain, accented é and ☃")]
    [InlineData("\u001b[2J\u001b[31mred", "\\u001b[2J\\u001b[31mred")]
    [InlineData("bell\u0007\u007f", "bell\\u0007\\u007f")]
    [InlineData("\u0085\u009b31m", "\\u0085\\u009b31m")]
    [InlineData("\u202etxt.exe", "\\u202etxt.exe")]
    [InlineData("one\u2028two\u2029three\nfour", "one\\u2028two\\u2029three\\u000afour")]
    public void ControlAndFormatCharacters_BecomeEscapes_TheRestIsKept(string text, string printable) =>
        Assert.Equal(printable, PrintableText.Escape(text));
}
