using System.Runtime.CompilerServices;
using Engine.Hosting;
using Engine.Profile;
using Engine.Scenes;
using Game.Shell;
using Game.Track.Gameplay;

namespace Game.Track.Replays;

/// <summary>
/// Watching a recorded ride from inside the game: the player's profile is set aside for an in-memory copy that puts
/// the ride's level and bike in play (so the ride pays, unlocks and records nothing, and the player's choices stay as
/// they were), the ride's inputs are fed frame by frame, and its scene loads. The next scene loaded after it (the menu,
/// a restart) ends the watch and gives the player's profile back. The level loads at the end of the feed's lead-in
/// frame, as it does for <c>--replay</c>, so the ride starts on the clock's recorded phase.
/// </summary>
public static class ReplayWatch
{
    private sealed class Watch(ProfileStore own, ReplayFeed feed, bool autopilot)
    {
        public ProfileStore Own { get; } = own;
        public ReplayFeed Feed { get; } = feed;
        public bool Autopilot { get; } = autopilot;
        public int Loads { get; set; }
        public Action<Scene, LoadSceneMode>? OnLoad { get; set; }
    }

    private static readonly ConditionalWeakTable<Runtime, Watch> s_watches = new();

    /// <summary>A copy of <paramref name="profile"/> in memory, with the entries that put the replay's level and bike in play.</summary>
    public static ProfileStore ProfileFor(ProfileStore profile, RideReplay replay)
    {
        var copy = ProfileStore.InMemory();
        foreach (var (key, value) in profile.Snapshot()) copy.SetInt(key, value);
        copy.SetInt(ProfileKeys.Mode, replay.Mode);
        LevelProgress.Choose(copy, replay.Mode, replay.Level);
        copy.SetInt(ProfileKeys.CurrentBike, replay.Bike);
        copy.SetInt(ProfileKeys.FTADONE, 1);
        foreach (var (key, value) in replay.Entries) copy.SetInt(key, value);
        return copy;
    }

    /// <summary>The feed of the replay being watched in <paramref name="runtime"/>, which a window paces its frames by.</summary>
    public static ReplayFeed? Feed(Runtime runtime) => s_watches.TryGetValue(runtime, out var watch) ? watch.Feed : null;

    /// <summary>Starts watching <paramref name="replay"/>: its scene loads at the end of the next frame, the feed's lead-in.</summary>
    public static void Start(Runtime runtime, RideReplay replay)
    {
        End(runtime);
        var feed = new ReplayFeed(replay, runtime.Clock.GameMicros - runtime.Clock.FixedMicros);
        var watch = new Watch(runtime.Profile, feed, GameplayManager.AutopilotRequested);
        s_watches.Add(runtime, watch);
        runtime.Profile = ProfileFor(runtime.Profile, replay);
        RideReplays.Watch(runtime, replay);
        GameplayManager.AutopilotRequested = replay.Autopilot;
        runtime.Input.AddSource(watch.Feed);
        watch.OnLoad = (_, mode) =>
        {
            if (mode == LoadSceneMode.Single && ++watch.Loads > 1) End(runtime);
        };
        runtime.Scenes.SceneLoaded += watch.OnLoad;
        runtime.NextFrame.Enqueue(() => runtime.Scenes.LoadScene(replay.Scene));
    }

    /// <summary>Ends the watch, if one is under way: the player's own profile and riding are back.</summary>
    public static void End(Runtime runtime)
    {
        if (!s_watches.TryGetValue(runtime, out var watch)) return;
        s_watches.Remove(runtime);
        runtime.Scenes.SceneLoaded -= watch.OnLoad;
        runtime.Input.RemoveSource(watch.Feed);
        RideReplays.StopWatching(runtime);
        GameplayManager.AutopilotRequested = watch.Autopilot;
        runtime.Profile = watch.Own;
    }
}
