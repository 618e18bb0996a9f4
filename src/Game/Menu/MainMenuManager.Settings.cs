using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Shell;

namespace Game.Menu;

public sealed partial class MainMenuManager
{
    public const float MusicVolume = 0.6f;
    public const int StartingCoins = 500;

    public AudioSource? GameMusic;
    public AudioSource[] GameSound = [];
    public Image? Music;
    public Image? Sound;
    public Image? Lowqlty;
    public Image? MediumQlty;
    public Image? HighQlty;
    public Image? manual;
    public Image? tilt;
    public Sprite? On;
    public Sprite? Off;
    public bool music;
    public bool sound;
    public Color selected = Color.White;
    public Color notselected = Color.Gray;
    public GameObject? manaulaSelected;
    public GameObject? tiltSelected;
    public GameObject? privacyPolicyDialogue;

    public void CheckSettings()
    {
        var profile = Runtime.Profile;
        if (profile.GetInt(ProfileKeys.FirstTime) == 0)
        {
            ShowTutorial();
            privacyPolicyDialogue?.SetActive(true);
            // One durable write: a crash half-way must not leave "FirstTime" set without the coins and sound it promises.
            profile.SetInts([.. FirstRunEntries(Runtime.Platform.Device.SystemMemoryMB)]);
        }
        switch (profile.GetInt(ProfileKeys.GameMusic))
        {
            case 1: SetMusic(true); break;
            case 0: SetMusic(false); break;
        }
        switch (profile.GetInt(ProfileKeys.GameSound))
        {
            case 1: SetSound(true); break;
            case 0: SetSound(false); break;
        }
        setQualitySettings(profile.GetInt(ProfileKeys.Quality));
        SetControls(profile.GetInt(ProfileKeys.Controls));
    }

    /// <summary>
    /// The first run's entries in the order they have always been written: "FirstTime", every bike's exhaust, body and
    /// wheel colour in bike order, the starting coins, music and sound on, and the quality by the machine's memory.
    /// </summary>
    private List<(string Key, int Value)> FirstRunEntries(int memoryMB)
    {
        var entries = new List<(string Key, int Value)> { (ProfileKeys.FirstTime, 1) };
        for (int n = 0; n < bikes.Length; n++)
        {
            entries.Add((ProfileKeys.BikeExaustColor(n), ColorTable.Smoke[n]));
            entries.Add((ProfileKeys.BikeBodyColor(n), ColorTable.BodyColor[n]));
            entries.Add((ProfileKeys.BikeWheelColor(n), ColorTable.WheelColor[n]));
        }
        entries.Add((ProfileKeys.TotalCoins, StartingCoins));
        entries.Add((ProfileKeys.GameMusic, 1));
        entries.Add((ProfileKeys.GameSound, 1));
        if (memoryMB > 0) entries.Add((ProfileKeys.Quality, memoryMB <= 2048 ? 0 : memoryMB <= 3072 ? 1 : 2));
        return entries;
    }

    public void checkMusic()
    {
        bool on = !music;
        SetMusic(on);
        Runtime.Profile.SetInt(ProfileKeys.GameMusic, on ? 1 : 0);
    }

    public void checkSound()
    {
        bool on = !sound;
        SetSound(on);
        Runtime.Profile.SetInt(ProfileKeys.GameSound, on ? 1 : 0);
    }

    private void SetMusic(bool on)
    {
        if (Music is not null) Music.Sprite = on ? On : Off;
        if (GameMusic is not null) GameMusic.Volume = on ? MusicVolume : 0f;
        music = on;
    }

    private void SetSound(bool on)
    {
        if (Sound is not null) Sound.Sprite = on ? On : Off;
        foreach (var s in GameSound) s.Volume = on ? 1f : 0f;
        sound = on;
    }

    public void setQualitySettings(int no)
    {
        int level = no switch { 0 => 0, 1 => 2, 2 => 5, _ => -1 };
        if (level < 0) return;
        Runtime.Rendering.Quality.SetQualityLevel(level);
        if (Lowqlty is not null) Lowqlty.Sprite = no == 0 ? On : Off;
        if (MediumQlty is not null) MediumQlty.Sprite = no == 1 ? On : Off;
        if (HighQlty is not null) HighQlty.Sprite = no == 2 ? On : Off;
        Runtime.Profile.SetInt(ProfileKeys.Quality, no);
    }

    public void SetControls(int no)
    {
        bool isTilt = no == 1;
        if (manual is not null) manual.Color = isTilt ? notselected : selected;
        if (tilt is not null) tilt.Color = isTilt ? selected : notselected;
        tiltSelected?.SetActive(isTilt);
        manaulaSelected?.SetActive(!isTilt);
        Runtime.Profile.SetInt(ProfileKeys.Controls, isTilt ? 1 : 0);
    }

    public void yesClicked()
    {
        privacyPolicyDialogue?.SetActive(false);
        Runtime.Profile.SetInt(ProfileKeys.PolicyShow, 1);
    }

    public void showPrivacyClicked()
    {
        privacyPolicyDialogue?.SetActive(false);
        Runtime.Profile.SetInt(ProfileKeys.PolicyShow, 1);
        Runtime.Platform.Urls.Open(UrlSettingNames.PrivacyPolicy);
    }

    public void RateUs()
    {
        Runtime.Platform.Urls.Open(UrlSettingNames.StorePage);
        Runtime.Profile.SetInt(ProfileKeys.Rated, 1);
    }

    // The leaderboard and achievement screens belong to the phone platform; on the desktop these buttons do nothing.
    public void ShowLeaderBoardBtn_Click() { }

    public void ShowAchievementBtn_Click() { }
}
