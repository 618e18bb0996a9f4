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
            case "script": File.WriteAllText(path, "\uFEFF1 tap jump"); break;
            case "at the cap": File.WriteAllText(path, new string('#', Cap)); break;
            case "past the cap": File.WriteAllText(path, new string('#', Cap + 1)); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link to zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "fifo": _folder.Fifo(what); break;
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
}
