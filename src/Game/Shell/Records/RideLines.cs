using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Shell.Records;

/// <summary>
/// The finish screen's two ride lines, the same in every mode: the time with its medal and the best it beat or missed
/// ("NEW BEST!"), and the next medal to ride for; on a strip under the screen's sheet.
/// </summary>
public static class RideLines
{
    public const string NewBest = "NEW BEST!";
    public const string TopMedal = "GOLD: THE TOP MEDAL";

    /// <summary>The strip at the bottom of <paramref name="screen"/>, <paramref name="width"/> wide, and its two lines.</summary>
    public static (Text Time, Text Target) Build(GameObject screen, float width)
    {
        var strip = UiKit.Box(screen, "RideLines", new Color(0.06f, 0.08f, 0.13f, 0.9f), Anchors.Bottom, new(0, -4), new(width, 82), 0.3f);
        var time = UiKit.Label(strip, "RideTime", "", 30f, Anchors.Top, new(0, 4), new(width - 20f, 40), bold: true);
        time.Color = new Color(1f, 0.84f, 0.25f);
        var target = UiKit.Label(strip, "RideTarget", "", 24f, Anchors.Top, new(0, 44), new(width - 20f, 34));
        target.Color = UiKit.Muted;
        return (time, target);
    }

    /// <summary>"TIME 0:41.20   SILVER   NEW BEST!": the ride's time, its medal, and the best kept before it or that it is the new one.</summary>
    public static string TimeLine(RideResult result)
    {
        string medal = result.Medal == Medal.None ? "" : "   " + result.Medal.ToString().ToUpperInvariant();
        string best = result.NewBestTime ? "   " + NewBest
            : result.PreviousBestMs > 0 ? "   BEST " + LevelRecords.FormatTime(result.PreviousBestMs) : "";
        return "TIME " + LevelRecords.FormatTime(result.TimeMs) + medal + best;
    }

    /// <summary>"NEXT TARGET   GOLD 0:38.00", the top medal's note past gold, or nothing for a level without medal times.</summary>
    public static string TargetLine(RideResult result) =>
        result.NextTarget is { } next
            ? "NEXT TARGET   " + next.Medal.ToString().ToUpperInvariant() + " " + LevelRecords.FormatTime(next.TimeMs)
            : result.Medal == Medal.Gold ? TopMedal : "";

    public static void Show(RideResult result, Text? time, Text? target)
    {
        if (time is not null) time.Content = TimeLine(result);
        if (target is not null) target.Content = TargetLine(result);
    }
}
