/*
 * Answers each read afresh from the system's UTC time, so later reads can go backwards if that
 * clock is adjusted.
 */
namespace Engine.Platform;

/// <summary>The machine's clock.</summary>
public sealed class SystemWallClock : IWallClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
