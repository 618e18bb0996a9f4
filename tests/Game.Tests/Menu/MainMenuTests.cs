/*
 * Checks the main menu scene: which levels and modes the saved progress opens, the captions and
 * medals in the level lists, and browsing, buying and painting bikes in the garage. Menu writes
 * the profile entries, opens the scene and returns the fixture with its manager. Most tests then
 * call the manager's button methods directly, while the garage and keyboard ones play timed
 * scripts that must wait out the covers. Notes and covers run on time, so those tests step the
 * driver to just before and just after the moment of change.
 */
using Engine.Input;
using Game.Menu;
using Game.Shell;
using Game.Shell.Records;
using Game.Tests.Shell;

namespace Game.Tests.Menu;

public class MainMenuTests
{
    /// <summary>
    /// The setup runs before the scene opens, so the menu finds the entries already in place when
    /// it starts.
    /// </summary>
    private static (ShellFixture F, MainMenuManager M) Menu(Action<ShellFixture>? setup = null, int memory = 4096, bool gameplay = false)
    {
        var f = new ShellFixture(memory, gameplay);
        setup?.Invoke(f);
        f.Open(SceneNames.MainMenu);
        return (f, f.Find<MainMenuManager>());
    }

    private static void Returning(ShellFixture f) => f.Set(ProfileKeys.FirstTime, 1);

    [Fact]
    public void FreshProfile_OpensOnlyLevelZeroAndLocksBothModes()
    {
        var (_, m) = Menu();

        // Level 0 is open in all three lists even while the fuel and city modes themselves are
        // locked.
        foreach (var buttons in new[] { m.levels, m.levels2, m.levels3 })
        {
            Assert.True(buttons[0].Interactable);
            Assert.All(buttons.Skip(1), b => Assert.False(b.Interactable));
        }
        Assert.Equal((15, 15, 6), (m.levels.Length, m.levels2.Length, m.levels3.Length));
        Assert.True(m.fuelModeLock!.ActiveSelf);
        Assert.True(m.cityStuntModeLock!.ActiveSelf);
        // Level 0 is skipped because it is open; no later level may claim to be cleared or
        // unlocked.
        Assert.DoesNotContain(m.LevelsText.Skip(1), t => t.Content is MainMenuManager.ClearedCaption or MainMenuManager.UnlockedCaption);
    }

    /// <summary>
    /// Six is the first count that opens the mode. The same press shows the lock note at 5 and the
    /// level list at 6.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void FuelMode_OpensAtUnlockLevelsSix(int unlocked, bool locked)
    {
        var (_, m) = Menu(f => f.Set(ProfileKeys.UnlockLevels, unlocked));

        Assert.Equal(locked, m.fuelModeLock!.ActiveSelf);
        m.ThirdModeBtn();
        Assert.Equal(locked, m.fuelModeLockInfo!.ActiveSelf);
        Assert.Equal(!locked, m.fuelModeLevels!.ActiveSelf);
    }

    [Fact]
    public void CityStunts_OpensWithOneUnlockedLevel()
    {
        // A count of 1 both lifts the mode's lock and opens level 1, while level 2 stays shut.
        var (_, m) = Menu(f => f.Set(ProfileKeys.UnlockStuntModeLevels, 1));

        Assert.False(m.cityStuntModeLock!.ActiveSelf);
        Assert.True(m.levels3[1].Interactable);
        Assert.Equal(MainMenuManager.UnlockedCaption, m.LevelsText3[1].Content);
        Assert.False(m.levels3[2].Interactable);
    }

    [Fact]
    public void CityLevelList_ShowsEachBestTimesMedal()
    {
        var times = MedalTable.Load(Game.Track.Levels.Format.TrackLevels.Folder, log: null).City(1)!.Value;
        var (_, m) = Menu(f => f.Set(ProfileKeys.UnlockStuntModeLevels, 3).Set("BestTime2_0", times.BronzeMs + 10).Set("BestTime2_1", times.SilverMs));

        // Level 0's best is just too slow for bronze: the time alone.
        Assert.Equal(LevelRecords.FormatTime(times.BronzeMs + 10), m.LevelsText3[0].Content);
        // A time exactly on the silver limit still earns silver.
        Assert.Equal("SILVER  " + LevelRecords.FormatTime(times.SilverMs), m.LevelsText3[1].Content);
        Assert.Equal(MainMenuManager.MedalColor(Medal.Silver), m.LevelsText3[1].Color);
        Assert.Equal(MainMenuManager.UnlockedCaption, m.LevelsText3[3].Content);
    }

