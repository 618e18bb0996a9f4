/*
 * Checks the pause panel, the music, sound and quality settings, the FTADONE entry and the fuel
 * gauge of the gameplay scene. Each test builds its own GameplayFixture from a level and saved
 * profile entries, then acts through a timed input script or by calling the manager directly. A
 * script moves on only while the fixture steps time, so each Seconds call is sized to stop between
 * two taps, and the asserts that follow describe that moment. Outcomes are read from the runtime's
 * clock, the panel's objects and the profile.
 */
using Engine.UI;

namespace Game.Tests.Gameplay;

[Collection("Motorcycle")]
public class PauseAndSettingsTests
{
    [Fact]
    public void Escape_PausesAndResumes_WithThePanel()
    {
        var f = new GameplayFixture(level: 1);
        var ads = FakeAds.AddTo(f);
        f.SkipToRide();
        // The stops fall at 0.3 s (paused), 0.5 s (still paused) and 0.8 s (resumed). The second
        // tap must arrive while the time scale is 0, so script time cannot depend on the game
        // clock.
        f.Play("0.1 tap key:Escape\n0.6 tap key:Escape");
        f.Seconds(0.3);
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        Assert.True(f.Manager.PausePanel!.ActiveSelf);
        Assert.Equal(["ShowInterstitial", "showBanneradaptive", "ShowBannerRect"], ads.Calls);
        // The top banner takes the level's name's place.
        var badge = f.Runtime.FindObjectOfType<Game.Track.Scenes.LevelBadge>()!.badge!;
        Assert.False(badge.ActiveSelf);
        double frozen = f.Runtime.Clock.Now;
        f.Seconds(0.2);
        Assert.Equal(frozen, f.Runtime.Clock.Now, 6);
        f.Seconds(0.3);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        Assert.False(f.Manager.PausePanel.ActiveSelf);
        // The first three calls came from pausing, so the slice compares only what resuming added.
        Assert.Equal(["HideBanneradaptive", "HideBannerRect"], ads.Calls[3..]);
        Assert.True(badge.ActiveSelf);
    }

