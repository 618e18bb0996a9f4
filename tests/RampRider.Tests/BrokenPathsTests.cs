/*
 * Starts the real executable with paths and redirections that fail, and tells two outcomes apart.
 * A path found bad at start gives exit code 2 and a message on standard error; an output that
 * breaks later leaves exit code 0 and a line in the profile's log. Expand turns the placeholders
 * in the test data into real files inside the temporary folder before the game is started.
 */
namespace RampRider.Tests;

/// <summary>
/// The built game started with paths and streams that fail: a path that can never work is refused at start with
/// the usage; an output that fails during the run costs one log line, never the run.
/// </summary>
public sealed class BrokenPathsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each has its own folder and the fixed file
    /// names below cannot clash.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string In(string name) => System.IO.Path.Combine(_folder.Path, name);

    /// <summary>{folder} is a folder, {file} a regular file, {script:TEXT} a script file holding TEXT.</summary>
    private string Expand(string arg)
    {
        if (arg.StartsWith("{script:", StringComparison.Ordinal))
        {
            // The range drops the prefix and the closing brace, and "|" stands for a line break:
            // "{script:a|b}" becomes the two lines "a" and "b". The line numbers in the expected
            // messages depend on this.
            File.WriteAllText(In("script.txt"), arg["{script:".Length..^1].Replace("|", "\n", StringComparison.Ordinal));
            return In("script.txt");
        }
        if (arg == "{big}")
        {
            // 1,048,577 characters, one byte more than 1 MB, so the case sits right on the limit.
            File.WriteAllText(In("big.txt"), new string('#', (1 << 20) + 1));
            return In("big.txt");
        }
        // The file must exist before the game starts: "{file}/t.jsonl" is meant to fail because
        // its parent is a regular file, not because it is missing.
        File.WriteAllText(In("file"), "");
        return arg.Replace("{folder}", _folder.Path, StringComparison.Ordinal).Replace("{file}", In("file"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--trace", "{folder}", "is a folder")]
    [InlineData("--trace", "{file}/t.jsonl", "is not a folder")]
    [InlineData("--trace", "/proc/t.jsonl", "cannot write")]
    [InlineData("--profile", "{file}", "cannot use the folder")]
    [InlineData("--screenshot", "1:{folder}", "is a folder")]
    [InlineData("--screenshot", "1:{file}/s.png", "is not a folder")]
    [InlineData("--screenshot", "1:/proc/s.png", "no new file can be made")]
    [InlineData("--input", "/dev/zero", "not a regular file")]
    [InlineData("--input", "{big}", "larger than 1 MB")]
    [InlineData("--input", "{script:0.5 press throttle|2 tap jumpp}", "line 2: unknown control 'jumpp'")]
    [InlineData("--input", "{script:0.5 press key:Hyperspace}", "line 1: unknown key")]
    public void PathThatCanNeverWork_IsRefusedAtStart_WithTheUsage(string option, string value, string problem)
    {
        var args = new List<string> { "--headless", "--frames", "1", option, Expand(value) };
        // Keeps the run's profile inside the temporary folder, except where the profile path is
        // itself the case under test.
        if (option != "--profile") args.AddRange(["--profile", In("profile")]);

        var result = GameProcess.Run([.. args]);

        Assert.Equal(2, result.ExitCode);
        var first = result.Error.Split('\n')[0];
        Assert.StartsWith($"ramprider: {option}: ", first);
        Assert.Contains(problem, first);
        Assert.Contains("Usage:", result.Error);
        Assert.DoesNotContain("Unhandled exception", result.Error);
    }

    [Theory]
    [InlineData("2>&-", "", "Standard error cannot be written")]
    [InlineData("2>/dev/full", "", "Standard error cannot be written")]
    [InlineData(">/dev/full", "--bench", "Standard output cannot be written")]
    [InlineData("", "--trace /dev/full", "Trace could not be written")]
    public void OutputFailingDuringTheRun_IsOneLogLine_AndTheRunGoesOn(string redirection, string option, string told)
    {
        string[] args = ["--headless", "--seconds", "1", "--profile", In("profile"), "--set", "TotalCoins=5", "--screenshot", $"1:{In("s.png")}"];

        // An empty option must add no argument at all, hence RemoveEmptyEntries; "--trace
        // /dev/full" becomes two.
        var result = GameProcess.RunInShell(redirection, [.. args, .. option.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);

        Assert.Equal(0, result.ExitCode);
        // The messages are read from the log file because standard error may be the very stream
        // that is closed or full.
        var log = File.ReadAllLines(System.IO.Path.Combine(In("profile"), "ramprider.log"));
        Assert.Contains(log, l => l.Contains("--screenshot is ignored", StringComparison.Ordinal));
        Assert.Single(log, l => l.Contains(told, StringComparison.Ordinal));
        // The entry given with --set reached the disk, so the failed output did not stop the
        // profile from being saved.
        Assert.Contains("\"TotalCoins\": 5", File.ReadAllText(System.IO.Path.Combine(In("profile"), "profile.json")));
    }
}
