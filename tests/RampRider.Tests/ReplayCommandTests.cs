/*
 * Drives the game as a separate process to record replays, play them back and refuse those it
 * cannot play. The successful path starts with an autopilot ride that writes its replay, trace and
 * profile into a temporary folder; later runs read the replay from there, so the ride has to come
 * first. Results are judged from exit codes, console output, traces and the saved profile. xUnit
 * builds a new instance for each case, so no two cases share a folder.
 */
namespace RampRider.Tests;

/// <summary>
/// Replays through the command line, as a player or CI runs them: an autopilot ride of track level 3 or City level 0 leaves its replay, which
/// plays back to the same finish step every time, headless, paying nothing; a replay that cannot be played says why in
/// one line.
/// </summary>
public sealed class ReplayCommandTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Profile => _folder.Path;
    private string Replays => Path.Combine(_folder.Path, "replays");

    private GameProcess.Result RideLevelThree(string trace) =>
        GameProcess.Run("--headless", "--scene", "SceneDay", "--set", "mode=0", "--set", "CurrentLevel=3", "--autopilot",
            "--seconds", "75", "--seed", "7", "--profile", Profile, "--trace", trace);

    /// <summary>An autopilot ride of track level 3, and of City level 0 with the walk to its bike.</summary>
    public static TheoryData<string[], string, string> Rides => new()
    {
        { ["--scene", "SceneDay", "--set", "mode=0", "--set", "CurrentLevel=3", "--seconds", "75"], "track-0-03.replay", "level 3" },
        { ["--scene", "StuntMode", "--set", "CurrentLevel=0", "--set", "TotalCoins=700", "--seconds", "60"], "city-2-00.replay", "City level 0" },
    };

    [Theory]
    [MemberData(nameof(Rides))]
    public void AutopilotRide_LeavesAReplay_ThatFinishesAtTheSameStep_TwiceOver_PayingNothing(string[] level, string best, string where)
    {
        // The fixed seed goes with the autopilot so that the ride is repeatable; the later checks
        // need it to finish with a medal.
        var ride = GameProcess.Run(["--headless", .. level, "--autopilot", "--seed", "7", "--profile", Profile, "--trace", Path.Combine(Profile, "ride.jsonl")]);
        Assert.Equal(0, ride.ExitCode);
        string rideTrace = File.ReadAllText(Path.Combine(Profile, "ride.jsonl"));
        // Single throws unless the trace holds exactly one such line, so a ride that never
        // finishes stops the test here.
        var rideTime = rideTrace.Split('\n').Single(line => line.Contains("\"ride time\""));
        Assert.DoesNotContain("\"medal\":\"None\"", rideTime);
        Assert.True(File.Exists(Path.Combine(Replays, "last.replay")));
        Assert.True(File.Exists(Path.Combine(Replays, best)));
        // Taken after the ride has saved its own results and before any replay, so the comparison
        // at the end shows only what the replays changed.
        string profileAfterRide = File.ReadAllText(Path.Combine(Profile, "profile.json"));

        var outputs = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            string trace = Path.Combine(Profile, $"replay{i}.jsonl");
            // Both replays use the ride's own profile folder; with a fresh one, an unwanted
            // payment could not show up against the snapshot.
            var replay = GameProcess.Run("--headless", "--replay", Path.Combine(Replays, "last.replay"), "--profile", Profile, "--trace", trace);
            Assert.Equal(0, replay.ExitCode);
            outputs.Add(replay.Output.Trim());
            string replayTrace = File.ReadAllText(trace);
            Assert.DoesNotContain("\"coins paid\"", replayTrace);
            Assert.DoesNotContain("TotalCoins", replayTrace);
        }
        // The step count comes from the ride's trace, not from the replay, so the expected text is
        // independent of what playback reports.
        int steps = int.Parse(System.Text.RegularExpressions.Regex.Match(rideTime, "\"steps\":(\\d+)").Groups[1].Value);
        Assert.Equal($"replay: {where} finished in {FormatSteps(steps)} ({steps} steps), as recorded.", outputs[0]);
        Assert.Equal(outputs[0], outputs[1]);
        Assert.Equal(profileAfterRide, File.ReadAllText(Path.Combine(Profile, "profile.json")));
    }

    private static string FormatSteps(int steps)
    {
        // One step counts as two hundredths of a second, that is 50 steps a second. For example,
        // 3127 steps give 6254 hundredths: 1 minute, 62 % 60 = 2 seconds and 54 hundredths,
        // written 1:02.54.
        int hundredths = steps * 2;
        return $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}";
    }

    [Fact]
    public void ReplayOfAChangedLevel_IsRefusedInOneLine()
    {
        Assert.Equal(0, RideLevelThree(Path.Combine(Profile, "ride.jsonl")).ExitCode);
        string file = Path.Combine(Replays, "last.replay");
        var bytes = File.ReadAllBytes(file);
        // The level's hash follows the magic, version, kind, mode, level, bike, scene name and seed.
        int hashAt = 4 + 5 + 1 + "SceneDay".Length + 4;
        // The offset works out at 22. XOR with 0xFF alters the byte whatever its value, so the
        // stored hash cannot still match. If a field before the hash changes size, the sum must
        // follow, or another field gets damaged and a different message appears.
        bytes[hashAt] ^= 0xFF;
        string changed = Path.Combine(Profile, "changed.replay");
        File.WriteAllBytes(changed, bytes);

        var result = GameProcess.Run("--headless", "--replay", changed, "--profile", Profile);
        Assert.Equal(1, result.ExitCode);
        Assert.Equal("ramprider: --replay: changed.replay: level 3 has changed since this ride was recorded; the replay is not played.",
            result.Error.Trim());
        Assert.Equal("", result.Output);
    }

    [Theory]
    [InlineData("garbage", "--replay: junk.replay: not a replay this game can play")]
    [InlineData("", "--replay: junk.replay: not a replay this game can play")]
    public void MalformedReplay_NamesItself(string content, string expected)
    {
        string file = Path.Combine(Profile, "junk.replay");
        File.WriteAllText(file, content);
        var result = GameProcess.Run("--headless", "--replay", file, "--profile", Profile);
        // Unreadable content, including an empty file, ends with code 2, while a readable replay
        // of a changed level ends with 1.
        Assert.Equal(2, result.ExitCode);
        Assert.StartsWith("ramprider: " + expected, result.Error);
    }

    [Theory]
    [InlineData("--scene", "SceneDay")]
    [InlineData("--set", "CurrentLevel=5")]
    [InlineData("--seed", "3")]
    [InlineData("--autopilot", null)]
    public void Replay_WithWhatItBringsAskedToo_IsRefused(string option, string? value)
    {
        // A null value marks an option that takes none, so it is left out of the arguments. The
        // test never creates x.replay, so the clash of options has to be reported even though
        // there is no file to load.
        var result = GameProcess.Run(value is null ? ["--headless", "--replay", "x.replay", option] : ["--headless", "--replay", "x.replay", option, value]);
        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--replay: a replay brings its own level", result.Error);
    }
}
