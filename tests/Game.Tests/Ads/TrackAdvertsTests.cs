/*
 * Checks adverts while a track level is played: at the first start, on respawn, over the pause
 * panel, for the double bonus and for a refill of fuel. Level loads the loading scene first, so
 * that the advertising manager exists before the level does and is carried into it. The tests then
 * call the level manager's methods, wait out the card and look at the clock, the panels and the
 * profile. Rewards need a few more frames after the card, because the level polls the profile for
 * the answer.
 */
using Engine.Hosting;
using Engine.Platform;
using Engine.Platform.Advertising;
using Game.Ads;
using Game.Ads.House;
using Game.Shell;
using Game.Tests.Gameplay;
using Game.Track.Fuel;

namespace Game.Tests.Ads;

/// <summary>The house adverts over a track level, with the advertising manager brought from an earlier scene.</summary>
public class TrackAdvertsTests
{
    private sealed record Track(GameplayFixture F, List<string> OffThread)
    {
        public AdsCallerManager Ads => AdsCallerManager.Instance(F.Runtime)!;
        public HouseAdPresenter Presenter => HouseAdPresenter.In(F.Runtime);
        public List<(double Time, string Name)> Cards => F.Events.Where(e => e.Name is "advert shown" or "advert closed").ToList();

        /// <summary>
        /// Fails the test if the card is still up after 10 seconds, so a stuck advert cannot pass
        /// unnoticed.
        /// </summary>
        public void WaitOutCard() => Assert.True(F.Driver.RunUntil(() => !Presenter.IsShowingCard, 10));
    }

    /// <summary>
    /// Builds a level with the adverts installed beforehand. The setUp callback must run inside the
    /// GameplayFixture constructor, since it fills offThread, which is used right after.
    /// </summary>
    private static Track Level(int mode = 0, int level = 0, bool firstStart = false, bool online = true)
    {
        List<string>? offThread = null;
        var f = new GameplayFixture(level: level, mode: mode, setUp: runtime =>
        {
            var reachability = new FixedReachability(online);
            offThread = AdsFixture.Install(runtime, reachability, new HouseAdFill(reachability), new ManualWallClock(DateTime.UnixEpoch), new WaitingAdCallbackThread());
            runtime.Scenes.LoadScene(SceneNames.Loading);
            // A driver of its own runs the loading scene for half a second, enough for the
            // manager's delayed start and first loads.
            new ManualDriver(runtime).RunSeconds(0.5);
            if (firstStart) runtime.Profile.SetInt(ProfileKeys.FTADONE, 0);
        });
        return new Track(f, offThread!);
    }

    [Fact]
    public void FirstLevelStart_ShowsOneInterstitial_ARestartNone()
    {
        var t = Level(firstStart: true);
        // The card is already up when the fixture has been built, since the level's start asks for
        // it.
        Assert.Equal(HouseAdKind.Interstitial, t.Presenter.CardKind);
        // The entry has gone from 0 to 1, and the restart below relies on that to show no second
        // card.
        Assert.Equal(1, t.F.Runtime.Profile.GetInt(ProfileKeys.FTADONE));
        t.WaitOutCard();

        t.F.Manager.restart();
        t.F.Driver.Step(3);
        Assert.False(t.Presenter.IsShowingCard);
        Assert.Single(t.F.Events, e => e.Name == "advert shown");
        Assert.Single(t.F.Runtime.FindObjectsOfType<AdsCallerManager>());
    }