    [Fact]
    public void PauseButton_AndResumeButton_StopAndRestartTheClock()
    {
        var f = new GameplayFixture(level: 1);
        f.SkipToRide();
        // Read at 0.3 s, between the taps, and at 0.7 s, after both.
        f.Play("0.1 tap pause\n0.5 tap resume");
        f.Seconds(0.3);
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        Assert.True(f.Manager.PausePanel!.ActiveSelf);
        f.Seconds(0.4);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        Assert.False(f.Manager.PausePanel.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    public void SavedSettings_SetVolumesAndToggles_AndToggling_WritesThemBack(int music, int sound, bool musicOn, bool soundOn)
    {
        var f = new GameplayFixture(level: 0, profile: [("GameMusic", music), ("GameSound", sound)]);
        var gm = f.Manager;
        Assert.Equal((musicOn, soundOn), (gm.music, gm.sound));
        Assert.Equal(musicOn ? 1f : 0f, gm.GameMusic!.Volume);
        Assert.All(gm.GameSound, s => Assert.Equal(soundOn ? 1f : 0f, s.Volume));
        Assert.Same(musicOn ? gm.On : gm.Off, gm.Music!.GetComponent<Image>()!.Sprite);

        // Despite their names these calls flip the settings: with music 1 and sound 0 saved, the
        // entries become 0 and 1, the music volume drops to 0 and the sound button shows the On
        // sprite.
        gm.checkMusic();
        gm.checkSound();
        Assert.Equal(musicOn ? 0 : 1, f.Runtime.Profile.GetInt("GameMusic"));
        Assert.Equal(soundOn ? 0 : 1, f.Runtime.Profile.GetInt("GameSound"));
        Assert.Equal(musicOn ? 0f : 1f, gm.GameMusic.Volume);
        Assert.Same(soundOn ? gm.Off : gm.On, gm.Sound!.GetComponent<Image>()!.Sprite);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void PauseSwitches_AreNamed_AndReadHowTheyAreSet_AfterEveryPress(int music, int sound)
    {
        var f = new GameplayFixture(level: 0, profile: [("GameMusic", music), ("GameSound", sound)]);
        f.SkipToRide();
        // Each 0.3 s stop lands 0.2 s after a tap. Starting from music 1 and sound 0, the captions
        // read ON/OFF, then OFF/OFF, then OFF/ON, so a press must change its own caption and leave
        // the other alone.
        f.Play("0.1 tap pause\n0.4 tap music\n0.7 tap sound");
        string Reads(Button toggle) => toggle.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!.Content;
        static string Word(bool on) => on ? "ON" : "OFF";
        var panel = f.Manager.PausePanel!.Transform.Find("Panel")!;
        Assert.Equal("MUSIC", panel.Find("MUSICCaption")!.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal("SOUND", panel.Find("SOUNDCaption")!.GameObject.GetComponent<Text>()!.Content);

        f.Seconds(0.3);
        Assert.Equal((Word(music == 1), Word(sound == 1)), (Reads(f.Manager.Music!), Reads(f.Manager.Sound!)));
        f.Seconds(0.3);
        Assert.Equal((Word(music == 0), Word(sound == 1)), (Reads(f.Manager.Music!), Reads(f.Manager.Sound!)));
        f.Seconds(0.3);
        Assert.Equal((Word(music == 0), Word(sound == 0)), (Reads(f.Manager.Music!), Reads(f.Manager.Sound!)));
    }

    /// <summary>
    /// The saved number and the renderer's level differ: 0, 1 and 2 select levels 0, 2 and 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "qualityLow")]
    [InlineData(1, 2, "qualityMedium")]
    [InlineData(2, 5, "qualityHigh")]
    public void QualityButtons_SelectThePreset_AndSaveIt(int no, int preset, string control)
    {
        // The ride starts on another preset than the one tapped (2 when testing 0, otherwise 0),
        // so a button that did nothing would fail.
        var f = new GameplayFixture(level: 0, profile: [("quality", no == 0 ? 2 : 0)]);
        f.SkipToRide();
        f.Manager.PausePanel!.SetActive(true);
        f.Play($"0.05 tap {control}");
        f.Seconds(0.2);
        Assert.Equal(preset, f.Runtime.Rendering.Quality.Level);
        Assert.Equal(no, f.Runtime.Profile.GetInt("quality"));
        var buttons = new[] { f.Manager.Lowqlty!, f.Manager.MediumQlty!, f.Manager.HighQlty! };
        // Exactly one button may carry the On sprite, so the previous choice must be switched off
        // too.
        for (int i = 0; i < 3; i++)
            Assert.Same(i == no ? f.Manager.On : f.Manager.Off, buttons[i].GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void QualityOutOfRange_ChangesNothing()
    {
        // A saved 1 gives level 2, and 3 is one past the last choice. Both the level and the entry
        // must stay as they were.
        var f = new GameplayFixture(level: 0, profile: [("quality", 1)]);
        f.Manager.setQualitySettings(3);
        Assert.Equal(2, f.Runtime.Rendering.Quality.Level);
        Assert.Equal(1, f.Runtime.Profile.GetInt("quality"));
    }

    [Fact]
    public void FirstLevelOfTheRun_AsksForTheOpeningInterstitialOnce()
    {
        // The entry is saved as 0 and already reads 1 once the fixture is built; a restart must
        // leave it at 1.
        var f = new GameplayFixture(level: 0, profile: [("FTADONE", 0)]);
        Assert.Equal(1, f.Runtime.Profile.GetInt("FTADONE"));
        f.Manager.restart();
        f.Driver.Step(2);
        Assert.Equal(1, f.Runtime.Profile.GetInt("FTADONE"));
    }

    [Fact]
    public void FuelGauge_ShowsInTheFuelModeOnly()
    {
        // Both fixtures ride level 2, so only the mode can explain the difference in the gauge and
        // in that level's fuel object.
        var track = new GameplayFixture(level: 2, mode: 0);
        Assert.False(track.Manager.fuelSlider!.GameObject.ActiveSelf);
        Assert.False(track.Manager.LevlesScript[2].fuel!.ActiveSelf);
        var fuel = new GameplayFixture(level: 2, mode: 1);
        Assert.True(fuel.Manager.fuelSlider!.GameObject.ActiveSelf);
        Assert.True(fuel.Manager.LevlesScript[2].fuel!.ActiveSelf);
    }
}
