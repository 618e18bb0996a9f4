/*
 * Plays a garage purchase and a city stunt flight through the game's own scenes and checks which
 * award each one earns. Both tests count "award" events and read the profile entry, which holds 1
 * once the award is earned.
 */
using Game.Awards;
using Game.Menu;
using Game.Shell;
using Game.Tests.CityStunts;
using Game.Tests.Shell;

namespace Game.Tests.Awards;

[Collection("Motorcycle")]
public class AwardMomentsTests
{
    [Theory]
    [InlineData(10_000, new[] { "FirstPurchase" })]
    [InlineData(9_999, new string[0])]
    public void GaragePurchase_EarnsTheFirstPurchase_AndToastsInTheMenu(int coins, string[] earned)
    {
        var f = new ShellFixture();
        f.Set(ProfileKeys.FirstTime, 1).Set(ProfileKeys.TotalCoins, coins);
        var events = new List<string>();
        f.Runtime.GameEventRaised += name => events.Add(name);
        f.Open(SceneNames.MainMenu);
        var m = f.Find<MainMenuManager>();
        m.Next();

        m.PurchaseBike();

        // With 9,999 coins the expected array is empty, so no entry may be 1, no event may be
        // raised, and FirstOrDefault gives null to match a missing or idle toaster.
        Assert.Equal(earned, AwardBook.All.Where(a => f.Get(a.Entry) == 1).Select(a => a.Id));
        Assert.Equal(earned.Length, events.Count(e => e == "award"));
        Assert.Equal(earned.FirstOrDefault(), f.Runtime.FindObjectOfType<AwardToasts>()?.Showing?.Id);
    }

    [Fact]
    public void CityStuntFlight_EarnsSkyRider_AtTheFirstRampOnly()
    {
        var f = new StuntModeFixture(level: 0, autopilot: true);
        // Running on to a second stunt event is what shows that a later ramp earns nothing more.
        Assert.True(f.Driver.RunUntil(() => f.Count("stunt") >= 2, 120));

        Assert.Equal(1, f.Count("award"));
        Assert.Equal(f.TimeOf("stunt"), f.TimeOf("award"));
        Assert.Equal(1, f.Runtime.Profile.GetInt("AwardStuntFlight"));
    }
}
