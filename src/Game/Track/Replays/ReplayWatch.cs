using Engine.Hosting;
using Engine.Profile;
using Engine.Scenes;
using Game.Shell;

namespace Game.Track.Replays;

/// <summary>
/// One replay being watched: while it lasts the game plays on a copy of the profile held in memory (set up with the
/// ride's level, bike and the entries it read, the lessons done or a City ride's rider and coins, so the ride meets
/// what it met and nothing it does is kept), the feed times the frames and holds the inputs, and the autopilot rides
/// if it rode. It ends when the game leaves the ride's scene (to the menu, a restart, the next level), just before the
/// next scene is built: the player's own profile is back.
/// </summary>
public sealed class ReplayWatch
{
    private readonly Runtime _runtime;
    private readonly ProfileStore _profile;
    private readonly bool _trackAutopilot;
    private readonly bool _cityAutopilot;
    private int _loads;

    internal ReplayWatch(Runtime runtime, RideReplay replay)
    {
        _runtime = runtime;
        Replay = replay;
        Feed = new ReplayFeed(runtime, replay);
        _profile = runtime.Profile;
        _trackAutopilot = Gameplay.GameplayManager.AutopilotRequested;
        _cityAutopilot = City.Gameplay.gameManager.AutopilotRequested;
        runtime.Profile = ProfileFor(_profile, replay);
        runtime.FrameTimes = Feed;
        runtime.Input.Filter = Feed;
        Gameplay.GameplayManager.AutopilotRequested = replay.Autopilot;
        City.Gameplay.gameManager.AutopilotRequested = replay.Autopilot;
        runtime.Scenes.SceneLoading += OnSceneLoading;
    }

    public RideReplay Replay { get; }
    public ReplayFeed Feed { get; }

    /// <summary>True until every recorded frame has been played.</summary>
    public bool HasFrames => Feed.HasFrames;

    public bool Ended { get; private set; }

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

    /// <summary>Gives the game back to the player: their profile, their input and time, the autopilot as it was.</summary>
    public void End()
    {
        if (Ended) return;
        Ended = true;
        _runtime.Scenes.SceneLoading -= OnSceneLoading;
        _runtime.Profile = _profile;
        if (ReferenceEquals(_runtime.FrameTimes, Feed)) _runtime.FrameTimes = null;
        if (ReferenceEquals(_runtime.Input.Filter, Feed)) _runtime.Input.Filter = null;
        Gameplay.GameplayManager.AutopilotRequested = _trackAutopilot;
        City.Gameplay.gameManager.AutopilotRequested = _cityAutopilot;
        RideReplays.Forget(_runtime, this);
    }

    // The first single load is the ride's own scene; the next leaves it.
    private void OnSceneLoading(string scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single && ++_loads > 1) End();
    }
}
