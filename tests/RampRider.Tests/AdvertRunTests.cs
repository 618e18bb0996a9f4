using System.Text.Json;
using Engine.Logging;
using Engine.Platform;

namespace RampRider.Tests;

/// <summary>Whole headless runs of the game with its house adverts, read back from their traces.</summary>
public class AdvertRunTests
{
    private static List<JsonElement> Trace(string path) =>
        File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement).ToList();

    private static string Name(JsonElement e) => e.GetProperty("name").GetString()!;

    private static bool Is(JsonElement e, string kind, string name) => e.GetProperty("kind").GetString() == kind && Name(e) == name;

    //  Loading -> menu -> play, mode 0, level 0, select, day -> SceneDay: the first start's interstitial
    //  -> skip the fly-over -> pause (asks) -> restart (no interstitial) -> away and back twice: the first
    //  return follows the pause's interstitial and shows nothing, the second shows the app-open card.
    private const string Ride = """
        6 tap play
        7 tap mode0
        8 tap level0
        14 tap select
        18 tap day
        28 tap skip
        44 tap pause
        50 tap restart
        62 press appBackground
        62.5 release appBackground
        64 press appBackground
        64.5 release appBackground
        """;

    [Fact]
    public void OnlineRun_FromLoadingIntoALevel_PacesItsAdverts()
    {
        using var folder = new TempFolder();
        var script = Path.Combine(folder.Path, "ride.txt");
        File.WriteAllText(script, Ride);
        var trace = Path.Combine(folder.Path, "trace.jsonl");
        var result = GameProcess.Run("--headless", "--online", "--profile", folder.Path, "--set", "avatar=1", "--set", "FirstTime=1",
            "--input", script, "--seconds", "75", "--trace", trace);
        Assert.Equal(0, result.ExitCode);
        var lines = Trace(trace);

        var ftadone = lines.Where(e => Is(e, "profile", "FTADONE")).Select(e => e.GetProperty("value").GetInt32());
        Assert.Equal([0, 1], ftadone);
        var interstitials = lines.Where(e => Is(e, "event", "advert shown") && e.GetProperty("advert").GetString() == "interstitial").ToList();
        Assert.Equal(2, interstitials.Count); // the first level start and the pause; none after the restart
        Assert.Equal(2, lines.Count(e => Is(e, "scene", "SceneDay")));
        Assert.Single(lines, e => Is(e, "event", "advert shown") && e.GetProperty("advert").GetString() == "app-open");
        Assert.Single(lines, e => Is(e, "event", "ads manager") && e.GetProperty("kept").GetBoolean());
        Assert.Contains(lines, e => Is(e, "event", "ads call") && e.GetProperty("call").GetString() == "showBanneradaptive");

        // The reminders of the run, scheduled on its first trip away; the next start clears them.
        var reminders = ReminderFile.Read(Path.Combine(folder.Path, ReminderFile.FileName), GameLog.Silent());
        Assert.Equal([1.0, 15.0, 30.0], reminders.Select(r => r.DelayDays));
        Assert.Equal("Long Time No See?", reminders[1].Title);
        Assert.Equal(0, GameProcess.Run("--headless", "--profile", folder.Path, "--frames", "5").ExitCode);
        Assert.Empty(ReminderFile.Read(Path.Combine(folder.Path, ReminderFile.FileName), GameLog.Silent()));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void StoreCheck_IsRecorded_AsTheLaunchSays(bool noStore, int expected)
    {
        using var folder = new TempFolder();
        string[] args = ["--headless", "--profile", folder.Path, "--frames", "20"];
        Assert.Equal(0, GameProcess.Run(noStore ? [.. args, "--no-store"] : args).ExitCode);
        var profile = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.Path, "profile.json"))).RootElement;
        Assert.Equal(expected, profile.GetProperty("PServicesDB").GetInt32());
    }
}
