using Engine.Platform;
using Engine.UI;
using Game.Shell;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>Engine quality presets of the low, medium and high buttons.</summary>
    private static readonly int[] s_qualityLevels = [0, 2, 5];

    public void CheckSettings()
    {
        var profile = Runtime.Profile;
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
    }

    public void checkMusic()
    {
        SetMusic(!music);
        Runtime.Profile.SetInt(ProfileKeys.GameMusic, music ? 1 : 0);
    }

    public void checkSound()
    {
        SetSound(!sound);
        Runtime.Profile.SetInt(ProfileKeys.GameSound, sound ? 1 : 0);
    }

    public void setQualitySettings(int no)
    {
        if (no is < 0 or > 2) return;
        Runtime.Rendering.Quality.SetQualityLevel(s_qualityLevels[no]);
        ShowSprite(Lowqlty, no == 0);
        ShowSprite(MediumQlty, no == 1);
        ShowSprite(HighQlty, no == 2);
        Runtime.Profile.SetInt(ProfileKeys.Quality, no);
    }

    public void Rateus() => RateusPanel?.SetActive(true);

    public void Rate()
    {
        Runtime.Platform.Urls.Open(UrlSettingNames.StorePage);
        Runtime.Profile.SetInt(ProfileKeys.Rated, 1);
        RateusPanel?.SetActive(false);
    }

    private void SetMusic(bool on)
    {
        music = on;
        ShowSprite(Music, on);
        if (GameMusic is not null) GameMusic.Volume = on ? 1f : 0f;
    }

    private void SetSound(bool on)
    {
        sound = on;
        ShowSprite(Sound, on);
        foreach (var source in GameSound) source.Volume = on ? 1f : 0f;
    }

    private void ShowSprite(Button? button, bool on)
    {
        if (button?.GetComponent<Image>() is { } image && (on ? On : Off) is { } sprite) image.Sprite = sprite;
    }
}
