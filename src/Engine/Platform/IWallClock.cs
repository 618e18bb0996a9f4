namespace Engine.Platform;

/// <summary>The date and time of day, for what must count real days and hours (advert expiry, reminders); never game time.</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }
}
