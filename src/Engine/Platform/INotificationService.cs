namespace Engine.Platform;

/// <summary>Local reminder notifications the app schedules for later and can cancel.</summary>
public interface INotificationService
{
    void Schedule(ReminderNotification reminder);

    /// <summary>Cancels every reminder this app has scheduled and that has not been shown.</summary>
    void CancelAll();
}
