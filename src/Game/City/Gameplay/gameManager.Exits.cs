using Engine.Scenes;
using Game.Ads;
using Game.Shell;
using Game.Track.Replays;

namespace Game.City.Gameplay;

public sealed partial class gameManager
{
    public void pause()
    {
        Time.TimeScale = 0f;
        Ads(static a =>
        {
            a.ShowInterstitial();
            a.showBanneradaptive();
            a.ShowBannerRect();
        });
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        HideBanners();
    }

    /// <summary>The pause button: opens the pause panel and pauses.</summary>
    public void OpenPause()
    {
        PausePanel?.SetActive(true);
        pause();
    }

    /// <summary>Esc: opens the pause panel and pauses, or closes it and resumes.</summary>
    public void TogglePause()
    {
        if (PausePanel is null) return;
        bool open = !PausePanel.ActiveSelf;
        PausePanel.SetActive(open);
        if (open) pause(); else Resume();
    }

    /// <summary>Plays the same level again: the scene reloads, and with it the same environment.</summary>
    public void restart()
    {
        HideBanners();
        Runtime.Platform.Busy.Show();
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.BuildIndex);
    }

    /// <summary>Chooses the next level and plays it; on the last level there is none, and nothing is written.</summary>
    public void NextLevel()
    {
        if (!LevelProgress.HasNext(currentLevel, LevelCount))
        {
            Runtime.Log.Log($"City level {currentLevel} is the last; there is no next level.");
            return;
        }
        HideBanners();
        // After a watched ride the next level is chosen in the player's own profile, not the watch's copy.
        RideReplays.StopWatching(Runtime);
        LevelProgress.ChooseNext(Runtime.Profile, GameMode.CityStunts, currentLevel);
        Runtime.Platform.Busy.Show();
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.BuildIndex);
    }

    public void mainMenu()
    {
        HideBanners();
        Runtime.Platform.Busy.Show();
        Runtime.Scenes.LoadScene(SceneNames.MainMenu, LoadSceneMode.Single);
    }

    public void LoadMainMenu() => mainMenu();

    /// <summary>One guarded block of advertising calls (see <see cref="GuardedAds"/>).</summary>
    private void Ads(Action<IGameplayAds> block) => GuardedAds.Run(Runtime, block);

    private void HideBanners() => Ads(static a =>
    {
        a.HideBanneradaptive();
        a.HideBannerRect();
    });
}