    [Fact]
    public void Captions_ClearedBelowTheCountAndUnlockedAtIt()
    {
        // With a count of 3, levels 1 and 2 read as cleared, level 3 as unlocked with its own
        // sprite, and level 4 cannot be pressed.
        var (_, m) = Menu(f => f.Set(ProfileKeys.UnlockSecondModeLevels, 3));

        Assert.Equal([MainMenuManager.ClearedCaption, MainMenuManager.ClearedCaption, MainMenuManager.UnlockedCaption],
            m.LevelsText2.Skip(1).Take(3).Select(t => t.Content));
        Assert.True(m.levels2[3].Interactable);
        Assert.False(m.levels2[4].Interactable);
        Assert.Same(m.unlockimage2, m.levels2[3].GetComponent<Engine.UI.Image>()!.Sprite);
    }

    [Fact]
    public void LockedPresses_LeaveOnlyTheLastNote_UntilThreeSecondsAfterIt()
    {
        var (f, m) = Menu();
        // t=0 city pressed, t=1 fuel pressed: the city note goes at once, the fuel note lives until t=4.
        m.cityStuntsModeBtn();
        Assert.True(m.cityStuntModeLockInfo!.ActiveSelf);
        f.Driver.RunSeconds(1);
        m.ThirdModeBtn();
        Assert.False(m.cityStuntModeLockInfo.ActiveSelf);
        Assert.True(m.fuelModeLockInfo!.ActiveSelf);

        // The clock goes from 1 s to 3.9 s, then to 4.1 s, on either side of the fuel note's end
        // at 4 s. The city note's three seconds run out at 3 s, and that must not take the fuel
        // note down early.
        f.Driver.RunSeconds(2.9);
        Assert.True(m.fuelModeLockInfo.ActiveSelf);
        f.Driver.RunSeconds(0.2);
        Assert.False(m.fuelModeLockInfo.ActiveSelf);
        Assert.False(m.cityStuntModeLockInfo.ActiveSelf);
    }

    [Fact]
    public void GarageFromMainPanel_SelectReturnsToTheMainPanel()
    {
        var (f, m) = Menu(Returning);
        // The menu's own cover lasts 3 s, the garage's another 3 s.
        f.Runtime.PlayInputScript(InputScript.Parse("""
            3.2 tap garage
            6.6 tap select
            """));
        f.Driver.RunSeconds(4);
        Assert.True(m.Garage!.ActiveSelf);
        // 0 stands for the main panel as the place to return to; the garage cover test below uses
        // 1 for the level list.
        Assert.Equal(0, m.panelno);

        f.Driver.RunSeconds(3);

        Assert.True(m.MainMenu!.ActiveSelf);
        Assert.False(m.Garage.ActiveSelf);
        Assert.Equal(SceneNames.MainMenu, f.ActiveScene);
    }

    [Fact]
    public void Keyboard_MovesTheFocus_PressesIt_AndEscGoesBack()
    {
        var (f, m) = Menu(Returning);
        var focus = f.Find<MenuFocus>();
        // Two presses reach the garage button, read at 3.5 s before Enter. Enter at 3.6 s raises a
        // cover until about 6.6 s, so Escape waits until 6.8 s and the result is read at 7 s.
        f.Runtime.PlayInputScript(InputScript.Parse("""
            3.2 tap key:Down
            3.4 tap key:Down
            3.6 tap key:Enter
            6.8 tap key:Escape
            """));
        f.Driver.RunSeconds(3.5);
        Assert.Equal(MenuControls.Garage, focus.focused?.ControlName);

        f.Driver.RunSeconds(0.3);
        Assert.True(m.Garage!.ActiveSelf);
        f.Driver.RunSeconds(3.2);

        Assert.True(m.MainMenu!.ActiveSelf);
        Assert.False(m.Garage.ActiveSelf);
    }

