/*
 * Checks the advertising manager in the shell scenes: rewarded adverts, interstitials, banners,
 * the store check and its life across scene loads. A rewarded request answers through the
 * RewardWacthed profile entry, where 1 means watched and 2 means nothing to show; the menu polls
 * the entry, pays or shows a notice, and sets it back to 0. AdsFixture runs the advert callbacks
 * on other threads, so several tests end by asserting that none of them wrote to the profile.
 * Scenes are opened through the fixture's Open when the first loads must be finished before the
 * test acts.
 */
using Engine.Platform.Advertising;
using Game.Ads;
using Game.Ads.House;
using Game.Menu;
using Game.Shell;

namespace Game.Tests.Ads;

public class AdsCallerManagerTests
{
    private static AdsFixture Menu(bool online = true, bool store = true) => new AdsFixture(online, store).Open(SceneNames.MainMenu);

    [Fact]
    public void FreeCoins_WatchedToTheEnd_PayOnce_TheHandOffGoesOneThenZero()
    {
        var f = Menu();
        f.Set(ProfileKeys.TotalCoins, 100);
        var handOff = new List<int>();
        // Records each write as it happens, because the 1 is soon replaced by 0 and reading the
        // entry afterwards would miss it.
        f.Runtime.Profile.Written += (key, value) =>
        {
            if (key == ProfileKeys.RewardWacthed) handOff.Add(value);
        };

        f.Menu.ReqFreeCoins();
        Assert.Equal(HouseAdKind.Rewarded, f.Presenter.CardKind);
        f.RunSeconds(HouseAdTimes.RewardedSeconds + 1);

        Assert.Equal(100 + MainMenuManager.FreeCoins, f.Get(ProfileKeys.TotalCoins));
        Assert.Equal([1, 0], handOff);
        // Runs on after the payment to show that later polls do not pay again.
        f.RunSeconds(2);
        Assert.Equal(100 + MainMenuManager.FreeCoins, f.Get(ProfileKeys.TotalCoins));
        f.AssertNoOffThreadWrites();
    }

    [Theory]
    [InlineData(true)] // the second service's placement
    [InlineData(false)] // the first service's rewarded interstitial
    public void Rewarded_ClosedAfterTwoSeconds_PaysNothing(bool placementLoaded)
    {
        var f = Menu();
        f.Set(ProfileKeys.TotalCoins, 100);
        // Chooses which service answers the request. The first service's advert is asserted to be
        // there as well, so the false case has something to show.
        f.Manager.isplacementrewardloaded = placementLoaded;
        Assert.NotNull(f.Manager.rewardedInterstitialAd);
        var handOff = new List<int>();
        f.Runtime.Profile.Written += (key, value) =>
        {
            if (key == ProfileKeys.RewardWacthed) handOff.Add(value);
        };

        f.Menu.ReqFreeCoins();
        f.RunSeconds(2);
        f.Presenter.CloseCard();
        f.RunSeconds(1);

        Assert.False(f.Presenter.IsShowingCard);
        // Other writes to the entry are allowed; only the answer that pays must be absent.
        Assert.DoesNotContain(1, handOff);
        Assert.Equal(100, f.Get(ProfileKeys.TotalCoins));
        f.AssertNoOffThreadWrites();
    }

