/*
 * Checks GameLog, which sends each message to a console writer, to an attached file and to the
 * LineWritten event. The tests write through Log and LogError and compare what reached each
 * output, including when a file can't be opened or an output refuses writes. Files live in a
 * temporary folder that is disposed with the test class, and FullDisk supplies outputs whose
 * writes fail.
 */
using Engine.Logging;

namespace Engine.Tests.Logging;

public sealed class GameLogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void EveryMessage_IsOneLine_OnConsoleFileAndEvent_WithErrorsMarked()
    {
        var console = new StringWriter();
        using var log = new GameLog(console);
        var raised = new List<(string, bool)>();
        log.LineWritten += (line, isError) => raised.Add((line, isError));
        Assert.True(log.AttachFile(_folder.File(GameLog.FileName)));

        log.Log("Ads initialised");
        log.LogError("load failed:\r\nno fill\nretrying");

        // Each line break, "\r\n" as well as "\n", becomes one space. The "error: " prefix belongs
        // to the console and file text; the event passes the bare line and a flag instead.
        string[] expected = ["Ads initialised", "error: load failed: no fill retrying"];
        // The log is still open here, so its lines must reach the file without waiting for
        // Dispose.
        Assert.Equal(expected, File.ReadAllLines(_folder.File(GameLog.FileName)));
        Assert.Equal(expected, console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal([("Ads initialised", false), ("load failed: no fill retrying", true)], raised);
    }

    [Fact]
    public void AttachFile_KeepsThePreviousRunsLog()
    {
        var path = _folder.File(GameLog.FileName);
        File.WriteAllText(path, "last run\n");
        using var log = GameLog.Silent();

        log.AttachFile(path);
        log.Log("this run");

        Assert.Equal(["this run"], File.ReadAllLines(path));
        // Attaching moves the existing file to PreviousFileName before a new one is begun, so the
        // last run's lines are neither lost nor mixed with this run's.
        Assert.Equal(["last run"], File.ReadAllLines(_folder.File(GameLog.PreviousFileName)));
    }

    [Fact]
    public void AttachFile_WhereNoFileCanBe_LogsAndGoesOnWithoutIt()
    {
        // A path beneath a regular file can't be created, which makes AttachFile fail without
        // depending on permissions.
        var blocker = _folder.File("blocker");
        File.WriteAllText(blocker, "");
        using var log = GameLog.Silent();
        var raised = new List<(string Line, bool IsError)>();
        log.LineWritten += (line, isError) => raised.Add((line, isError));

        Assert.False(log.AttachFile(Path.Combine(blocker, GameLog.FileName)));
        log.Log("still logging");

        Assert.Null(log.FilePath);
        // The failure itself comes first, as an error line on the event, and the later message
        // follows as usual.
        Assert.True(raised[0].IsError);
        Assert.Equal(("still logging", false), raised[1]);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AFullOrClosedOutput_IsToldOnceOnTheOther_AndTheLogGoesOn(bool consoleFull, bool fileFull)
    {
        var console = new StringWriter();
        var path = _folder.File(GameLog.FileName);
        var log = new GameLog(consoleFull ? FullDisk.Writer() : console);
        // Attach takes an open stream, which lets the test put in the failing one; the path passed
        // with it is the name the note must show.
        log.Attach(fileFull ? FullDisk.Stream() : new FileStream(path, FileMode.Create), path);
        var raised = new List<string>();
        log.LineWritten += (line, _) => raised.Add(line);

        log.Log("first");
        log.Log("second");
        log.LogError("third");
        // At exit, with the bytes of the failed writes still waiting in the buffers.
        log.Dispose();

        // The event must carry each message whatever the outputs do; notes about a broken output
        // are filtered out.
        Assert.Equal(["first", "second", "third"], raised.Where(l => !l.Contains("cannot be written")));
        // With both outputs gone there is nowhere left to tell it; what counts is that nothing threw.
        if (consoleFull && fileFull) return;
        var kept = consoleFull ? File.ReadAllLines(path) : console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Three messages fail on the broken output, but the working one may receive only a single
        // note about it.
        var note = Assert.Single(kept, l => l.Contains("cannot be written"));
        Assert.StartsWith("error: ", note);
        Assert.Contains(consoleFull ? "Standard error" : path, note);
        Assert.Equal(["first", "second", "error: third"], kept.Where(l => l != note));
    }
}
