/*
 * Checks two services that run as the game starts: the reminder notifications and the analytics
 * check. Both tests open the loading scene through AdsFixture, with a recording or fixed service
 * in the platform, and read what was scheduled, stored or logged.
 */
using Engine.Platform;
using Game.Shell;

namespace Game.Tests.Ads;

public class StartUpServicesTests
{
    [Fact]
    public void FirstBackground_SchedulesTheThreeReminders_Once_AndTheNextStartCancelsThem()
    {
        var reminders = new RecordingNotifications();
        var f = new AdsFixture(reminders: reminders).Open(SceneNames.Loading);
        Assert.Empty(reminders.Scheduled);

        f.BackgroundAndForeground();
        // The second trip to the background must add nothing, so the list below still holds three
        // entries.
        f.BackgroundAndForeground();

        Assert.Equal(
            [
                (1.0, "Chance to win free cash", "Play the game now and get free cash at various points"),
                (15.0, "Long Time No See?", "Have you played fuel mode? Race your bike & reach the finish line before fuel ends"),
                (30.0, "Earn free point by doing bike flips", "Do more flip stunts on bike to get free cash"),
            ],
            reminders.Scheduled.Select(r => (r.Delay.TotalDays, r.Title, r.Message)));
        Assert.All(reminders.Scheduled, r =>
        {
            Assert.Equal(("Ticker", "app_icon", NotificationIcon.Bell), (r.Ticker, r.LargeIcon, r.SmallIcon));
            Assert.True(r.Sound && r.Vibrate && r.Light);
            Assert.InRange(r.Id, 0, int.MaxValue - 1);
        });

        // A new fixture with the same recorder plays the part of the next launch, whose start must
        // empty the list.
        new AdsFixture(reminders: reminders).Open(SceneNames.Loading);
        Assert.Empty(reminders.Scheduled);
    }

    [Theory]
    [InlineData(AnalyticsStatus.Available, 0)]
    [InlineData(AnalyticsStatus.UnavailableMissing, 1)]
    public void AnalyticsCheck_RecordsItsAnswer(AnalyticsStatus status, int expected)
    {
        var f = new AdsFixture();
        // Swapped in before the scene opens, since the check runs during its start. The with
        // expression keeps the other services.
        f.Runtime.Platform = f.Runtime.Platform with { Analytics = new FixedAnalytics(status) };
        f.Open(SceneNames.Loading);
        Assert.Equal(expected, f.Get(ProfileKeys.AnalyticsUnavailable));
        // The status is named in the log only when analytics is unavailable.
        Assert.Equal(expected == 1, f.Shell.LogLines.Any(l => l.Contains(status.ToString(), StringComparison.Ordinal)));
    }
}
