using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Hosting;

namespace Game.Ads;

/// <summary>
/// The one instance of a persistent component in a running game (the advertising manager, the app-open
/// controller): the first one created claims the place and survives scene loads, a later copy removes itself. Kept
/// per game rather than per process, so games that run side by side (tests) do not share one.
/// </summary>
internal static class AppSingletons
{
    private static readonly ConditionalWeakTable<Runtime, Dictionary<Type, Component>> s_instances = new();

    /// <summary>
    /// True when <paramref name="candidate"/> became the instance (now surviving scene loads); false when another
    /// holds the place, in which case the candidate's object goes inactive at once (so nothing finds it) and is destroyed.
    /// </summary>
    public static bool Claim<T>(T candidate) where T : Component
    {
        var table = s_instances.GetOrCreateValue(candidate.Runtime);
        if (table.TryGetValue(typeof(T), out var held) && !held.IsDestroyed && !ReferenceEquals(held, candidate))
        {
            candidate.GameObject.SetActive(false);
            candidate.Runtime.Destroy(candidate.GameObject);
            return false;
        }
        table[typeof(T)] = candidate;
        candidate.Runtime.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }

    /// <summary>The instance; when none is held yet, the first found in the loaded scenes, which then claims the place.</summary>
    public static T? Instance<T>(Runtime runtime) where T : Component
    {
        var table = s_instances.GetOrCreateValue(runtime);
        if (table.TryGetValue(typeof(T), out var held) && !held.IsDestroyed) return (T)held;
        var found = runtime.FindObjectOfType<T>();
        if (found is not null) Claim(found);
        return found;
    }
}
