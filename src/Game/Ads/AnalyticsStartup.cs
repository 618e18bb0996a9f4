using Engine.Core;
using Engine.Platform;
using Game.Shell;

namespace Game.Ads;

/// <summary>
/// Checks at start-up that the analytics service can run and records it as "AnalyticsUnavailable". The check answers
/// on another thread; the answer is written on the game thread.
/// </summary>
public sealed class AnalyticsStartup : Component
{
    protected override void Start()
    {
        Runtime.Log.LogError(nameof(AnalyticsStartup));
        var queue = Runtime.NextFrame;
        Runtime.Platform.Analytics.CheckDependencies(status => queue.Enqueue(() => Record(status)));
    }

    private void Record(AnalyticsStatus status)
    {
        if (status == AnalyticsStatus.Available)
        {
            Runtime.Profile.SetInt(ProfileKeys.AnalyticsUnavailable, 0);
            return;
        }
        Runtime.Profile.SetInt(ProfileKeys.AnalyticsUnavailable, 1);
        Runtime.Log.LogError("Analytics is not to be used in this run.");
        Runtime.Log.LogError($"Could not resolve all analytics dependencies: {status}");
    }
}
