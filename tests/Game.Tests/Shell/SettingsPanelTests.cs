/*
 * Checks that SettingsPanel.Restore ignores stored values it does not know. Music, sound and
 * quality hold numbers outside their valid choices, and afterwards the volumes, toggle sprite,
 * quality level and both flags must be as they were, with nothing written.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Shell;

namespace Game.Tests.Shell;

public class SettingsPanelTests
{
    private readonly Runtime _runtime = new(new BuildList(), seed: 1);

    private T Part<T>(string name) where T : Engine.Core.Component, new() => _runtime.CreateObject(name).AddComponent<T>();

    [Fact]
    public void StoredValuesOtherThanOnOrOff_LeaveTheSceneAsItWas_AndWriteNothing()
    {
        var profile = _runtime.Profile;
        profile.SetInt(ProfileKeys.GameMusic, 7);
        profile.SetInt(ProfileKeys.GameSound, -1);
        profile.SetInt(ProfileKeys.Quality, 3);
        var music = Part<AudioSource>("Music");
        var effect = Part<AudioSource>("Effect");
        music.Volume = effect.Volume = 0.3f;
        var sceneSprite = Sprites.Disc("Scene", Color.White);
        var toggle = Part<Image>("Toggle");
        toggle.Sprite = sceneSprite;
        var quality = _runtime.Rendering.Quality;
        int level = quality.Level;
        var images = new SettingsImages(toggle, null, null, null, null, Sprites.Disc("On", Color.White), Sprites.Disc("Off", Color.Black));
        int writes = 0;
        // Subscribing after the SetInt calls above means that only writes made by Restore are
        // counted.
        profile.Written += (_, _) => writes++;
        // The flags start with opposite values, so forcing both to the same state would be
        // noticed. Likewise the volume of 0.3 differs from the 0.6 passed in.
        bool musicOn = true, soundOn = false;

        new SettingsPanel(profile, quality, 0.6f, music, [effect], images).Restore(ref musicOn, ref soundOn);

        Assert.Equal((true, false), (musicOn, soundOn));
        Assert.Equal((0.3f, 0.3f), (music.Volume, effect.Volume));
        Assert.Same(sceneSprite, toggle.Sprite);
        Assert.Equal(level, quality.Level);
        Assert.Equal(0, writes);
    }
}
