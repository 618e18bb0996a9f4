using Engine.Scenes;
using Game.Shell;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>Writes the next level of the mode's entry and loads a day or night scene by the player's choice.</summary>
    public void NextLevel()
    {
        HideBanners();
        // After a watched ride the next level is chosen in the player's own profile, not the watch's copy.
        Replays.RideReplays.StopWatching(Runtime);
        LevelProgress.ChooseNext(Runtime.Profile, TrackMode, currentLevel);
        Leave(DayNightChoice.Scene(DayNightChoice.Pick(Runtime.Profile, Runtime.Random)));
    }

    /// <summary>
    /// Plays the same level again: the gameplay scene reloads and with it the same environment. While a ride is
    /// watched, that ride plays again from its start instead, to the same finish.
    /// </summary>
    public void restart()
    {
        if (WatchingReplay)
        {
            WatchRide();
            return;
        }
        HideBanners();
        Runtime.Platform.Busy.Show();
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.BuildIndex);
    }

    public void mainMenu()
    {
        Leave(SceneNames.MainMenu);
        HideBanners();
    }

    public void LoadMainMenu() => Leave(SceneNames.MainMenu);

    /// <summary>The shortcut into the City Stunts mode, at its level 1.</summary>
    public void LoadSecondMode()
    {
        HideBanners();
        Runtime.Platform.Busy.Show();
        LevelProgress.Choose(Runtime.Profile, GameMode.CityStunts, 1);
        if (Runtime.Scenes.BuildList.Contains(SceneNames.StuntMode)) Runtime.Scenes.LoadScene(SceneNames.StuntMode);
        else Runtime.Log.Log($"Scene '{SceneNames.StuntMode}' is not in the build yet; staying in the level.");
    }

    private void Leave(string scene)
    {
        Runtime.Platform.Busy.Show();
        Runtime.Scenes.LoadScene(scene, LoadSceneMode.Single);
    }

    public void pause()
    {
        ShowAdsOnScreen();
        Time.TimeScale = 0f;
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        HideBanners();
    }

    /// <summary>Esc: opens the pause panel and pauses, or closes it and resumes.</summary>
    public void TogglePause()
    {
        if (PausePanel is null) return;
        bool open = !PausePanel.ActiveSelf;
        PausePanel.SetActive(open);
        if (open) pause(); else Resume();
    }
}
