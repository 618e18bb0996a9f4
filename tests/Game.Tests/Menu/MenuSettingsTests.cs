/*
 * Opens the main menu on a prepared profile, calls its handlers directly, and checks what they
 * leave in the profile, on the widgets and in the runtime. Most tests go through the Menu helper,
 * which fills the profile before the scene opens, because the menu reads its entries while
 * opening. Handlers that only ask for something, such as a scene load or a rewarded advert, need a
 * driver step before their result can be seen. The first-run disk test builds its own fixture, as
 * it has to watch a file-backed store while the menu writes to it.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Platform;
using Engine.Profile;
using Game.Ads;
using Game.Content;
using Game.Menu;
using Game.Shell;
using Game.Tests.Shell;
using Game.Track.Ghosts;

namespace Game.Tests.Menu;

public class MenuSettingsTests
{
    /// <summary>
    /// Without a setup the profile has no "FirstTime" entry, so the menu does its first-run set-up.
    /// The default memory of 4096 lands in the top quality band, and gameplay decides whether the
    /// track scenes can be loaded.
    /// </summary>
    private static (ShellFixture F, MainMenuManager M) Menu(Action<ShellFixture>? setup = null, int memory = 4096, bool gameplay = false)
    {
        var f = new ShellFixture(memory, gameplay);
        setup?.Invoke(f);
        f.Open(SceneNames.MainMenu);
        return (f, f.Find<MainMenuManager>());
    }

    /// <summary>
    /// The rows sit on both sides of each limit: up to 2048 gives quality 0, 2049 to 3072 gives 1,
    /// and 3073 upwards gives 2. A reported memory of 0 falls into the lowest band.
    /// </summary>
    [Theory]
    [InlineData(2048, 0)]
    [InlineData(2049, 1)]
    [InlineData(3072, 1)]
    [InlineData(3073, 2)]
    [InlineData(0, 0)]
    public void FirstRun_SetsTheProfileUp(int memory, int quality)
    {
        var (f, m) = Menu(memory: memory);

        Assert.Equal(quality, f.Get(ProfileKeys.Quality));
        Assert.Equal((1, 500, 1, 1), (f.Get(ProfileKeys.FirstTime), f.Get(ProfileKeys.TotalCoins), f.Get(ProfileKeys.GameMusic), f.Get(ProfileKeys.GameSound)));
        Assert.True(m.privacyPolicyDialogue!.ActiveSelf);
        Assert.All(m.tuts, t => Assert.True(t.ActiveSelf));
        // Each bike's starting colours come from the tables at the bike's own index, so the tables
        // need an entry for every bike.
        for (int n = 0; n < m.bikes.Length; n++)
        {
            Assert.Equal(ColorTable.Smoke[n], f.Get(ProfileKeys.BikeExaustColor(n)));
            Assert.Equal(ColorTable.BodyColor[n], f.Get(ProfileKeys.BikeBodyColor(n)));
            Assert.Equal(ColorTable.WheelColor[n], f.Get(ProfileKeys.BikeWheelColor(n)));
        }
        Assert.Equal("500", m.CoinsText!.Content);
    }

    [Fact]
    public void FirstRun_IsOnDiskWhole_TheMomentItsFirstEntryIsReported()
    {
        // A real folder is needed, since the test reads the store back from disk while the menu is
        // still opening.
        var folder = Directory.CreateTempSubdirectory("ramprider-tests-").FullName;
        try
        {
            var f = new ShellFixture();
            f.Runtime.Profile = ProfileStore.Open(folder, GameLog.Silent());
            var reported = new List<(string Key, int Value)>();
            IReadOnlyDictionary<string, int>? onDisk = null;
            // The advertising manager clears its hand-off entry when it is created; the set-up is what is watched here.
            f.Runtime.Profile.Written += (key, value) =>
            {
                if (key == ProfileKeys.RewardWacthed) return;
                // Only the first reported write takes this snapshot, through a second store opened
                // on the same folder. If the set-up saved its entries one at a time, the snapshot
                // would hold "FirstTime" alone and the last assertion would fail.
                onDisk ??= ProfileStore.Open(folder, GameLog.Silent()).Snapshot().Where(e => e.Key != ProfileKeys.RewardWacthed).ToDictionary();
                reported.Add((key, value));
            };

            f.Open(SceneNames.MainMenu);

            // The order the set-up has always written: "FirstTime", each bike's exhaust, body and wheel colour, coins, music, sound, quality.
            var block = new List<(string Key, int Value)> { (ProfileKeys.FirstTime, 1) };
            for (int n = 0; n < f.Find<MainMenuManager>().bikes.Length; n++)
                block.AddRange([(ProfileKeys.BikeExaustColor(n), ColorTable.Smoke[n]), (ProfileKeys.BikeBodyColor(n), ColorTable.BodyColor[n]), (ProfileKeys.BikeWheelColor(n), ColorTable.WheelColor[n])]);
            block.AddRange([(ProfileKeys.TotalCoins, 500), (ProfileKeys.GameMusic, 1), (ProfileKeys.GameSound, 1), (ProfileKeys.Quality, 2)]);
            // Writes reported after the set-up block are left out of the comparison; within the
            // block both order and values count.
            Assert.Equal(block, reported.Take(block.Count));
            Assert.Equal(block.ToDictionary(e => e.Key, e => e.Value), onDisk);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void SecondRun_KeepsTheBalanceAndHidesTheDialog()
    {
        // A stored "FirstTime" of 1 is what skips the set-up; otherwise the balance would become
        // 500 and the dialog would show. Stored quality 1 is applied on opening as engine level 2.
        var (f, m) = Menu(s => s.Set(ProfileKeys.FirstTime, 1).Set(ProfileKeys.TotalCoins, 1234).Set(ProfileKeys.Quality, 1));

        Assert.Equal(1234, f.Get(ProfileKeys.TotalCoins));
        Assert.False(m.privacyPolicyDialogue!.ActiveSelf);
        Assert.Equal(2, f.Runtime.Rendering.Quality.Level);
    }

    [Fact]
    public void MusicToggledTwice_IsBackOn()
    {
        var (f, m) = Menu();
        m.checkMusic();
        Assert.Equal((0f, 0), (m.GameMusic!.Volume, f.Get(ProfileKeys.GameMusic)));
        Assert.Same(m.Off, m.Music!.Sprite);

        // Switching back on restores a volume of 0.6, not full volume; the effect sources in the
        // next test return to 1.
        m.checkMusic();

        Assert.Equal((0.6f, 1), (m.GameMusic.Volume, f.Get(ProfileKeys.GameMusic)));
        Assert.Same(m.On, m.Music.Sprite);
        Assert.True(m.music);
    }

    [Fact]
    public void SoundToggle_SilencesEveryEffectSource()
    {
        var (f, m) = Menu();
        m.checkSound();
        Assert.All(m.GameSound, s => Assert.Equal(0f, s.Volume));
        Assert.Equal(0, f.Get(ProfileKeys.GameSound));
        m.checkSound();
        Assert.All(m.GameSound, s => Assert.Equal(1f, s.Volume));
    }

    /// <summary>
    /// The stored choice and the engine level are different scales: choices 0, 1 and 2 select
    /// levels 0, 2 and 5. The profile keeps the choice, not the level.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 5, 2)]
    public void Quality_PicksTheEnginePreset(int no, int level, int stored)
    {
        var (f, m) = Menu(s => s.Set(ProfileKeys.FirstTime, 1));
        m.setQualitySettings(no);
        Assert.Equal(level, f.Runtime.Rendering.Quality.Level);
        Assert.Equal(stored, f.Get(ProfileKeys.Quality));
        // Exactly one of the three quality images carries the On sprite, the one at the chosen
        // index.
        Assert.Equal([no == 0, no == 1, no == 2], new[] { m.Lowqlty, m.MediumQlty, m.HighQlty }.Select(i => ReferenceEquals(i!.Sprite, m.On)));
    }

    /// <summary>
    /// The entry records that the ghost is off, so 1 reads as OFF and 0 as ON. An unexpected value
    /// such as 7 also reads as ON, and the press then writes 1 rather than flipping 7.
    /// </summary>
    [Theory]
    [InlineData(0, "GHOST  ON", 1, "GHOST  OFF")]
    [InlineData(1, "GHOST  OFF", 0, "GHOST  ON")]
    [InlineData(7, "GHOST  ON", 1, "GHOST  OFF")]
    public void GhostSwitch_ReadsAsSet_AndTurnsItOverWhenPressed(int entry, string shown, int after, string then)
    {
        var (f, m) = Menu(s => s.Set(ProfileKeys.FirstTime, 1).Set(GhostSetting.OffEntry, entry));
        Assert.Equal(shown, m.ghostCaption!.Content);
        // The caption is a child of its button, so the press goes through the parent object.
        m.ghostCaption.Transform.Parent!.GameObject.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Equal((after, then), (f.Get(GhostSetting.OffEntry), m.ghostCaption.Content));
    }

    /// <summary>
    /// Only 1 selects tilt; 0 and 2 both store 0 and mark the manual choice.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 0, false)]
    public void SetControls_StoresTiltOnlyForOne(int no, int stored, bool tilt)
    {
        var (f, m) = Menu();
        m.SetControls(no);
        Assert.Equal(stored, f.Get(ProfileKeys.Controls));
        Assert.Equal((tilt, !tilt), (m.tiltSelected!.ActiveSelf, m.manaulaSelected!.ActiveSelf));
    }

    [Fact]
    public void PrivacyButtons_AnswerTheDialog_AndThePolicyOpensByItsSetting()
    {
        var (f, m) = Menu();
        m.showPrivacyClicked();
        Assert.False(m.privacyPolicyDialogue!.ActiveSelf);
        Assert.Equal(1, f.Get(ProfileKeys.PolicyShow));
        Assert.Equal(new Uri(GameAddresses.Settings[UrlSettingNames.PrivacyPolicy]), Assert.Single(f.Urls.Opened));

        m.RateUs();
        Assert.Equal(1, f.Get(ProfileKeys.Rated));
        Assert.Equal(2, f.Urls.Opened.Count);
    }

    /// <summary>
    /// In modes 0 and 1 the scene follows the mode number, with 1 giving Day and both 2 and 7
    /// giving Night. Mode 2 opens the stunt scene even with mode number 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, SceneNames.Day)]
    [InlineData(0, 2, SceneNames.Night)]
    [InlineData(1, 7, SceneNames.Night)]
    [InlineData(2, 1, SceneNames.StuntMode)]
    public void Load_OpensTheModesScene(int mode, int modeno, string scene)
    {
        var (f, m) = Menu(s => s.Set(ProfileKeys.FirstTime, 1), gameplay: true);
        m.SetGAmeMOde(mode);
        m.setmode(modeno);

        m.Load();
        // Load only requests the scene; the change is seen after the next frame.
        f.Driver.Step();

        Assert.Equal(scene, f.ActiveScene);
        Assert.Equal(mode, f.Get(ProfileKeys.Mode));
    }

    [Fact]
    public void Load_WithoutTheTrackScenes_StaysInTheMenu_AndRandomPicksBoth()
    {
        var (f, m) = Menu(s => s.Set(ProfileKeys.FirstTime, 1));
        var requested = new List<string>();
        f.Runtime.GameEventRaised += e => requested.Add(e);
        var scenes = new HashSet<int>();
        // Mode number 0 leaves the choice to Load, which picks 1 or 2 afresh, so the 20 calls must
        // yield both.
        m.setmode(0);
        for (int i = 0; i < 20; i++)
        {
            m.Load();
            scenes.Add(m.Day);
        }
        f.Driver.Step();

        Assert.Equal(SceneNames.MainMenu, f.ActiveScene);
        Assert.Equal([1, 2], scenes.Order());
        // With no track scene to go to, the loading panel must not stay over the menu, though each
        // of the 20 calls still raised its request event.
        Assert.False(m.loadingPanel!.ActiveSelf);
        Assert.Equal(20, requested.Count(e => e == "sceneRequested"));
    }

    [Fact]
    public void FreeCoins_PayOnceForAWatchedAdvert_AndNoAdvertShowsTheNotice()
    {
        var (f, m) = Menu(s => s.Set(ProfileKeys.FirstTime, 1).Set(ProfileKeys.TotalCoins, 100));
        // Without the menu's advertising object the request goes nowhere.
        f.Runtime.Destroy(f.Runtime.FindObject(Game.Ads.AdsObjects.ObjectName)!);
        f.Driver.Step();
        m.ReqFreeCoins();
        Assert.Equal(0, m.rewardStatus);

        var ads = f.Runtime.CreateObject("Ads");
        f.Runtime.DontDestroyOnLoad(ads);
        ads.AddComponent<FakeAds>();
        // The fake writes 1 to the reward entry during this call, and the menu acts on it in the
        // next step: 100 + 500 = 600, and the entry goes back to 0. That reset is what stops the
        // five further steps from paying again.
        m.ReqFreeCoins();
        f.Driver.Step();
        Assert.Equal(600, f.Get(ProfileKeys.TotalCoins));
        Assert.Equal(0, f.Get(ProfileKeys.RewardWacthed));
        f.Driver.Step(5);
        Assert.Equal(600, f.Get(ProfileKeys.TotalCoins));
        Assert.Equal("600", m.CoinsText!.Content);

        // A value of 2 reports that no advert was available: the notice appears, nothing is paid
        // and the entry is cleared all the same.
        f.Set(ProfileKeys.RewardWacthed, 2);
        f.Driver.Step();
        Assert.True(m.AdnotAvailable!.ActiveSelf);
        Assert.Equal(600, f.Get(ProfileKeys.TotalCoins));
        Assert.Equal(0, f.Get(ProfileKeys.RewardWacthed));
    }

    /// <summary>
    /// The gift is 500. 2147483000 + 500 still fits, while 2147483500 + 500 would pass int.MaxValue
    /// (2147483647), so the balance stops there instead of wrapping to a negative number.
    /// </summary>
    [Theory]
    [InlineData(2147483000, 2147483500)]
    [InlineData(2147483500, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void FreeCoins_NearTheTopOfTheBalance_StopThere(int balance, int expected)
    {
        var (f, m) = Menu(s => s.Set(ProfileKeys.FirstTime, 1).Set(ProfileKeys.TotalCoins, balance));

        m.GiveFreeCoins();

        Assert.Equal(expected, f.Get(ProfileKeys.TotalCoins));
    }

    /// <summary>An advertising manager whose every rewarded advert is watched to the end.</summary>
    private sealed class FakeAds : Component, IAdsCaller
    {
        public void ShowInterstitialStatic() { }

        /// <summary>
        /// The result travels through the profile entry alone; nothing is returned to the menu.
        /// </summary>
        public void RewardedAdShowMultiple() => Runtime.Profile.SetInt(ProfileKeys.RewardWacthed, 1);
    }
}
