/*
 * Checks that a trace writer puts game events into a file as one JSON object per line, and how it
 * behaves when a line or the output fails. The tests set the game time by hand, write events or
 * let a log and a profile store feed the trace, then parse the file while the writer is still
 * open. Problems are reported to a silent log, whose error lines are collected so that a test can
 * count them. Each test has its own temporary folder, removed on disposal.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Logging;
using Engine.Profile;

namespace Engine.Tests.Logging;

public sealed class TraceWriterTests : IDisposable
{
    private enum Direction { Forward, Backward }

    private readonly TempFolder _folder = new();
    private readonly GameLog _log = GameLog.Silent();
    private readonly List<string> _told = new();
    private double _gameTime;

    /// <summary>
    /// Keeps error lines only, so ordinary log output does not disturb the counts of reported
    /// problems.
    /// </summary>
    public TraceWriterTests() => _log.LineWritten += (line, isError) => { if (isError) _told.Add(line); };

    public void Dispose() => _folder.Dispose();

    private string TracePath => _folder.File("trace.jsonl");

    // Read while the writer is still open: each line must already be in the file.
    private List<JsonElement> ReadLines()
    {
        // Write sharing is needed because the writer still has the file open for writing.
        using var stream = new FileStream(TracePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // Each line is parsed on its own, so a raw line break inside a text value would fail here.
        // Cloning frees the element from the document it was parsed in.
        return reader.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement.Clone())
            .ToList();
    }

    [Fact]
    public void EachLine_IsAJsonObjectWithGameTime_AndIsInTheFileAtOnce()
    {
        using var trace = TraceWriter.Open(TracePath, () => _gameTime, _log);

        trace.Write("scene", "SceneDay", ("mode", 0));
        // Read before the next write, which shows that the line did not wait for later output or
        // for disposal.
        Assert.Single(ReadLines());

        _gameTime = 3 * 0.02;
        trace.Write("event", "flip",
            ("direction", TraceValue.Of(Direction.Backward)),
            ("count", 2),
            ("bonus", 150L),
            ("speed", 0.1f),
            ("where", new Vector3(1, 2.5f, 0)),
            ("clean", true),
            ("respawn", TraceValue.Null),
            ("pitch", double.NaN),
            ("text", "quote \" and \n newline"));

        var lines = ReadLines();
        Assert.Equal(2, lines.Count);
        Assert.Equal(0, lines[0].GetProperty("t").GetDouble());
        Assert.Equal("scene", lines[0].GetProperty("kind").GetString());
        Assert.Equal("SceneDay", lines[0].GetProperty("name").GetString());
        Assert.Equal(0, lines[0].GetProperty("mode").GetInt32());

        var flip = lines[1];
        Assert.Equal(0.06, flip.GetProperty("t").GetDouble());
        Assert.Equal("flip", flip.GetProperty("name").GetString());
        Assert.Equal("Backward", flip.GetProperty("direction").GetString());
        Assert.Equal(2, flip.GetProperty("count").GetInt32());
        Assert.Equal(150, flip.GetProperty("bonus").GetInt64());
        // The raw text shows the shortest form of the float; widened to a double first, it would
        // read 0.10000000149011612.
        Assert.Equal("0.1", flip.GetProperty("speed").GetRawText());
        Assert.Equal("[1,2.5,0]", flip.GetProperty("where").GetRawText());
        Assert.True(flip.GetProperty("clean").GetBoolean());
        Assert.Equal(JsonValueKind.Null, flip.GetProperty("respawn").ValueKind);
        // JSON has no number for NaN, so it is written as a string and the line stays valid.
        Assert.Equal("NaN", flip.GetProperty("pitch").GetString());
        Assert.Equal("quote \" and \n newline", flip.GetProperty("text").GetString());
    }

    [Fact]
    public void LogLinesAndProfileWrites_AreRecordedWithTheirGameTime()
    {
        using var trace = TraceWriter.Open(TracePath, () => _gameTime, _log);
        // A separate log from the one that receives the trace's own problem reports.
        var log = GameLog.Silent();
        var store = ProfileStore.InMemory();
        trace.RecordLog(log);
        store.RecordWrites(trace);

        _gameTime = 1.5;
        log.LogError("Exception:no fill");
        _gameTime = 2;
        store.SetInt("TotalCoins", 3650);

        var lines = ReadLines();
        // The clock is moved before each action, so the times show that a line is stamped when its
        // event happens, in order of arrival.
        Assert.Equal(
            [(1.5, "log", "error"), (2.0, "profile", "TotalCoins")],
            lines.Select(l => (l.GetProperty("t").GetDouble(), l.GetProperty("kind").GetString(), l.GetProperty("name").GetString())));
        Assert.Equal("Exception:no fill", lines[0].GetProperty("text").GetString());
        Assert.Equal(3650, lines[1].GetProperty("value").GetInt32());
    }

    [Theory]
    [InlineData("t")]
    [InlineData("kind")]
    [InlineData("name")]
    [InlineData(null)]
    public void FieldNamedLikeTheLinesOwnKeys_IsLeftOut_AndToldOnce(string? key)
    {
        using var trace = TraceWriter.Open(TracePath, () => _gameTime, _log);

        trace.Write("event", "advert asked", (key!, "interstitial"), ("respawn", 4));
        trace.Write("event", "advert asked", (key!, "interstitial"), ("respawn", 8));

        var lines = ReadLines();
        // Only the offending field is dropped: the field after it is still written, and the line's
        // own name is not overwritten.
        Assert.Equal([4, 8], lines.Select(l => l.GetProperty("respawn").GetInt32()));
        Assert.All(lines, l => Assert.Equal("advert asked", l.GetProperty("name").GetString()));
        // Two writes with the same bad key give one report, which names the key and the event.
        var told = Assert.Single(_told);
        Assert.Contains($"'{key}'", told);
        Assert.Contains("advert asked", told);
    }

    [Fact]
    public void ALineThatCannotBeFormed_IsSkipped_AndToldOnce()
    {
        using var trace = TraceWriter.Open(TracePath, () => _gameTime, _log);

        trace.Write("event", "flip", ("rider", TraceValue.Of(new TextThrows())));
        trace.Write("event", "flip", ("count", 1));
        trace.Write("event", "flip", ("rider", TraceValue.Of(new TextThrows())));

        // The good line between two bad ones is the only one in the file, so a failed line leaves
        // no partial text and does not stop the trace. The second failure is not reported again.
        Assert.Equal(1, Assert.Single(ReadLines()).GetProperty("count").GetInt32());
        Assert.Contains("no text", Assert.Single(_told));
    }

    private sealed class TextThrows
    {
        /// <summary>
        /// Makes forming the line fail, while the output itself still works.
        /// </summary>
        public override string ToString() => throw new InvalidOperationException("no text");
    }

    [Fact]
    public void AFailedWrite_StopsTheTrace_IsToldOnce_AndNeverThrows()
    {
        var trace = new TraceWriter(FullDisk.Stream(), () => _gameTime, _log);
        // The trace also records the log it reports to, so its report of the failure comes back to
        // it as a line to record. That must not cause another failure report.
        trace.RecordLog(_log);

        trace.Write("run", "start");
        Assert.False(trace.IsEnabled);
        // A direct write, a log line and disposal all follow the failure; none may throw or add a
        // second report.
        trace.Write("event", "respawn", ("count", 1));
        _log.Log("after the trace stopped");
        trace.Dispose();

        Assert.Contains("tracing stops", Assert.Single(_told));
    }
}
