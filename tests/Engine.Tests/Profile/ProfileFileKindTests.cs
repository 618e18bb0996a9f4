/*
 * Plants awkward entries where the profile, or its temporary file, should be and checks what
 * opening and writing the store do with them. An entry that is unsuitable must be moved aside
 * untouched under a .bad-1 name, reported in one error line and replaced by an empty profile that
 * can still be saved. The tests share a fresh temporary folder and a list that collects log lines,
 * while PathKindOf and Describe compare entries without opening files, which matters for pipes and
 * endless devices.
 */
using System.Globalization;
using Engine.Logging;
using Engine.Profile;

namespace Engine.Tests.Profile;

/// <summary>What stands at the profile's path is not always a file of ours: links, pipes, folders and huge files.</summary>
public sealed class ProfileFileKindTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameLog _log = GameLog.Silent();
    private readonly List<(string Line, bool IsError)> _lines = new();

    public ProfileFileKindTests()
    {
        // Hooked up before a test opens a store, since the lines under test are logged during
        // Open.
        _log.LineWritten += (line, isError) => _lines.Add((line, isError));
    }

    private string ProfilePath => _folder.File(ProfileStore.FileName);

    public void Dispose() => _folder.Dispose();

    public enum Planted { LinkToDevZero, LinkToGoodProfile, LinkToFolder, DanglingLink, NamedPipe, Folder, OverTheCap }

    [Theory]
    [InlineData(Planted.LinkToDevZero)]
    [InlineData(Planted.LinkToGoodProfile)]
    [InlineData(Planted.LinkToFolder)]
    [InlineData(Planted.DanglingLink)]
    [InlineData(Planted.NamedPipe)]
    [InlineData(Planted.Folder)]
    [InlineData(Planted.OverTheCap)]
    public async Task NotARegularFileOrTooBig_IsKeptAsItIs_LoggedOnce_AndPlayStartsEmpty(Planted planted)
    {
        var elsewhere = _folder.File("elsewhere.json");
        // A readable profile as the link's target: if the link were followed, the store would hold
        // 9000 coins instead of starting empty.
        File.WriteAllText(elsewhere, "{\"TotalCoins\": 9000}");
        switch (planted)
        {
            case Planted.LinkToDevZero: File.CreateSymbolicLink(ProfilePath, "/dev/zero"); break;
            case Planted.LinkToGoodProfile: File.CreateSymbolicLink(ProfilePath, elsewhere); break;
            case Planted.LinkToFolder: File.CreateSymbolicLink(ProfilePath, Directory.CreateDirectory(_folder.File("folder")).FullName); break;
            case Planted.DanglingLink: File.CreateSymbolicLink(ProfilePath, _folder.File("nowhere")); break;
            case Planted.NamedPipe: _folder.Fifo(ProfileStore.FileName); break;
            // The folder gets a child so that Describe can show its contents moved along with it.
            case Planted.Folder: Directory.CreateDirectory(Path.Combine(ProfilePath, "inside")); break;
            // One byte over the limit. The content is still valid JSON, so size alone is the
            // ground for refusing it.
            case Planted.OverTheCap: File.WriteAllText(ProfilePath, Padded("{\"TotalCoins\": 9000}", ProfileFile.MaxBytes + 1)); break;
        }
        // Taken before Open, because the entry is expected to have left this path afterwards.
        var before = Describe(ProfilePath);

        // A guard against the hang a pipe used to cause, not a measurement.
        var store = await Task.Run(() => ProfileStore.Open(_folder.Path, _log)).WaitAsync(TimeSpan.FromMinutes(1));

        var kept = ProfilePath + ".bad-1";
        Assert.Empty(store.Snapshot());
        Assert.True(store.IsPersistent);
        // For a link this compares the stored target text, so moving the link itself passes and
        // moving or copying what it points to does not.
        Assert.Equal(before, Describe(kept));
        var (line, isError) = Assert.Single(_lines);
        Assert.True(isError);
        Assert.Contains(kept, line);
        Assert.Equal("{\"TotalCoins\": 9000}", File.ReadAllText(elsewhere));

        // The path is free once the bad entry is moved, so this write must create an ordinary file
        // there and leave the kept entry alone.
        store.SetInt("TotalCoins", 500);
        Assert.Equal("file", PathKindOf(ProfilePath));
        Assert.Equal(500, ProfileStore.Open(_folder.Path, GameLog.Silent()).GetInt("TotalCoins"));
        Assert.Equal(before, Describe(kept));
    }

    [Fact]
    public void FileAtTheCap_IsRead()
    {
        // Exactly MaxBytes long, the largest size accepted: the text is ASCII, so characters and
        // bytes count the same. Together with the case one byte larger it fixes the limit as
        // inclusive.
        File.WriteAllText(ProfilePath, Padded("{\"TotalCoins\": 700}", ProfileFile.MaxBytes));

        Assert.Equal(700, ProfileStore.Open(_folder.Path, _log).GetInt("TotalCoins"));
        Assert.Empty(_lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TemporaryFileLinkPlantedBesideTheProfile_IsNeverWrittenThrough(bool targetExists)
    {
        var target = _folder.File("victim");
        if (targetExists) File.WriteAllText(target, "keep me");
        // The link sits at the name the store uses for its temporary file. Writing through it
        // would overwrite the target, or create it when it does not exist.
        File.CreateSymbolicLink(ProfilePath + ".tmp", target);
        var store = ProfileStore.Open(_folder.Path, _log);

        store.SetInt("TotalCoins", 500);

        // Null stands for no file, so the case without a target also proves that none was created.
        Assert.Equal(targetExists ? "keep me" : null, File.Exists(target) ? File.ReadAllText(target) : null);
        Assert.Equal("file", PathKindOf(ProfilePath));
        Assert.Equal(500, ProfileStore.Open(_folder.Path, GameLog.Silent()).GetInt("TotalCoins"));
        Assert.False(Path.Exists(ProfilePath + ".tmp"));
        Assert.Empty(_lines);
    }

    /// <summary>
    /// The doubled backslashes put JSON escapes in the file, so the control characters appear only
    /// once the key is decoded. The contents are refused for other reasons, a value that is not an
    /// integer or a repeated key, which makes the log quote the key.
    /// </summary>
    [Theory]
    [InlineData("{\"\\u001b[2J\\u001b[31m\": \"x\"}")]
    [InlineData("{\"bell\\u0007\": 1, \"bell\\u0007\": 2}")]
    [InlineData("{\"\\u202etxt.exe\": true}")]
    [InlineData("{\"\\u0085\\u009b31m\": null}")]
    public void BadFileQuotedInTheLog_HasItsControlCharactersEscaped(string content)
    {
        File.WriteAllText(ProfilePath, content);

        ProfileStore.Open(_folder.Path, _log);

        var (line, _) = Assert.Single(_lines);
        // Format is checked besides Control because U+202E, which reverses the text direction,
        // belongs to Format.
        Assert.DoesNotContain(line, c => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format);
        Assert.Contains("\\u", line);
    }

    // A valid object of the given size: a valid 200 MB one once took minutes and gigabytes to read.
    private static string Padded(string json, int size) => json + new string(' ', size - json.Length);

    private static string PathKindOf(string path)
    {
        var info = new FileInfo(path);
        // Asked first, because Directory.Exists follows links and would call a link to a folder a
        // folder. A dangling link is recognised here too.
        if (info.LinkTarget is not null) return "link";
        if (Directory.Exists(path)) return "folder";
        // A named pipe also counts as a file, since Exists is true for what is there and is not a
        // directory.
        return info.Exists ? "file" : "none";
    }

    /// <summary>Enough of an entry to see that it was moved as it was: its kind, a link's target, a file's size.</summary>
    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        return PathKindOf(path) switch
        {
            "link" => "link to " + info.LinkTarget,
            "folder" => "folder of " + string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName)),
            "file" => $"file of {info.Length} bytes",
            var none => none,
        };
    }
}
