/*
 * Exercises the reminder file through a real temporary folder and a hand-set clock. One test
 * schedules reminders and reads them back from disk before cancelling them; the other starts from
 * broken JSON.
 */
using Engine.Logging;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class ReminderFileTests
{
    private static ReminderNotification Reminder(int days) =>
        new() { Id = days, Delay = TimeSpan.FromDays(days), Title = "Title " + days, Message = "Message " + days, SmallIcon = NotificationIcon.Bell };

    [Fact]
    public void Scheduled_AreOnDiskWithTheirDueTimes_AndCancelAllEmptiesTheFile()
    {
        using var folder = new TempFolder();
        // Due times are counted from this fixed instant: 1 March 08:00 plus 30 days is 31 March
        // 08:00.
        var clock = new ManualWallClock(new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc));
        var file = new ReminderFile(folder.Path, clock, GameLog.Silent());
        file.Schedule(Reminder(1));
        file.Schedule(Reminder(30));

        var read = ReminderFile.Read(folder.File(ReminderFile.FileName), GameLog.Silent());
        Assert.Equal([1.0, 30.0], read.Select(r => r.DelayDays));
        Assert.Equal(new DateTime(2026, 3, 31, 8, 0, 0, DateTimeKind.Utc), read[1].Due);
        Assert.Equal("Bell", read[0].SmallIcon);

        // A new instance does the cancelling, so it cannot rely on what the scheduling object
        // holds in memory.
        new ReminderFile(folder.Path, clock, GameLog.Silent()).CancelAll();
        Assert.Empty(ReminderFile.Read(folder.File(ReminderFile.FileName), GameLog.Silent()));
    }

    [Fact]
    public void BrokenFile_IsOneLogLineAndNoReminders()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(ReminderFile.FileName), "{ not json");
        var log = GameLog.Silent();
        var lines = new List<string>();
        // Subscribed before the constructor runs, because the broken file is read and logged
        // there.
        log.LineWritten += (line, _) => lines.Add(line);

        var file = new ReminderFile(folder.Path, new ManualWallClock(DateTime.UnixEpoch), log);

        Assert.Empty(file.Entries);
        Assert.Single(lines);
    }
}
