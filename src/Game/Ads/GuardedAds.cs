using Engine.Hosting;
using Engine.Logging;

namespace Game.Ads;

/// <summary>
/// Guarded calls to the advertising manager. A block of calls runs only when a manager of the asked kind is loaded;
/// a failure inside it is logged as "Exception:" and its text, the rest of the block is skipped, and the caller goes on.
/// </summary>
public static class GuardedAds
{
    /// <summary>True when an advertising manager of kind <typeparamref name="TAds"/> is loaded.</summary>
    public static bool Present<TAds>(Runtime runtime) where TAds : class => runtime.FindObjectOfType<TAds>() is not null;

    /// <summary>Runs <paramref name="block"/> on the advertising manager; false, with nothing run, when none is loaded.</summary>
    /// <remarks>Pass a static lambda: it is cached, so a call allocates nothing.</remarks>
    public static bool Run<TAds>(Runtime runtime, Action<TAds> block) where TAds : class
    {
        if (runtime.FindObjectOfType<TAds>() is not { } ads) return false;
        Guarded.Run(runtime.Log, (ads, block), static s => s.block(s.ads));
        return true;
    }

    /// <summary>Asks for a rewarded advert; false when no advertising manager is loaded, so no reward is pending.</summary>
    public static bool AskReward<TAds>(Runtime runtime) where TAds : class, IRewardedAds =>
        Run<TAds>(runtime, static a => a.RewardedAdShowMultiple());
}
