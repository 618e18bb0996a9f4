/*
 * Opens the main menu scene in a ShellFixture and checks the paint shop by its panels, its tabs,
 * the colours on the bike, the apply button and the profile. Garage fills the profile and opens
 * the scene, and Shown and Apply read back what the player would see. Some tests call the menu's
 * methods directly. Others play timed taps and run the driver, which also covers the link from
 * control names to those methods.
 */
using Engine.Input;
using Engine.Rendering;
using Game.Controls;
using Game.Menu;
using Game.Shell;
using Game.Tests.Shell;

namespace Game.Tests.Menu;

public class PaintShopTests
{
    // Bike 2 is owned and saved in body 4, wheels 10, exhaust 7.
    private static (ShellFixture F, MainMenuManager M) Garage(int coins = 50_000)
    {
        var f = new ShellFixture();
        // The profile is filled before the scene opens, so the menu comes up with bike 2 already
        // current, owned and painted.
        f.Set(ProfileKeys.FirstTime, 1).Set(ProfileKeys.TotalCoins, coins)
            .Set(ProfileKeys.CurrentBike, 2).Set(ProfileKeys.Bike(2), 1)
            .Set(ProfileKeys.BikeBodyColor(2), 4).Set(ProfileKeys.BikeWheelColor(2), 10).Set(ProfileKeys.BikeExaustColor(2), 7);
        f.Open(SceneNames.MainMenu);
        return (f, f.Find<MainMenuManager>());
    }

    /// <summary>The colours bike 2 shows: body tint, wheel tint, exhaust start colour, as colour-table indices.</summary>
    private static (int Body, int Wheel, int Exaust) Shown(MainMenuManager m)
    {
        var bike = m.bikes[m.currentbike];
        // IndexOf gives -1 for a tint that is not in the table, so a wrong colour fails the
        // comparison instead of throwing. It returns the first match, so an index used in these
        // tests must not repeat an earlier colour. The first material or particle system of each
        // part stands for the whole part.
        return (Array.IndexOf(m.colors, bike.mat[0].GetColor(Material.TintProperty)),
            Array.IndexOf(m.colors, bike.wheelMat[0].GetColor(Material.TintProperty)),
            Array.IndexOf(m.colors, bike.ps[0].StartColor));
    }

    private static (bool Shown, string Price) Apply(MainMenuManager m) => (m.applyColorBtn!.ActiveSelf, m.apllycolorprice!.Content);

    [Fact]
    public void PaintButton_OpensTheShopOnTheBodyTab_InPlaceOfTheGarage()
    {
        var (_, m) = Garage();
        // The shop is opened here without a tap on the garage button, so the garage is switched on
        // by hand. Otherwise finding it hidden afterwards would prove nothing.
        m.Garage!.SetActive(true);

        m.OpenPaintShop();

        Assert.Equal((false, true), (m.Garage.ActiveSelf, m.PaintShop!.ActiveSelf));
        Assert.Equal((true, false, false), (m.BodyPaintPanel!.ActiveSelf, m.wheelPaintPAnel!.ActiveSelf, m.exaustpaintPanel!.ActiveSelf));
        Assert.Equal([m.selectedButton, m.UnselectedButton, m.UnselectedButton], new[] { m.BodyPaint!.Sprite, m.WheelPaint!.Sprite, m.exaustPaint!.Sprite });
        Assert.Equal((false, "0"), Apply(m));
    }

