using Engine.Platform;
using Engine.Platform.Advertising;

namespace Game.Ads.House;

/// <summary>
/// Whether a house advert load succeeds: never offline, and otherwise failing at a set rate (0 in play; tests
/// raise it) from a seeded source, so a run repeats. Asked from the game thread and the callback thread alike.
/// </summary>
public sealed class HouseAdFill(IReachability reachability, double failureRate = 0, int seed = 0)
{
    private readonly Random _random = new(seed);
    private readonly Lock _lock = new();

    public double FailureRate { get; set; } = Math.Clamp(failureRate, 0, 1);

    public bool IsOnline => reachability.IsInternetReachable;

    /// <summary>Null when the load succeeds, else why it failed.</summary>
    public AdError? Load()
    {
        if (!reachability.IsInternetReachable) return new AdError(AdError.Network, "No internet connection.");
        lock (_lock)
        {
            if (FailureRate > 0 && _random.NextDouble() < FailureRate) return new AdError(AdError.NoFill, "No advert to show.");
        }
        return null;
    }
}
