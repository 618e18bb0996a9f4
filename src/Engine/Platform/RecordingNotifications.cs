/*
 * Holds reminders in the order they were scheduled, duplicates included, until a cancel empties
 * the list.
 */
namespace Engine.Platform;

/// <summary>Reminders kept in memory, for tests.</summary>
public sealed class RecordingNotifications : INotificationService
{
    private readonly List<ReminderNotification> _scheduled = new();

    /// <summary>
    /// Live view, not a copy: a reference read earlier is also emptied by CancelAll.
    /// </summary>
    public IReadOnlyList<ReminderNotification> Scheduled => _scheduled;

    public void Schedule(ReminderNotification reminder) => _scheduled.Add(reminder);

    public void CancelAll() => _scheduled.Clear();
}
