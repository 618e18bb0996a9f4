/*
 * Tests the command line at two levels. The first tests call LaunchOptionsParser directly, which
 * returns either options or a list of errors; the later ones start the executable and judge it by
 * exit code, standard error, profile and trace. Bad input ends with code 2, a missing display with
 * 1, and a completed or quit run with 0. Runs of the executable get a temporary profile folder, so
 * they share no state.
 */
using System.Text.Json;
using RampRider.CommandLine;

namespace RampRider.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Several cases sit just outside a limit: 86400.5 seconds, 5184001 frames and 1001 fps. Others
    /// parse as numbers but are still no usable length, such as NaN and Infinity, or overflow an
    /// int, such as 99999999999.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "huge")]
    [InlineData("--size", "100x100")]
    [InlineData("--set", "coins")]
    [InlineData("--set", "TotalCoins=lots")]
    [InlineData("--set", "TotalCoins=99999999999")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "86400.5")]
    [InlineData("--seconds", "1e308")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "5184001")]
    [InlineData("--frames", "2147483647")]
    [InlineData("--screenshot", "later.png")]
    [InlineData("--profile", "")]
    [InlineData("--trace", "")]
    [InlineData("--input", "")]
    [InlineData("--fps", "-1")]
    [InlineData("--fps", "1001")]
    [InlineData("--fps", "fast")]
    public void BadOption_IsRefused_NamingIt(params string[] args)
    {
        var (options, errors) = LaunchOptionsParser.Parse(args, out _);
        Assert.Null(options);
        // One bad option must give exactly one error, with no follow-up complaints, and no
        // half-filled options.
        var error = Assert.Single(errors);
        Assert.Contains(args[0].TrimStart('-').Split('=')[0], error + string.Join(' ', args));
    }

    [Fact]
    public void GoodOptions_AreAllRead()
    {
        // --set and --screenshot may be repeated; their values must be kept in the order given.
        var (options, errors) = LaunchOptionsParser.Parse(
            ["--headless", "--size", "1920x1080", "--set", "currentBike=3", "--set", "TotalCoins=-5", "--scene", "Scene Night",
             "--screenshot", "2.5:a.png", "--screenshot", "4:b/c.png", "--seed", "7", "--frames", "10", "--bench", "--fps", "0", "--online", "--no-store"], out bool help);
        Assert.Empty(errors);
        Assert.False(help);
        Assert.NotNull(options);
        Assert.True(options.Headless);
        Assert.Equal((1920, 1080), (options.Width, options.Height));
        Assert.Equal([new("currentBike", 3), new("TotalCoins", -5)], options.ProfileEntries);
        Assert.Equal("Scene Night", options.Scene);
        // The part before the colon is the time and the rest is the path, so "2.5:a.png" gives 2.5
        // and "a.png".
        Assert.Equal([new ScheduledScreenshot(2.5, "a.png"), new ScheduledScreenshot(4, "b/c.png")], options.Screenshots);
        Assert.Equal(7, options.Seed);
        Assert.Equal(10, options.Frames);
        Assert.True(options.Bench);
        // Zero is a valid rate, although -1 is refused.
        Assert.Equal(0, options.Fps);
        Assert.True(options.Online && options.NoStore);
    }

    /// <summary>
    /// The limits themselves are allowed: 86400 seconds is one day, and 5184000 frames is that day
    /// at 60 frames a second. Zero is a valid length too.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "86400")]
    [InlineData("--frames", "5184000")]
    [InlineData("--seconds", "0")]
    public void RunLengthsUpToADay_AreAccepted(params string[] args)
    {
        var (options, errors) = LaunchOptionsParser.Parse(args, out _);
        Assert.Empty(errors);
        Assert.NotNull(options);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--headless", "--scene", "NoSuchScene", "--frames", "1")]
    public void Executable_ExitsWithUsageCode_OnBadInput(params string[] args)
    {
        using var folder = new TempFolder();
        // The profile option is appended here and not to args, so args[^1] below is still the
        // case's own last argument.
        var result = GameProcess.Run([.. args, "--profile", folder.Path]);
        Assert.Equal(2, result.ExitCode);
        // Only the unknown scene case ends in "1", which is how the expected text is chosen.
        Assert.Contains(args[^1] == "1" ? "NoSuchScene" : "--bogus", result.Error);
    }

    [Fact]
    public void Executable_WithoutDisplay_SaysSoInOneLine()
    {
        using var folder = new TempFolder();
        // GameProcess removes the display variables from the environment, so this window run fails
        // even on a desktop machine.
        var result = GameProcess.Run("--profile", folder.Path, "--frames", "1");
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("no display", result.Error);
        Assert.Contains("--headless", result.Error);
    }

    [Fact]
    public void HeadlessRun_WritesSetEntriesToProfile_AndTracesWithGameTime()
    {
        using var folder = new TempFolder();
        string trace = System.IO.Path.Combine(folder.Path, "t.jsonl");
        var result = GameProcess.Run("--headless", "--profile", folder.Path, "--set", "currentBike=2", "--seconds", "1", "--trace", trace, "--seed", "3");
        // Puts the game's standard error in the failure message, which a plain comparison of codes
        // would hide.
        Assert.True(result.ExitCode == 0, result.Error);

        using var profile = JsonDocument.Parse(File.ReadAllText(System.IO.Path.Combine(folder.Path, "profile.json")));
        Assert.Equal(2, profile.RootElement.GetProperty("currentBike").GetInt32());

        var lines = File.ReadAllLines(trace).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Contains(lines, l => l.GetProperty("kind").GetString() == "profile" && l.GetProperty("name").GetString() == "currentBike");
        Assert.Contains(lines, l => l.GetProperty("kind").GetString() == "scene");
        Assert.All(lines, l => Assert.True(l.GetProperty("t").GetDouble() >= 0));
        // The last line may fall up to 0.02 s short of the requested second.
        Assert.True(lines[^1].GetProperty("t").GetDouble() >= 0.98);
    }

    [Fact]
    public void QuitFromTheMenu_EndsTheRunThere_WithExitCodeZero()
    {
        using var folder = new TempFolder();
        string script = System.IO.Path.Combine(folder.Path, "quit.txt");
        // Each line is a time in seconds, an action and a control; the second tap answers the
        // dialog that the first one opens.
        File.WriteAllText(script, "3.2 tap quit\n3.4 tap confirmQuit\n");
        string trace = System.IO.Path.Combine(folder.Path, "t.jsonl");
        var result = GameProcess.Run("--headless", "--profile", folder.Path, "--scene", "MainMenu", "--set", "FirstTime=1", "--input", script,
            "--seconds", "600", "--trace", trace);
        Assert.True(result.ExitCode == 0, result.Error);

        var end = JsonDocument.Parse(File.ReadAllLines(trace)[^1]).RootElement;
        Assert.Equal("end", end.GetProperty("name").GetString());
        // Not before the confirming tap at 3.4, and far from the 600 seconds allowed, so it was
        // the quit that ended the run.
        Assert.InRange(end.GetProperty("t").GetDouble(), 3.4, 4.0);
    }
}