    [Fact]
    public void RespawnInterstitial_StopsTheGameClock_AndPlayGoesOnWhereItWas()
    {
        var t = Level();
        t.F.SkipToRide();
        // The fourth respawn is the one after which the card is expected. The pauses let each
        // respawn play out before the next.
        for (int n = 1; n <= 4; n++)
        {
            t.F.Manager.Respawn();
            t.F.Seconds(1.2);
        }
        Assert.Equal(HouseAdKind.Interstitial, t.Presenter.CardKind);
        double shownAt = t.F.Runtime.Clock.Now;
        int respawns = t.F.Count("respawn");
        t.WaitOutCard();

        var card = t.Cards[^2..];
        Assert.Equal(["advert shown", "advert closed"], card.Select(e => e.Name));
        // Event times come from the game clock, which stands still under the card, so showing and
        // closing bear the same time.
        Assert.Equal(card[0].Time, card[1].Time);
        Assert.Equal(shownAt, t.F.Runtime.Clock.Now, 6);
        Assert.Equal(respawns, t.F.Count("respawn"));
        t.F.Seconds(1);
        // Exactly one second of play after the card, so no time from the wait was added to the
        // clock.
        Assert.Equal(shownAt + 1, t.F.Runtime.Clock.Now, 6);
        Assert.NotNull(t.F.Manager.CurrentBike);
        Assert.Empty(t.OffThread);
    }

    [Fact]
    public void InterstitialOverThePausePanel_LeavesTimeScaleZeroAndThePanelUp()
    {
        var t = Level();
        t.F.SkipToRide();

        t.F.Manager.TogglePause();
        Assert.Equal(HouseAdKind.Interstitial, t.Presenter.CardKind);
        t.WaitOutCard();
        t.F.Driver.Step();

        // The zero belongs to the pause and must outlast the card; if closing the advert set it
        // back, the game would run behind the panel.
        Assert.Equal(0f, t.F.Runtime.Clock.TimeScale);
        Assert.True(t.F.Manager.PausePanel!.ActiveSelf);
        Assert.True(t.Presenter.IsBannerShowing(BannerPosition.Top));
        Assert.True(t.Presenter.IsBannerShowing(BannerPosition.BottomRight));

        t.F.Manager.TogglePause();
        t.F.Driver.Step();
        // The banners go with the pause panel, so leaving the pause hides them.
        Assert.False(t.Presenter.IsBannerShowing(BannerPosition.Top));
    }

    [Fact]
    public void DoubleBonus_PaysThroughTheHandOff()
    {
        var t = Level(level: 3);
        t.F.Manager.ShowLevelComplete();
        // Completing the level brings up a card of its own, which must be gone before the rewarded
        // one is asked for.
        t.WaitOutCard();
        // Read after completion, so that coins earned by the level itself do not count as the
        // bonus.
        int before = t.F.Runtime.Profile.GetInt(ProfileKeys.TotalCoins);

        t.F.Manager.reqDoubleBonus();
        Assert.Equal(HouseAdKind.Rewarded, t.Presenter.CardKind);
        t.WaitOutCard();
        t.F.Driver.Step(2);

        Assert.True(t.F.Runtime.Profile.GetInt(ProfileKeys.TotalCoins) > before);
        Assert.Equal(0, t.F.Runtime.Profile.GetInt(ProfileKeys.RewardWacthed));
        Assert.Empty(t.OffThread);
    }

    [Fact]
    public void OutOfFuel_OffersTheVideo_AndTheFullTankArrives()
    {
        var t = Level(mode: 1, level: 2);
        // Takes the level's fuel object away so that the bike cannot refill on the ride.
        t.F.Manager.LevlesScript[2].fuel!.SetActive(false);
        t.F.SkipToRide();
        // Almost empty, so the half second that follows is enough to run out.
        t.F.Manager.fuelvalue = 0.5f;
        t.F.Seconds(0.5);
        Assert.True(t.F.Manager.FuelFinishedPanel!.ActiveSelf);
        Assert.True(t.F.Runtime.FindObjectOfType<FuelScreenAdverts>()!.video!.ActiveSelf);

        t.F.Manager.reqFuel();
        t.WaitOutCard();
        // Gives the level frames in which to read the answer and fill the tank to 100.
        t.F.Driver.Step(2);

        Assert.Equal(100f, t.F.Manager.fuelvalue);
    }
}