    [Fact]
    public void Picks_PreviewOnTheBikeAtOnce_AndTheTabsKeepEveryPartsPick()
    {
        var (_, m) = Garage();
        m.OpenPaintShop();

        m.changecolorBtn(5);
        // No frame runs between the pick and this check, so the preview has to be applied within
        // the call itself.
        Assert.Equal(((5, 10, 7)), Shown(m));
        // The tabs are visited out of order, body, exhaust, wheels, so the body and exhaust picks
        // both have to survive a tab change.
        m.changeExaustPaint();
        m.changecExaustcolorBtn(9);
        m.changeWheelPaint();
        m.changeWheelcolorBtn(3);

        Assert.Equal((true, false, false), (m.wheelPaintPAnel!.ActiveSelf, m.BodyPaintPanel!.ActiveSelf, m.exaustpaintPanel!.ActiveSelf));
        Assert.Same(m.selectedButton, m.WheelPaint!.Sprite);
        Assert.Equal((5, 3, 9), Shown(m));
        Assert.Equal((true, "4500"), Apply(m));
        // 10 is the wheels' saved colour, so that part drops out of the price: 4500 - 1500 = 3000.
        m.changeWheelcolorBtn(10);
        Assert.Equal((true, "3000"), Apply(m));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PreviewLeftUnbought_IsGone_AndALaterPurchaseChargesOnlyForPicksMadeAfter(bool switchBikes)
    {
        var (_, m) = Garage();
        m.OpenPaintShop();
        m.changecolorBtn(5);

        m.ClosePaintShop();
        Assert.Equal((true, false), (m.Garage!.ActiveSelf, m.PaintShop!.ActiveSelf));
        Assert.Equal((4, 10, 7), Shown(m));
        // Going one bike back and one forward ends on bike 2 again, and the outcome must match
        // that of staying on it.
        if (switchBikes)
        {
            m.Previous();
            m.Next();
        }
        m.OpenPaintShop();
        m.changeWheelPaint();
        m.changeWheelcolorBtn(3);

        // Only the wheels are charged. A body pick left over from the first visit would make this
        // 3000.
        Assert.Equal((true, "1500"), Apply(m));
        Assert.Equal((4, 3, 7), Shown(m));
        m.ClosePaintShop();
        Assert.Equal((4, 10, 7), Shown(m));
    }

    [Theory]
    [InlineData(3000, 0, true)] // exactly the price: bought, no coins left
    [InlineData(2999, 2999, false)] // one coin short: nothing is bought and nothing is said
    public void ApplyButton_PaysForTheRepaintedParts_OnlyWhenTheCoinsCoverThem(int coins, int left, bool bought)
    {
        var (f, m) = Garage(coins);
        // Times are in seconds. The same colour buttons serve every tab, so color5 paints the
        // body, the tab the shop opens on, and color3 paints the wheels only because paintWheels
        // is tapped before it.
        f.Runtime.PlayInputScript(InputScript.Parse("""
            3.5 tap garage
            7 tap paint
            7.5 tap color5
            8 tap paintWheels
            8.5 tap color3
            9 tap applyPaint
            """, ControlNames.IsKnownInScript));
        var written = new List<string>();
        f.Runtime.Profile.Written += (key, _) => written.Add(key);

        // Runs one second past the last tap at 9 s, so the purchase has been handled before
        // anything is read.
        f.Driver.RunSeconds(10);

        Assert.True(m.PaintShop!.ActiveSelf);
        Assert.Equal(left, f.Get(ProfileKeys.TotalCoins));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), m.CoinsText!.Content);
        Assert.Equal(bought ? (5, 3, 7) : (4, 10, 7), (f.Get(ProfileKeys.BikeBodyColor(2)), f.Get(ProfileKeys.BikeWheelColor(2)), f.Get(ProfileKeys.BikeExaustColor(2))));
        Assert.Equal(bought ? (false, "0") : (true, "3000"), Apply(m));
        // The start-up services beside the menu write their own entries; the shop writes coins and colours only.
        Assert.Equal(bought ? 4 : 0, written.Count(k => k == ProfileKeys.TotalCoins || k.StartsWith("currentbike", StringComparison.Ordinal)));
        // The bike keeps the picked colours either way: bought, they are its saved colours now; not, still the preview.
        Assert.Equal((5, 3, 7), Shown(m));
        // Closing puts the saved colours back, which tells a purchase from a preview: 5, 3, 7
        // stays only if it was bought.
        m.ClosePaintShop();
        Assert.Equal(bought ? (5, 3, 7) : (4, 10, 7), Shown(m));
    }

    [Fact]
    public void Escape_LeavesThePaintShopForTheGarage_WithTheSavedColoursBack()
    {
        var (f, m) = Garage();
        f.Runtime.PlayInputScript(InputScript.Parse("""
            3.5 tap garage
            7 tap paint
            7.5 tap color5
            8 tap key:Escape
            """, ControlNames.IsKnownInScript));

        // Stops half a second after the Escape press at 8 s.
        f.Driver.RunSeconds(8.5);

        Assert.Equal((true, false), (m.Garage!.ActiveSelf, m.PaintShop!.ActiveSelf));
        Assert.Equal((4, 10, 7), Shown(m));
    }

    [Fact]
    public void ABikeNotOwned_HasNoPaintShop()
    {
        var (_, m) = Garage();
        // Garage marks only bike 2 as owned, so the next one is not.
        m.Next();

        // Called although Modify is hidden for this bike, so the method itself must keep the shop
        // closed.
        m.OpenPaintShop();

        Assert.False(m.Modify!.ActiveSelf);
        Assert.False(m.PaintShop!.ActiveSelf);
    }
}
