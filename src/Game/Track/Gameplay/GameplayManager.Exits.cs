using Engine.Scenes;
using Game.Shell;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    public const string DayScene = "SceneDay";
    public const string NightScene = "Scene Night";
    public const string MenuScene = "MainMenu";
    public const string StuntScene = "StuntMode";

    /// <summary>Writes the next level of the mode's entry and loads a day or night scene by the player's choice.</summary>
    public void NextLevel()
    {
        HideBanners();
        Runtime.Profile.SetInt(LevelEntry(mode), currentLevel + 1);
        int d = Runtime.Profile.GetInt(ProfileKeys.ModeNo);
        if (d == 0) d = Runtime.Random.Range(1, 3);
        Leave(d == 1 ? DayScene : NightScene);
    }

    /// <summary>Plays the same level again: the gameplay scene reloads and with it the same environment.</summary>
    public void restart()
    {
        HideBanners();
        Runtime.Platform.Busy.Show();
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveScene.BuildIndex);
    }

    public void mainMenu()
    {
        Leave(MenuScene);
        HideBanners();
    }

    public void LoadMainMenu() => Leave(MenuScene);

    /// <summary>The shortcut into the City Stunts mode, at its level 1.</summary>
    public void LoadSecondMode()
    {
        HideBanners();
        Runtime.Platform.Busy.Show();
        Runtime.Profile.SetInt(ProfileKeys.CurrentLevel, 1);
        if (Runtime.Scenes.BuildList.Contains(StuntScene)) Runtime.Scenes.LoadScene(StuntScene);
        else Runtime.Log.Log($"Scene '{StuntScene}' is not in the build yet; staying in the level.");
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
