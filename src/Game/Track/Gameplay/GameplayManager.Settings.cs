/*
 * Runs the settings and rating buttons: every settings call builds a new SettingsPanel, so the
 * on/off state is kept in the music and sound fields, which Restore fills by reference and the
 * toggles replace with their result.
 */
using Engine.Platform;
using Engine.UI;
using Game.Shell;

namespace Game.Track.Gameplay;

public sealed partial class GameplayManager
{
    /// <summary>The music's volume in a level when it is on (the menu plays it softer).</summary>
    public const float MusicVolume = 1f;

    public void CheckSettings() => Settings().Restore(ref music, ref sound);

    public void checkMusic() => music = Settings().ToggleMusic(music);

    public void checkSound() => sound = Settings().ToggleSound(sound);

    public void setQualitySettings(int no) => Settings().SetQuality(no);

    public void Rateus() => RateusPanel?.SetActive(true);

    public void Rate()
    {
        Runtime.Platform.Urls.Open(UrlSettingNames.StorePage);
        // ShowLevelComplete opens the rating panel when the level number divides by 5 and this
        // entry is 0, so 1 stops it.
        Runtime.Profile.SetInt(ProfileKeys.Rated, 1);
        RateusPanel?.SetActive(false);
    }

    private SettingsPanel Settings() => new(Runtime.Profile, Runtime.Rendering.Quality, MusicVolume, GameMusic, GameSound,
        new(ImageOf(Music), ImageOf(Sound), ImageOf(Lowqlty), ImageOf(MediumQlty), ImageOf(HighQlty), On, Off));

    private static Image? ImageOf(Button? button) => button?.GetComponent<Image>();
}
