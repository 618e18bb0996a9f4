using Engine.Audio;
using Engine.Profile;
using Engine.Rendering;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// The music, sound and quality settings as the menu and a level's settings panel both apply them: the stored
/// "GameMusic", "GameSound" and "quality", the images of the toggles and quality buttons, the volumes, and the
/// engine's quality preset of each button. Music plays at the screen's own volume when on; sound effects at full.
/// </summary>
public sealed class SettingsPanel(ProfileStore profile, QualitySettings quality, float musicVolume, AudioSource? music,
    AudioSource[] sounds, SettingsImages images)
{
    /// <summary>Engine quality presets of the low, medium and high buttons.</summary>
    private static readonly int[] s_qualityLevels = [0, 2, 5];

    /// <summary>
    /// Applies the stored settings. A stored music or sound entry of 1 or 0 sets its toggle, volume and state; any
    /// other value leaves them as the scene set them. The stored quality is applied (and written back) as a press.
    /// </summary>
    public void Restore(ref bool musicOn, ref bool soundOn)
    {
        if (Stored(ProfileKeys.GameMusic) is { } m) musicOn = ShowMusic(m);
        if (Stored(ProfileKeys.GameSound) is { } s) soundOn = ShowSound(s);
        SetQuality(profile.GetInt(ProfileKeys.Quality));
    }

    /// <summary>The music toggle: turns the music the other way and stores it; returns the new state.</summary>
    public bool ToggleMusic(bool musicOn) => Store(ProfileKeys.GameMusic, ShowMusic(!musicOn));

    /// <summary>The sound toggle: turns every effect source the other way and stores it; returns the new state.</summary>
    public bool ToggleSound(bool soundOn) => Store(ProfileKeys.GameSound, ShowSound(!soundOn));

    /// <summary>
    /// A quality button: 0 low, 1 medium, 2 high select the engine preset 0, 2 or 5, light that button alone and
    /// store the choice; any other number changes nothing.
    /// </summary>
    public void SetQuality(int no)
    {
        if (no < 0 || no >= s_qualityLevels.Length) return;
        quality.SetQualityLevel(s_qualityLevels[no]);
        Show(images.Low, no == 0);
        Show(images.Medium, no == 1);
        Show(images.High, no == 2);
        profile.SetInt(ProfileKeys.Quality, no);
    }

    private bool ShowMusic(bool on)
    {
        Show(images.Music, on);
        if (music is not null) music.Volume = on ? musicVolume : 0f;
        return on;
    }

    private bool ShowSound(bool on)
    {
        Show(images.Sound, on);
        foreach (var source in sounds) source.Volume = on ? 1f : 0f;
        return on;
    }

    private bool? Stored(string entry) => profile.GetInt(entry) switch
    {
        1 => true,
        0 => false,
        _ => null,
    };

    private bool Store(string entry, bool on)
    {
        profile.SetInt(entry, on ? 1 : 0);
        return on;
    }

    private void Show(Image? image, bool on)
    {
        if (image is not null && (on ? images.On : images.Off) is { } sprite) image.Sprite = sprite;
    }
}
