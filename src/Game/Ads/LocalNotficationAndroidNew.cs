using Engine.Core;
using Engine.Platform;

namespace Game.Ads;

/// <summary>
/// The reminders: cancels those an earlier run scheduled, and the first time the player leaves (or comes back to)
/// the app in this run schedules three for 1, 15 and 30 days later.
/// </summary>
public sealed class LocalNotficationAndroidNew : Component
{
    /// <summary>The reminders of a run: delay in days, title, message.</summary>
    public static readonly (int Days, string Title, string Message)[] Reminders =
    [
        (1, "Chance to win free cash", "Play the game now and get free cash at various points"),
        (15, "Long Time No See?", "Have you played fuel mode? Race your bike & reach the finish line before fuel ends"),
        (30, "Earn free point by doing bike flips", "Do more flip stunts on bike to get free cash"),
    ];

    /// <summary>True until this run's reminders are scheduled.</summary>
    public bool once = true;

    protected override void OnEnable() => Runtime.App.PauseChanged += OnApplicationPause;

    protected override void OnDisable() => Runtime.App.PauseChanged -= OnApplicationPause;

    protected override void Start() => Runtime.Platform.Notifications.CancelAll();

    public void OnApplicationPause(bool paused)
    {
        if (!once) return;
        foreach (var (days, title, message) in Reminders)
            Runtime.Platform.Notifications.Schedule(new ReminderNotification
            {
                Id = Runtime.Random.Range(0, int.MaxValue),
                Delay = TimeSpan.FromDays(days),
                Title = title,
                Message = message,
                Ticker = "Ticker",
                Sound = true,
                Vibrate = true,
                Light = true,
                SmallIcon = NotificationIcon.Bell,
                SmallIconColor = (0f, 0.5f, 0f, 0f),
                LargeIcon = "app_icon",
            });
        once = false;
    }
}
