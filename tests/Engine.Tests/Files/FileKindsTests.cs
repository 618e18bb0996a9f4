/*
 * Checks how FileKinds names the kind of a path, both with links followed (Of) and for the entry
 * itself (OfEntry). Each case hands a word to Make, which builds that thing in a temporary folder
 * and returns its path, and the folder is disposed after the case. The cases rely on a Unix-like
 * system, since they use /dev/zero and a named pipe.
 */
using Engine.Files;

namespace Engine.Tests.Files;

public sealed class FileKindsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Makes what the case names and returns its path.</summary>
    private string Make(string what)
    {
        var path = _folder.File(what);
        switch (what)
        {
            case "file": File.WriteAllText(path, "{}"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "fifo": _folder.Fifo(what); break;
            // Make calls itself to create the target first, so link and target lie side by side.
            case "link to file": File.CreateSymbolicLink(path, Make("file")); break;
            case "link to folder": File.CreateSymbolicLink(path, Make("folder")); break;
            case "link to zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "dangling link": File.CreateSymbolicLink(path, _folder.File("nowhere")); break;
            // A regular file has no children, so this lookup must yield Missing rather than throw.
            case "under a file": return Path.Combine(Make("file"), "inside");
            case "/dev/zero": return "/dev/zero";
        }
        // "missing" matches no case above, so its path comes back with nothing created there.
        return path;
    }

    [Theory]
    [InlineData("file", FileKind.Regular, FileKind.Regular)]
    [InlineData("folder", FileKind.Directory, FileKind.Directory)]
    [InlineData("missing", FileKind.Missing, FileKind.Missing)]
    [InlineData("under a file", FileKind.Missing, FileKind.Missing)]
    [InlineData("fifo", FileKind.NamedPipe, FileKind.NamedPipe)]
    [InlineData("/dev/zero", FileKind.Device, FileKind.Device)]
    [InlineData("link to file", FileKind.Regular, FileKind.SymbolicLink)]
    [InlineData("link to folder", FileKind.Directory, FileKind.SymbolicLink)]
    [InlineData("link to zero", FileKind.Device, FileKind.SymbolicLink)]
    [InlineData("dangling link", FileKind.Missing, FileKind.SymbolicLink)]
    public void Kind_TellsDevicesPipesAndLinksFromFiles_FollowingLinksOrNot(string what, FileKind followed, FileKind entry)
    {
        var path = Make(what);
        Assert.Equal((followed, entry), (FileKinds.Of(path), FileKinds.OfEntry(path)));
    }
}
