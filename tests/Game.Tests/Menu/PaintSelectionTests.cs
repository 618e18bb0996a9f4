/*
 * Checks how picked paint colours become a price and how a purchase is settled, with
 * PaintSelection and an in-memory profile alone and no menu running. Each test starts from a fresh
 * selection reset to the same saved colours and feeds it picks written as a short string. The
 * buying tests seed a profile with those colours first, so that the selection and the profile
 * agree on what is saved before Buy runs.
 */
using Engine.Profile;
using Game.Menu;
using Game.Shell;

namespace Game.Tests.Menu;

public class PaintSelectionTests
{
    private const int Bike = 2;
    /// <summary>
    /// The three values differ, so a colour read from or written to another part's key makes the
    /// comparison fail.
    /// </summary>
    private static readonly BikeColors s_saved = new(Body: 1, Wheel: 7, Exaust: 0);

    private static PaintSelection Shop()
    {
        var shop = new PaintSelection();
        shop.Reset(s_saved);
        return shop;
    }

    private static ProfileStore Profile(int coins)
    {
        var profile = ProfileStore.InMemory();
        profile.SetInt(ProfileKeys.TotalCoins, coins);
        s_saved.Save(profile, Bike);
        return profile;
    }

    private static BikeColors SavedIn(ProfileStore profile) => new(
        profile.GetInt(ProfileKeys.BikeBodyColor(Bike)), profile.GetInt(ProfileKeys.BikeWheelColor(Bike)), profile.GetInt(ProfileKeys.BikeExaustColor(Bike)));

    /// <summary>
    /// Picks are applied from left to right. An empty string gives no pieces, so pick[0] always has
    /// a character to read. Letters other than b and w fall through to the exhaust, so a further
    /// part would need its own arm.
    /// </summary>
    private static void Pick(PaintSelection shop, string picks)
    {
        // "b5 w7": body colour 5, then wheel colour 7; e for the exhaust.
        foreach (var pick in picks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            shop.Pick(pick[0] switch { 'b' => PaintPart.Body, 'w' => PaintPart.Wheel, _ => PaintPart.Exaust }, int.Parse(pick[1..]));
    }

    [Theory]
    [InlineData("", 0, false)]
    [InlineData("b5", 1500, true)]
    [InlineData("b5 w3", 3000, true)]
    [InlineData("b5 w3 w7", 1500, true)] // the wheel back to its saved colour: only the body is paid for
    [InlineData("w3 w7", 0, false)] // nothing repainted after all: the apply button goes
    [InlineData("b5 w3 e9", 4500, true)]
    [InlineData("b5 b6 b2", 1500, true)] // a part repainted twice is paid for once
    [InlineData("b1 w7 e0", 0, false)] // the saved colours picked again
    public void Total_IsFifteenHundredForEachPartThatDiffersFromItsSavedColour(string picks, int total, bool applyShown)
    {
        var shop = Shop();

        Pick(shop, picks);

        Assert.Equal(total, shop.Total);
        Assert.Equal(total, shop.bodyprice + shop.wheelPrice + shop.exaustPrice);
        Assert.Equal(applyShown, shop.AnyChange);
        // A part is flagged exactly when it has a price: "b5 w3 w7" must give true, false, false.
        Assert.Equal((shop.changebody, shop.changeWheel, shop.changeExaust), (shop.bodyprice > 0, shop.wheelPrice > 0, shop.exaustPrice > 0));
    }

    [Theory]
    [InlineData("b5 w3", 3000, 0)] // exactly the total in coins: bought, nothing left
    [InlineData("b5 w3", 10_000, 7000)]
    [InlineData("e9", 1500, 0)]
    public void Buying_WithEnoughCoins_PaysTheTotalAndSavesThePendingColours(string picks, int coins, int left)
    {
        var shop = Shop();
        var profile = Profile(coins);
        Pick(shop, picks);
        // Read before Buy, because the purchase moves the selection on to a new saved state.
        var pending = shop.Pending;

        Assert.True(shop.Buy(profile, Bike));

        Assert.Equal(left, profile.GetInt(ProfileKeys.TotalCoins));
        Assert.Equal(pending, SavedIn(profile));
        // currentPrice still holds the amount paid after Total is back at 0: 10,000 coins with
        // 7000 left gives 3000.
        Assert.Equal(coins - left, shop.currentPrice);
        // Then nothing is pending: the saved colours are the bought ones and the next pick starts from them.
        Assert.Equal((pending, pending, 0, false), (shop.Saved, shop.Pending, shop.Total, shop.AnyChange));
    }

    [Fact]
    public void Buying_OneCoinShort_WritesNothing_AndKeepsThePendingSelection()
    {
        var shop = Shop();
        var profile = Profile(2999);
        Pick(shop, "b5 w3");
        var written = new List<string>();
        // Subscribed after the profile is seeded, so the list holds only what Buy writes.
        profile.Written += (key, _) => written.Add(key);

        Assert.False(shop.Buy(profile, Bike));

        Assert.Empty(written);
        Assert.Equal(2999, profile.GetInt(ProfileKeys.TotalCoins));
        Assert.Equal((3000, true, new BikeColors(5, 3, 0)), (shop.Total, shop.AnyChange, shop.Pending));
    }

    [Fact]
    public void Buying_ABodyColour_WritesTheBodyThenTheExhaustThenTheWheels_TheOtherTwoAsTheyWere()
    {
        var shop = Shop();
        var profile = Profile(5000);
        Pick(shop, "b4");
        var written = new List<(string, int)>();
        profile.Written += (key, value) => written.Add((key, value));

        shop.Buy(profile, Bike);

        // The list comparison checks order as well as content: 5000 - 1500 = 3500 comes first,
        // then the colours. The keys are spelled out to pin the stored names, since a renamed key
        // would no longer find colours already saved.
        Assert.Equal([(ProfileKeys.TotalCoins, 3500), ("currentbike2BodyColor", 4), ("currentbike2ExaustColor", 0), ("currentbike2WheelColor", 7)], written);
    }
}