    [Theory]
    [InlineData(false, true)] // offline
    [InlineData(true, false)] // the store app missing: answered, not left waiting
    public void Rewarded_WithNothingToShow_AnswersTwo_AndTheNoticeShowsTheNextFrame(bool online, bool store)
    {
        var f = Menu(online, store);
        var written = new List<int>();
        f.Runtime.Profile.Written += (key, value) =>
        {
            if (key == ProfileKeys.RewardWacthed) written.Add(value);
        };

        f.Menu.ReqFreeCoins();
        // The answer is written during the request itself, before a frame has run. The menu reads
        // it on the next step, which is why the notice is checked only after that.
        Assert.Equal(RewardHandOff.NoAdvert, f.Get(ProfileKeys.RewardWacthed));
        f.Step();

        Assert.True(f.Menu.AdnotAvailable!.ActiveSelf);
        Assert.Equal([2, 0], written);
        Assert.False(f.Presenter.IsShowingCard);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void StoreCheck_WritesPServicesDB_AndWithoutTheStoreTheFirstServiceIsNeverAsked(bool store, int expected)
    {
        var f = new AdsFixture(store: store).Open(SceneNames.Loading);
        Assert.Equal(expected, f.Get(ProfileKeys.PServicesDB));
        // Without the store the first service's handles stay null, while the second service's
        // placement loads either way.
        Assert.Equal(store, f.Manager.interstitial is not null);
        Assert.Equal(store, f.Manager.bannerView is not null);
        Assert.True(f.Manager.isplacementadloaded);
    }

    [Fact]
    public void OneManager_SurvivesSceneLoads_TheMenuCopyRemovesItself()
    {
        var f = new AdsFixture().Open(SceneNames.Loading);
        var first = f.Manager;
        var interstitial = first.interstitial;

        f.Open(SceneNames.MainMenu);

        Assert.Same(first, f.Manager);
        Assert.Same(interstitial, first.interstitial);
        Assert.Single(f.Runtime.FindObjectsOfType<AdsCallerManager>());
        // One event for each manager that started, which shows that the menu did bring a second
        // one and that it is gone again.
        Assert.Equal(2, f.Events.Count(e => e == "ads manager"));
    }

    [Fact]
    public void Banner_ShownBeforeItLoads_IsHiddenTheFrameAfter_AndShowsOnlyBetweenShowAndHide()
    {
        var f = new AdsFixture();
        // Opens the scene through the shell and so skips the half-second wait of the fixture's
        // Open, which leaves the banner still unloaded when it is asked for.
        f.Shell.Open(SceneNames.MainMenu);
        f.Manager.showBanneradaptive();
        f.RunSeconds(0.5);
        Assert.Equal(2, f.Manager.BannerAdCounter);
        Assert.False(f.Presenter.IsBannerShowing(BannerPosition.Top));

        // By now the loads have had time to finish, so the same request puts the banner up.
        f.Manager.showBanneradaptive();
        f.Manager.ShowBannerRect();
        f.Step();
        Assert.True(f.Presenter.IsBannerShowing(BannerPosition.Top));
        Assert.True(f.Presenter.IsBannerShowing(BannerPosition.BottomRight));

        f.Manager.HideBanneradaptive();
        f.Manager.HideBannerRect();
        f.Step();
        Assert.False(f.Presenter.IsBannerShowing(BannerPosition.Top));
        Assert.False(f.Presenter.IsBannerShowing(BannerPosition.BottomRight));
    }

    [Fact]
    public void Interstitial_SuspendsTheGame_WithoutTouchingTheTimeScale_AndPlayResumesWhereItWas()
    {
        var f = Menu();
        // An unusual value, so that a time scale reset to 0 or 1 would be noticed.
        f.Runtime.Clock.TimeScale = 0.3f;
        double before = f.Runtime.Clock.Now;

        f.Manager.ShowInterstitial();
        Assert.True(f.Runtime.IsSuspended);
        double shownAt = f.Runtime.Clock.UnscaledNow;
        Assert.True(f.Shell.Driver.RunUntil(() => !f.Presenter.IsShowingCard, HouseAdTimes.CardSeconds + 1));

        // Unscaled time runs on for the length of the card while game time stands still, so the
        // two clocks are compared separately.
        Assert.Equal(HouseAdTimes.CardSeconds, f.Runtime.Clock.UnscaledNow - shownAt, 1);
        Assert.Equal(before, f.Runtime.Clock.Now, 6);
        Assert.Equal(0.3f, f.Runtime.Clock.TimeScale);
        f.RunSeconds(1);
        Assert.True(f.Runtime.Clock.Now > before);
        f.AssertNoOffThreadWrites();
        Assert.Equal(1, f.Get(ProfileKeys.AdLoadScreen));
    }

    [Fact]
    public void Interstitial_NotLoaded_FallsBackToThePlacement_AndAMissingHandleIsNotLoaded()
    {
        var f = Menu();
        // A null handle must count as not loaded and lead to the placement. The last assertion
        // shows that the handle has been filled again.
        f.Manager.interstitial = null;

        f.Manager.ShowInterstitial();

        Assert.Equal(HouseAdKind.Interstitial, f.Presenter.CardKind);
        Assert.Contains("advert shown", f.Events);
        Assert.NotNull(f.Manager.interstitial);
    }

    [Fact]
    public void LoadsFailingAtFullRate_LeaveNothingToShow_AndTheRewardedRequestAnswersTwo()
    {
        var f = new AdsFixture();
        // Set before Open, because the first loads are made while the scene starts.
        f.Fill.FailureRate = 1;
        f.Open(SceneNames.MainMenu);

        f.Manager.ShowInterstitial();
        Assert.False(f.Presenter.IsShowingCard);
        f.Menu.ReqFreeCoins();

        Assert.Equal(RewardHandOff.NoAdvert, f.Get(ProfileKeys.RewardWacthed));
        // Stays 0 because no interstitial came up; the test where one is shown expects 1.
        Assert.Equal(0, f.Get(ProfileKeys.AdLoadScreen));
        f.AssertNoOffThreadWrites();
    }
}
