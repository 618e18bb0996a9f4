/*
 * Covers the profile store's behaviour on disk and in memory: what it writes, which hand-made
 * files it accepts, what it does with unreadable ones and when it reports a write. The tests share
 * one temporary folder per test and a list of log lines filled through the LineWritten event.
 * Opening a second store on the folder is how they look at the disk, since a new store has to load
 * its entries from the file.
 */
using System.Text;
using Engine.Logging;
using Engine.Profile;

namespace Engine.Tests.Profile;

public sealed class ProfileStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameLog _log = GameLog.Silent();
    private readonly List<(string Line, bool IsError)> _lines = new();

    public ProfileStoreTests()
    {
        // Lines logged through _log alone are collected, so a store opened with another log would
        // not show up in the assertions.
        _log.LineWritten += (line, isError) => _lines.Add((line, isError));
    }

    private string ProfilePath => _folder.File(ProfileStore.FileName);

    public void Dispose() => _folder.Dispose();

    private ProfileStore Open() => ProfileStore.Open(_folder.Path, _log);

    [Fact]
    public void Entries_SurviveReopening_WithNothingLeftBesideTheFile()
    {
        var store = Open();
        store.SetInt("TotalCoins", 500);
        // The two ends of the int range, which must survive being turned into text and back.
        store.SetInt("low", int.MinValue);
        store.SetInt("high", int.MaxValue);
        store.SetInt("TotalCoins", 750);
        Assert.Equal(750, store.GetInt("TotalCoins"));

        var reopened = Open();

        Assert.Equal(
            new Dictionary<string, int> { ["TotalCoins"] = 750, ["high"] = int.MaxValue, ["low"] = int.MinValue },
            reopened.Snapshot());
        // A key that was never written reads as 0, not as an error.
        Assert.Equal(0, reopened.GetInt("never written"));
        // No temporary or lock file may stay behind after the writes.
        Assert.Equal([ProfileStore.FileName], _folder.FileNames());
        Assert.Empty(_lines);
    }

    [Fact]
    public void File_IsIndentedJson_SortedByName_WithCaseKeptApart()
    {
        var store = Open();
        store.SetInt("currentbike2ExaustColor", 4);
        store.SetInt("currentBike", 2);
        store.SetInt("TotalCoins", -1);

        // The order is by character code, not by language: T comes before c, and currentBike
        // before currentbike2ExaustColor because B sorts before b.
        Assert.Equal(
            "{\n  \"TotalCoins\": -1,\n  \"currentBike\": 2,\n  \"currentbike2ExaustColor\": 4\n}\n",
            File.ReadAllText(ProfilePath));
        Assert.Equal(2, Open().GetInt("currentBike"));
        Assert.Equal(0, Open().GetInt("currentbike"));
    }

    /// <summary>
    /// Accepted variations: an empty object, a leading byte order mark, loose whitespace, minus
    /// zero and the smallest int.
    /// </summary>
    [Theory]
    [InlineData("{}", "a", 0)]
    [InlineData("\uFEFF{\"a\": 7}", "a", 7)]
    [InlineData("  {\n\"a\":-0,\n\t\"b\" : 3 }  \n", "b", 3)]
    [InlineData("{\"a\": -2147483648}", "a", int.MinValue)]
    public void HandWrittenFile_IsRead(string content, string key, int expected)
    {
        File.WriteAllText(ProfilePath, content, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        Assert.Equal(expected, Open().GetInt(key));
        Assert.Empty(_lines);
    }

    /// <summary>
    /// Content the store must refuse as a whole: cut-off or foreign text, a root that is not an
    /// object, values that are not plain integers, one step past either end of int, a repeated key,
    /// text after the object and bytes that are not UTF-8. Even 1e3 is refused, although it equals
    /// 1000.
    /// </summary>
    public static TheoryData<byte[]> UnreadableFiles => new()
    {
        Array.Empty<byte>(),
        "{"u8.ToArray(),
        "not json"u8.ToArray(),
        "[1, 2]"u8.ToArray(),
        "7"u8.ToArray(),
        "{\"TotalCoins\": 1.5}"u8.ToArray(),
        "{\"TotalCoins\": 1e3}"u8.ToArray(),
        "{\"TotalCoins\": 2147483648}"u8.ToArray(),
        "{\"TotalCoins\": -2147483649}"u8.ToArray(),
        "{\"TotalCoins\": \"500\"}"u8.ToArray(),
        "{\"TotalCoins\": null}"u8.ToArray(),
        "{\"TotalCoins\": {\"a\": 1}}"u8.ToArray(),
        "{\"TotalCoins\": 1, \"TotalCoins\": 2}"u8.ToArray(),
        "{\"TotalCoins\": 1} {}"u8.ToArray(),
        new byte[] { (byte)'{', (byte)'"', 0xFF, 0xFE, (byte)'"', (byte)':', (byte)'1', (byte)'}' },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void UnreadableFile_IsKeptAside_LoggedOnce_AndPlayStartsEmpty(byte[] content)
    {
        File.WriteAllBytes(ProfilePath, content);

        var store = Open();

        var kept = ProfilePath + ".bad-1";
        Assert.Empty(store.Snapshot());
        // Compared as bytes, because decoding the invalid UTF-8 case to text would hide a change.
        Assert.Equal(content, File.ReadAllBytes(kept));
        var (line, isError) = Assert.Single(_lines);
        Assert.True(isError);
        Assert.Contains(kept, line);

        // Saving after the failure must work and must not touch the copy that was set aside.
        store.SetInt("TotalCoins", 500);
        Assert.Equal(500, Open().GetInt("TotalCoins"));
        Assert.Equal(content, File.ReadAllBytes(kept));
    }

    [Fact]
    public void SecondUnreadableFile_IsKeptBesideTheFirst()
    {
        File.WriteAllText(ProfilePath, "first");
        Open();
        // The first Open moved the bad file away, so this creates a new one at the same path. The
        // number then goes up to .bad-2 instead of overwriting .bad-1.
        File.WriteAllText(ProfilePath, "second");

        Open();

        Assert.Equal("first", File.ReadAllText(ProfilePath + ".bad-1"));
        Assert.Equal("second", File.ReadAllText(ProfilePath + ".bad-2"));
        Assert.Contains(ProfilePath + ".bad-2", _lines[1].Line);
    }

    [Fact]
    public void FolderThatCannotBeCreated_KeepsPlayGoingInMemory()
    {
        // A regular file as the parent makes creating the folder fail even for a user whom
        // permissions would not stop.
        var blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "a file where the folder should be");

        var store = ProfileStore.Open(Path.Combine(blocker, "ramprider"), _log);
        store.SetInt("TotalCoins", 500);

        Assert.False(store.IsPersistent);
        Assert.Equal(500, store.GetInt("TotalCoins"));
        // Opening and the later SetInt together give one error line, so play without a disk does
        // not fill the log.
        Assert.True(Assert.Single(_lines).IsError);
    }

    [Fact]
    public void Written_IsRaisedOnceTheValueIsOnDisk()
    {
        var store = Open();
        var seen = new List<(string Key, int Value, int OnDisk)>();
        // The handler reopens the profile while the event is being raised, which records what is
        // on disk at that moment and not after SetInt returns.
        store.Written += (key, value) => seen.Add((key, value, Open().GetInt(key)));

        store.SetInt("RewardWacthed", 1);
        // Writing an unchanged value still raises the event, hence two identical entries below.
        store.SetInt("RewardWacthed", 1);

        Assert.Equal([("RewardWacthed", 1, 1), ("RewardWacthed", 1, 1)], seen);
    }

    [Fact]
    public void SetInts_PutsEveryEntryOnDiskInOneWrite_ThenReportsEachInOrder()
    {
        var store = Open();
        store.SetInt("TotalCoins", 20);
        var seen = new List<(string Key, int Value)>();
        IReadOnlyDictionary<string, int>? onDiskAtFirstReport = null;
        store.Written += (key, value) =>
        {
            // Only the first report takes the snapshot. It must already hold the whole batch,
            // including entries whose own reports are still to come.
            onDiskAtFirstReport ??= Open().Snapshot();
            seen.Add((key, value));
        };

        // TotalCoins appears twice: the later 600 wins over 500 and over the earlier 20, yet both
        // values are reported in the order given.
        store.SetInts(("FirstTime", 1), ("TotalCoins", 500), ("GameMusic", 1), ("TotalCoins", 600));

        var expected = new Dictionary<string, int> { ["FirstTime"] = 1, ["GameMusic"] = 1, ["TotalCoins"] = 600 };
        Assert.Equal(expected, onDiskAtFirstReport);
        Assert.Equal([("FirstTime", 1), ("TotalCoins", 500), ("GameMusic", 1), ("TotalCoins", 600)], seen);
        Assert.Equal(expected, store.Snapshot());
        Assert.Equal([ProfileStore.FileName], _folder.FileNames());
    }

    /// <summary>
    /// Only an absolute XDG_CONFIG_HOME is used. When it is unset, empty or relative, the folder
    /// falls back to .config under the home directory.
    /// </summary>
    [Theory]
    [InlineData("/xdg/config", "/home/rider", "/xdg/config/ramprider")]
    [InlineData(null, "/home/rider", "/home/rider/.config/ramprider")]
    [InlineData("", "/home/rider", "/home/rider/.config/ramprider")]
    [InlineData("relative/config", "/home/rider", "/home/rider/.config/ramprider")]
    public void DefaultDirectory_FollowsXdgConfigHome(string? xdgConfigHome, string home, string expected)
    {
        Assert.Equal(expected, ProfileStore.DefaultDirectory(xdgConfigHome, home));
    }
}
