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
    /// <summary>The music's volume in the menu when it is on (a level plays it at full volume).</summary>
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

    /// <summary>The caption of the ghost switch, which reads as the setting is.</summary>
    public Text? ghostCaption;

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
        Settings().Restore(ref music, ref sound);
        SetControls(profile.GetInt(ProfileKeys.Controls));
        if (ghostCaption is not null) ghostCaption.Content = Track.Ghosts.GhostSetting.Caption(Track.Ghosts.GhostSetting.IsOn(profile));
    }

    /// <summary>The ghost switch: the best ride's ghost rides, or not, from the next level on.</summary>
    public void ToggleGhost()
    {
        bool on = Track.Ghosts.GhostSetting.Toggle(Runtime.Profile);
        if (ghostCaption is not null) ghostCaption.Content = Track.Ghosts.GhostSetting.Caption(on);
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

    public void checkMusic() => music = Settings().ToggleMusic(music);

    public void checkSound() => sound = Settings().ToggleSound(sound);

    public void setQualitySettings(int no) => Settings().SetQuality(no);

    private SettingsPanel Settings() => new(Runtime.Profile, Runtime.Rendering.Quality, MusicVolume, GameMusic, GameSound,
        new(Music, Sound, Lowqlty, MediumQlty, HighQlty, On, Off));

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
}
