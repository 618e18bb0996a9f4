/*
 * Checks that BoundedFile reads no more than a given number of bytes, whatever a path or stream
 * turns out to be. Make creates the object a case names inside a temporary folder, which Dispose
 * removes after each case because xUnit builds a new instance for every one. ReadAllText refuses
 * anything but a regular file within the cap by throwing, while ReadTextAtMost also opens devices
 * and returns null once the cap is passed.
 */
using Engine.Files;

namespace Engine.Tests.Files;

public sealed class BoundedFileTests : IDisposable
{
    private const int Cap = 16;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Makes what the case names and returns its path.</summary>
    private string Make(string what)
    {
        var path = _folder.File(what);
        switch (what)
        {
            // The leading byte order mark takes 3 bytes in UTF-8, so the file has 13 and fits the
            // cap; the expected text shows that the mark is dropped.
            case "script": File.WriteAllText(path, "\uFEFF1 tap jump"); break;
            case "at the cap": File.WriteAllText(path, new string('#', Cap)); break;
            case "past the cap": File.WriteAllText(path, new string('#', Cap + 1)); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link to zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "fifo": _folder.Fifo(what); break;
            // A name without a case, such as "missing", creates nothing and yields a path where no
            // file exists.
            case "/dev/zero": return "/dev/zero";
        }
        return path;
    }

    [Theory]
    [InlineData("script", "1 tap jump")]
    [InlineData("at the cap", "################")]
    public void RegularFileUpToTheCap_IsRead(string what, string text) =>
        Assert.Equal(text, BoundedFile.ReadAllText(Make(what), Cap));

    [Theory]
    [InlineData("past the cap", "is larger than 16 bytes.")]
    [InlineData("missing", "no such file.")]
    [InlineData("folder", "is a folder, not a file.")]
    [InlineData("/dev/zero", "is not a regular file (a device, pipe or socket).")]
    [InlineData("link to zero", "is not a regular file (a device, pipe or socket).")]
    // A FIFO with no writer would block the open itself: it must be refused before it is opened.
    [InlineData("fifo", "is not a regular file (a device, pipe or socket).")]
    public void AnythingElse_IsRefusedInAFewWords_WithoutReadingIt(string what, string problem)
    {
        var error = Assert.Throws<IOException>(() => BoundedFile.ReadAllText(Make(what), Cap));
        Assert.Equal(problem, error.Message);
    }

    /// <summary>
    /// The device never reaches an end, so these cases finish only because reading stops past the
    /// cap.
    /// </summary>
    [Theory]
    [InlineData("script", "1 tap jump")]
    [InlineData("at the cap", "################")]
    [InlineData("past the cap", null)]
    [InlineData("/dev/zero", null)]
    [InlineData("link to zero", null)]
    public void TextAtMost_ReadsWhateverThePathNames_NoFurtherThanTheCap(string what, string? text) =>
        Assert.Equal(text, BoundedFile.ReadTextAtMost(Make(what), Cap));

    /// <summary>A file can grow between its length being asked and its last byte being read.</summary>
    [Theory]
    [InlineData(Cap, true)]
    [InlineData(Cap + 1, false)]
    [InlineData(100 * Cap, false)]
    public void StreamThatUnderstatesItsLength_IsStillCutPastTheCap(int holds, bool read)
    {
        using var stream = new ShortLengthStream(new byte[holds]);
        // Each stream claims a length of 1, so the result must depend on the bytes actually read:
        // 16 are returned, 17 give null.
        Assert.Equal(read ? holds : null, BoundedFile.ReadAtMost(stream, Cap)?.Count);
    }

    private sealed class ShortLengthStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// Only the reported length is changed; reading still delivers all the bytes.
        /// </summary>
        public override long Length => 1;
    }
}
