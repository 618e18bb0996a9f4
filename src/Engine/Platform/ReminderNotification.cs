namespace Engine.Platform;

/// <summary>The small icons a reminder can carry, numbered as the platform numbers them.</summary>
public enum NotificationIcon
{
    Bell = 0,
    Clock = 1,
    Event = 2,
    Heart = 3,
    Message = 4,
    Star = 5,
}

/// <summary>A local reminder to schedule: shown once, <see cref="Delay"/> after it was scheduled.</summary>
public sealed record ReminderNotification
{
    public required int Id { get; init; }
    public required TimeSpan Delay { get; init; }
    public required string Title { get; init; }
    public required string Message { get; init; }
    public string Ticker { get; init; } = "";
    public bool Sound { get; init; }
    public bool Vibrate { get; init; }
    public bool Light { get; init; }
    public NotificationIcon SmallIcon { get; init; }

    /// <summary>Red, green, blue and alpha from 0 to 1.</summary>
    public (float R, float G, float B, float A) SmallIconColor { get; init; }

    public string LargeIcon { get; init; } = "";
}