    [Theory]
    [InlineData(10000, true)]
    [InlineData(9999, false)]
    public void BuyingABike_NeedsItsFullPrice(int coins, bool bought)
    {
        // Bike 0 is the current one, so a single Next shows bike 1, priced at 10000.
        var (f, m) = Menu(s => Returning(s.Set(ProfileKeys.TotalCoins, coins)));
        m.Next();
        Assert.Equal(10000, m.bikePrice[1]);
        Assert.Equal("10000", m.bikepriceText!.Content);

        m.PurchaseBike();

        // Having exactly the price is enough and leaves 0 coins; one coin less buys nothing and
        // costs nothing. A purchase also saves the new bike as the current one.
        Assert.Equal(bought ? 0 : coins, f.Get(ProfileKeys.TotalCoins));
        Assert.Equal(bought ? 1 : 0, f.Get(ProfileKeys.CurrentBike));
        Assert.Equal(bought, m.selectBtn!.ActiveSelf);
        Assert.Equal(!bought, m.unlockBtn!.ActiveSelf);
        Assert.Equal(f.Get(ProfileKeys.TotalCoins).ToString(System.Globalization.CultureInfo.InvariantCulture), m.CoinsText!.Content);
        Assert.Equal(!bought, m.notEnoughCoins!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, MainMenuManager.BackToMenuCaption)]
    [InlineData(1, MainMenuManager.BackToLevelsCaption)]
    public void GarageCover_SaysOpeningOnTheWayIn_AndWhereToOnTheWayOut(int panel, string leaving)
    {
        var (_, m) = Menu(Returning);
        m.SetBikeSelectionCamPOs();
        Assert.Equal(MainMenuManager.OpeningGarageCaption, m.GarageLoadingText!.Content);

        // Set by hand to stand for where the garage was entered from, which picks the caption for
        // the way out.
        m.panelno = panel;
        m.BAckGarage();

        Assert.True(m.GarageLoadingPanel!.ActiveSelf);
        Assert.Equal(leaving, m.GarageLoadingText.Content);
    }

    [Fact]
    public void BuyingShort_WritesNothing_AndSaysHowManyCoinsAreMissing_UntilTheNoteGoes()
    {
        var (f, m) = Menu(s => Returning(s.Set(ProfileKeys.TotalCoins, 500)));
        m.Garage!.SetActive(true);
        m.Next();
        var writes = new List<string>();
        // Attached after the browsing, so only entries written by the purchase attempt are
        // collected.
        f.Runtime.Profile.Written += (key, _) => writes.Add(key);

        m.PurchaseBike();

        Assert.Empty(writes);
        Assert.True(m.notEnoughCoins!.ActiveSelf);
        // The price of 10000 less the 500 coins held leaves 9500.
        Assert.Equal("You need 9500 more coins", m.notEnoughCoinsText!.Content);
        f.Driver.RunSeconds(2.9);
        Assert.True(m.notEnoughCoins.ActiveSelf);
        f.Driver.RunSeconds(0.2);
        Assert.False(m.notEnoughCoins.ActiveSelf);

        // Turning to another bike takes a note still up with it.
        m.PurchaseBike();
        m.Previous();
        Assert.False(m.notEnoughCoins.ActiveSelf);
    }

    /// <summary>
    /// Ownership is a test for exactly 1, not for any non-zero value, so 2, -1 and the largest int
    /// all count as not owned.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(int.MaxValue, false)]
    public void GarageBike_IsOwnedExactlyWhenItsEntryIsOne(int entry, bool owned)
    {
        // Bike 1 is owned and shown first, so for an unowned bike 2 the buttons must really change
        // rather than keep their first state.
        var (_, m) = Menu(s => Returning(s.Set(ProfileKeys.Bike(1), 1).Set(ProfileKeys.Bike(2), entry)));
        m.Next();
        Assert.True(m.selectBtn!.ActiveSelf);

        m.Next();

        Assert.Equal(2, m.currentbike);
        Assert.Equal((owned, !owned, owned), (m.selectBtn.ActiveSelf, m.unlockBtn!.ActiveSelf, m.Modify!.ActiveSelf));
    }

