using Engine.Audio;
using Game.Shell;

namespace Game.City.Gameplay;

public sealed partial class gameManager
{
    /// <summary>The music's volume in a level when it is on.</summary>
    public const float MusicVolume = 1f;

    public AudioSource? GameMusic;

    private bool _music = true;
    private bool _sound = true;

    /// <summary>The stored music, sound and quality, applied as the track levels and the menu apply them.</summary>
    public void CheckSettings() =>
        new SettingsPanel(Runtime.Profile, Runtime.Rendering.Quality, MusicVolume, GameMusic, stuntSound, default).Restore(ref _music, ref _sound);
}
