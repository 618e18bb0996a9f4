namespace Game.Shell.Records;

/// <summary>What one finished ride earned: its time and flips, the medal, and whether either beat the best kept.</summary>
public readonly record struct RideResult(int TimeMs, int Flips, Medal Medal, bool NewBestTime, bool NewBestFlips, int PreviousBestMs)
{
    /// <summary>The medal to ride for next and its time, or null past gold or with no medal times for the level.</summary>
    public (Medal Medal, int TimeMs)? NextTarget { get; init; }
}