    /// <summary>
    /// The garage holds bikes 0 to 5, so -5, 6 and the smallest int name no bike. Bike 3 exists,
    /// but an ownership entry of 0 or 2 does not make it the player's.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(6, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(3, 0)]
    [InlineData(3, 2)]
    public void SavedBikeNotInTheGarageOrNotOwned_ShowsBikeZero_WithOneLineNamingTheEntry(int saved, int ownership)
    {
        var (f, m) = Menu(s => Returning(s.Set(ProfileKeys.CurrentBike, saved).Set(ProfileKeys.Bike(3), ownership)));

        Assert.Equal(0, m.currentbike);
        Assert.Equal([true, false, false, false, false, false], m.bikes.Select(b => b.GameObject.ActiveSelf));
        Assert.True(m.selectBtn!.ActiveSelf);
        Assert.Single(f.LogLines, line => line.Contains("\"currentBike\"", StringComparison.Ordinal));
        // Only the shown bike falls back to 0; the saved entry keeps its bad value.
        Assert.Equal(saved, f.Get(ProfileKeys.CurrentBike));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(-3)]
    public void SavedColourNotInTheTable_PaintsColourZero_WithOneLineNamingTheEntry(int saved)
    {
        var (f, m) = Menu(s => Returning(s.Set(ProfileKeys.BikeBodyColor(0), saved)));
        // Every showing of the bike reads the entry again.
        m.SetBikeSelectionCamPOs();
        m.OpenPaintShop();
        m.ClosePaintShop();
        // Going to bike 1 and back shows bike 0 once more, the bike whose colour entry is bad, and
        // the log must still hold a single line.
        m.Next();
        m.Previous();

        Assert.All(m.bikes[0].mat, x => Assert.Equal(m.colors[0], x.GetColor(Engine.Rendering.Material.TintProperty)));
        Assert.Single(f.LogLines, line => line.Contains("\"currentbike0BodyColor\"", StringComparison.Ordinal));
    }

    [Fact]
    public void BikePrices_RiseFromBikeOneToFive()
    {
        // Bike 0 is left out, and each later price must be strictly above the one before it. The
        // range check below rounds up to whole levels: a price of 10000 gives (10000 - 500 + 2999)
        // / 3000 = 4.
        var prices = Game.Content.BikePrices.Prices;
        Assert.True(prices.Skip(1).Zip(prices.Skip(2)).All(p => p.First < p.Second));
        // 500 starting coins plus 3000 a level on the starter bike: more than one level, fewer than five.
        Assert.InRange((prices[1] - 500 + 2999) / 3000, 2, 5);
    }

    [Fact]
    public void LeavingTheGarage_ShowsTheSavedBikeAgain()
    {
        // The saved bike must also be owned, or the menu would fall back to bike 0.
        var (_, m) = Menu(s => Returning(s.Set(ProfileKeys.CurrentBike, 1).Set(ProfileKeys.Bike(1), 1)));
        Assert.True(m.bikes[1].GameObject.ActiveSelf);
        m.Next();
        m.Next();
        Assert.True(m.bikes[3].GameObject.ActiveSelf);

        // Browsing on to bike 3 saved nothing, so leaving returns to the saved bike 1 and hides
        // the others.
        m.backtoMainuBtn();

        Assert.Equal(1, m.currentbike);
        Assert.Equal([false, true, false, false, false, false], m.bikes.Select(b => b.GameObject.ActiveSelf));
    }

    [Fact]
    public void Arrows_StopAtTheEndsOfTheList()
    {
        var (_, m) = Menu(Returning);
        m.Previous();
        Assert.Equal(0, m.currentbike);
        Assert.False(m.Left!.ActiveSelf);
        // Five presses reach the last bike and three more must change nothing, so the list neither
        // wraps nor runs past its end.
        for (int i = 0; i < 8; i++) m.Next();
        Assert.Equal(5, m.currentbike);
        Assert.False(m.right!.ActiveSelf);
        Assert.True(m.Left.ActiveSelf);
    }

    [Fact]
    public void SavedColours_PaintTheShownBike()
    {
        // The body, wheels and exhaust get three different colours, so mixing up their entries
        // would fail. Bike 2 is marked as owned so that it is the one shown.
        var (_, m) = Menu(s => Returning(s.Set(ProfileKeys.CurrentBike, 2).Set(ProfileKeys.Bike(2), 1)
            .Set(ProfileKeys.BikeBodyColor(2), 4).Set(ProfileKeys.BikeWheelColor(2), 5).Set(ProfileKeys.BikeExaustColor(2), 7)));
        var bike = m.bikes[2];

        // Assert.All passes on an empty list, so each list must first be shown to hold something.
        Assert.NotEmpty(bike.mat);
        Assert.NotEmpty(bike.wheelMat);
        Assert.NotEmpty(bike.ps);
        Assert.All(bike.mat, x => Assert.Equal(m.colors[4], x.GetColor(Engine.Rendering.Material.TintProperty)));
        Assert.All(bike.wheelMat, x => Assert.Equal(m.colors[5], x.GetColor(Engine.Rendering.Material.TintProperty)));
        Assert.All(bike.ps, e => Assert.Equal(m.colors[7], e.StartColor));
    }
}
