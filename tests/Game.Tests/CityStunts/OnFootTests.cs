using System.Numerics;
using Engine.Physics;
using Game.City.OnFoot;
using Game.Controls;
using Game.Shell;

namespace Game.Tests.CityStunts;

/// <summary>
/// The walk to a parked bike in city level 0, on the fixed clock: its spawn point stands 8 m straight behind bike 1's
/// spot (the key W walks there), bike 0's spot 3 m to the left of that one. Bike 1 costs 10 000 coins.
/// </summary>
[Collection("Motorcycle")]
public class OnFootTests
{
    private const float SpotReach = 8f;
    private static readonly string[] s_bought = ["bike1=1", "TotalCoins=0", "currentBike=1"];

    private static StuntModeFixture InOnFoot(int coins, int bike1)
    {
        var f = new StuntModeFixture(level: 0, profile: [(ProfileKeys.TotalCoins, coins), (ProfileKeys.Bike(1), bike1)]);
        f.SkipToFoot();
        return f;
    }

    private static List<string> Writes(StuntModeFixture f)
    {
        var writes = new List<string>();
        f.Runtime.Profile.Written += (key, value) => writes.Add($"{key}={value}");
        return writes;
    }

    private static bikedataScript Spot(StuntModeFixture f, int bike) => f.Manager.ls!.GarageSpots.Single(s => s.BikeNo == bike);

    [Theory]
    [InlineData(10000, 0, true, true)]
    [InlineData(9999, 0, true, false)]
    [InlineData(10000, 2, false, false)]
    public void WalkingToSpotOne_BuyThenRide_BuysAndRidesOnlyWhatTheBalanceAndEntryAllow(int coins, int bike1, bool tapBuy, bool rides)
    {
        var f = InOnFoot(coins, bike1);
        Assert.Equal(10000, f.Manager.bikePrice[1]);
        var writes = Writes(f);
        // A second press of BUY, on a bike that is now owned, buys nothing more.
        string buy = tapBuy ? $"3.0 tap {WalkingControls.Buy}\n3.2 tap {WalkingControls.Buy}\n" : "";
        f.Play($"0.2 press key:W\n2.6 release key:W\n{buy}3.4 tap {WalkingControls.Ride}");
        f.Driver.RunSeconds(2.8);

        // The spot was reached: its panel opened on bike 1, and its icon, set once at the start, shows the lock.
        Assert.Equal(1, f.Manager.currentbike);
        Assert.True(Spot(f, 1).LockImage!.ActiveSelf);
        Assert.False(Spot(f, 1).UnlockImage!.ActiveSelf);
        f.Driver.RunSeconds(1.7);
        // An entry that is neither 0 nor 1 is named once, as the spot starts, however often the spot is entered.
        Assert.Equal(bike1 is 0 or 1 ? 0 : 1, f.LogLines.Count(l => l.Contains("\"bike1\"", StringComparison.Ordinal)));
        if (rides)
        {
            Assert.Equal([.. s_bought, "currentBike=1"], writes);
            Assert.True(f.Manager.Playing);
            Assert.Equal(1, f.Manager.currentBikeNo);
            // The ride begins where the parked bike stood, which gave way to it.
            Assert.False(f.Manager.BikeDummyModels[1].ActiveSelf);
            var at = f.Manager.CurrentBike!.Transform.Position - Spot(f, 1).Transform.Position;
            Assert.InRange(new Vector2(at.X, at.Z).Length(), 0f, 2f);
            Assert.Equal("0", f.Manager.CoinsText!.Content);
            Assert.False(Spot(f, 1).LockImage!.ActiveSelf);
        }
        else
        {
            Assert.Empty(writes);
            Assert.False(f.Manager.Playing);
            Assert.True(f.Manager.GaragePanel!.ActiveSelf);
            Assert.True(f.Manager.unlockBtn!.ActiveSelf);
            Assert.False(f.Manager.selectBtn!.ActiveSelf);
            Assert.Equal("10000", f.Manager.bikepriceText!.Content);
        }
    }

    /// <summary>
    /// W walks into the spot; S walks straight back out towards the camera, which swings round behind the rider as it
    /// goes, so the next S walks back in.
    /// </summary>
    [Fact]
    public void LeavingASpot_HidesItsPanel_AndASecondEntryOffersTheBikeAgain()
    {
        var f = InOnFoot(coins: 0, bike1: 1);
        f.Play("""
            0.2 press key:W
            2.6 release key:W
            3.0 press key:S
            4.6 release key:S
            5.0 press key:S
            6.6 release key:S
            """);
        var panel = f.Manager.GaragePanel!;
        f.Driver.RunSeconds(2.8);
        Assert.True(panel.ActiveSelf);
        Assert.True(f.Manager.selectBtn!.ActiveSelf);
        f.Driver.RunSeconds(2);
        Assert.False(panel.ActiveSelf);
        f.Driver.RunSeconds(2);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1, f.Manager.currentbike);
        Assert.True(f.Manager.selectBtn.ActiveSelf);
        Assert.False(f.Manager.unlockBtn!.ActiveSelf);
    }

    /// <summary>
    /// Each walking key, and each arrow of the on-screen pad, held from the fly-over on walks as soon as the rider is in,
    /// the way it points as seen from the camera behind the rider: the camera looks along +z, so its right is −x.
    /// </summary>
    [Theory]
    [InlineData("key:W", 0f, 1f)]
    [InlineData("key:S", 0f, -1f)]
    [InlineData("key:A", 1f, 0f)]
    [InlineData("key:D", -1f, 0f)]
    [InlineData("key:Up", 0f, 1f)]
    [InlineData("key:Left", 1f, 0f)]
    [InlineData(WalkingControls.Forward, 0f, 1f)]
    [InlineData(WalkingControls.Right, -1f, 0f)]
    public void AWalkingControlHeldThroughTheFlyOver_WalksThatWayFromTheCamera_AsSoonAsTheRiderIsIn(string control, float x, float z)
    {
        var f = new StuntModeFixture(level: 0);
        f.Play($"1 press {control}");
        f.SkipToFoot();
        AssertWalks(f, x, z);
    }

    /// <summary>The pad's left stick walks the same way from the camera; a push inside its dead zone stands still.</summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]
    [InlineData(1f, 0f, -1f, 0f)]
    [InlineData(-1f, 0f, 1f, 0f)]
    [InlineData(0.1f, 0.1f, 0f, 0f)]
    public void TheLeftStick_WalksTheWayItIsPushed_FromTheCamera(float stickX, float stickY, float x, float z)
    {
        var f = InOnFoot(coins: 0, bike1: 0);
        f.Runtime.Input.AddSource(new Stick(stickX, stickY));
        AssertWalks(f, x, z);
    }

    /// <summary>W held for a second walks the same 3.6 m at 60 frames a second and at 10 (a slow frame is five steps of the walk).</summary>
    [Theory]
    [InlineData(16_667)]
    [InlineData(100_000)]
    public void AtAnyFrameRate_ASecondOfWalkingCoversTheSameGround(int frameMicros)
    {
        var f = InOnFoot(coins: 0, bike1: 0);
        var rider = f.Manager.bikePlayer!.Transform;
        var from = rider.Position;
        f.Play("0.1 press key:W\n1.1 release key:W");
        for (long t = 0; t < 1_600_000; t += frameMicros) f.Runtime.Frame(frameMicros);
        var walked = rider.Position - from;
        Assert.InRange(walked.Z, WalkingRider.WalkSpeed - 0.15f, WalkingRider.WalkSpeed + 0.15f);
        Assert.InRange(MathF.Abs(walked.X), 0f, 0.05f);
    }

    /// <summary>Over half a second at walking pace, 1.8 m along (x, z) and hardly across it; (0, 0): no step at all.</summary>
    private static void AssertWalks(StuntModeFixture f, float x, float z)
    {
        var rider = f.Manager.bikePlayer!;
        var from = rider.Transform.Position;
        f.Driver.RunSeconds(0.5);
        var walked = rider.Transform.Position - from;
        if (x == 0f && z == 0f)
        {
            Assert.InRange(new Vector2(walked.X, walked.Z).Length(), 0f, 0.01f);
            return;
        }
        Assert.InRange(walked.X * x + walked.Z * z, 1.3f, 1.9f);
        Assert.InRange(MathF.Abs(walked.X * z - walked.Z * x), 0f, 0.2f);
    }

    /// <summary>Esc, or the pause button of the walking pad, pauses the walk; Esc again walks on.</summary>
    [Theory]
    [InlineData("key:Escape")]
    [InlineData("pause")]
    public void OnFoot_EscOrThePauseButton_PausesTheGame_AndEscResumes(string control)
    {
        var f = InOnFoot(coins: 0, bike1: 0);
        var rider = f.Manager.bikePlayer!.Transform;
        f.Play($"0.1 press key:W\n0.5 tap {control}\n1.5 tap key:Escape");
        f.Driver.RunSeconds(0.7);
        Assert.True(f.Manager.PausePanel!.ActiveSelf);
        Assert.Equal(0f, f.Runtime.Clock.TimeScale);
        var paused = rider.Position;
        f.Driver.Step(30);
        Assert.Equal(paused, rider.Position);
        f.Driver.Step(15);
        Assert.False(f.Manager.PausePanel.ActiveSelf);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
        f.Driver.RunSeconds(0.3);
        Assert.True(Vector3.Distance(paused, rider.Position) > 0.5f, "the rider does not walk on after the pause");
    }

    /// <summary>A spot's panel, with BUY or with RIDE, leaves every button of the walking pad free to press, at the reference size and a narrow window.</summary>
    [Theory]
    [InlineData(0, 1280, 720)]
    [InlineData(1, 1280, 720)]
    [InlineData(0, 1024, 768)]
    public void ASpotsPanel_CoversNoButtonOfTheWalkingPad(int bike1, int width, int height)
    {
        var f = InOnFoot(coins: 0, bike1);
        f.Runtime.Input.AddSource(new Screen(width, height));
        f.Manager.CheckBike(1);
        f.Driver.Step(2);
        var panel = f.Manager.GaragePanel!.GetComponent<Engine.UI.RectTransform>()!.ScreenRect;
        var pad = f.Manager.playerUI!.GetComponentsInChildren<Engine.UI.Button>();
        Assert.Equal(5, pad.Length);
        Assert.All(pad, b => Assert.False(panel.Overlaps(b.GetComponent<Engine.UI.RectTransform>()!.ScreenRect), $"the panel covers {b.ControlName}"));
    }

    private sealed class Screen(int width, int height) : Engine.Input.IInputSource
    {
        public void Sample(Engine.Input.InputSample sample) => sample.ScreenSize = new Vector2(width, height);
    }

    private sealed class Stick(float x, float y) : Engine.Input.IInputSource
    {
        public void Sample(Engine.Input.InputSample sample)
        {
            sample.GamepadConnected = true;
            sample.SetGamepadAxis(Engine.Input.GamepadAxis.LeftX, x);
            sample.SetGamepadAxis(Engine.Input.GamepadAxis.LeftY, y);
        }
    }

    /// <summary>
    /// The rider is dropped 2 m to the side of the spawn point from the height from which it falls for
    /// <paramref name="airborne"/> seconds:
    ///   0 s drop        1.5 s check
    ///   |---- falling ----|-- back at the spawn point, when still falling
    ///   |-- lands --| (1.0 s, 1.4 s): the landing cancels the check
    /// </summary>
    [Theory]
    [InlineData(1.0, false)]
    [InlineData(1.4, false)]
    [InlineData(1.6, true)]
    public void OffTheGround_ForMoreThanOneAndAHalfSeconds_IsPutBackAtTheSpawnPoint(double airborne, bool respawned)
    {
        var f = InOnFoot(coins: 0, bike1: 0);
        var spawn = f.Manager.PlayerSpawnPosition!;
        var rider = f.Manager.bikePlayer!.GetComponent<CharacterController>()!;
        float height = 0.5f * 9.81f * (float)(airborne * airborne);
        var drop = spawn.Position + new Vector3(2f, height, 0f);
        rider.Place(drop, spawn.Rotation);
        double dropped = f.Now;
        f.Driver.RunSeconds(2.5);

        var at = rider.Transform.Position;
        Assert.True(rider.IsGrounded);
        if (respawned)
        {
            Assert.Equal(1, f.Count("rider respawn"));
            Assert.Equal(dropped + bikePlayerScript.FallSeconds, f.TimeOf("rider respawn"), 0.05);
            Assert.InRange(Vector3.Distance(at, spawn.Position), 0f, 0.1f);
        }
        else
        {
            Assert.Equal(0, f.Count("rider respawn"));
            Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(drop.X, drop.Z)), 0f, 0.1f);
        }
    }

    /// <summary>A ride begun while the rider is off the ground (a fall check pending) is never cut short by that check.</summary>
    [Fact]
    public void ARideBegunInTheAir_IsNotPutBackAtTheSpawnPoint()
    {
        var f = InOnFoot(coins: 0, bike1: 0);
        var spawn = f.Manager.PlayerSpawnPosition!;
        f.Manager.bikePlayer!.GetComponent<CharacterController>()!.Place(spawn.Position + new Vector3(2f, 20f, 0f), spawn.Rotation);
        f.Driver.Step(5);
        Assert.True(f.Manager.bikePlayer.GetComponent<bikePlayerScript>()!.grounded);
        f.Manager.CheckBike(0);
        f.Manager.selectbike();
        f.Driver.RunSeconds(3);
        Assert.True(f.Manager.Playing);
        Assert.Equal(0, f.Count("rider respawn"));
    }

    [Theory]
    [InlineData(2, 1, 2, 0)]
    [InlineData(9, 0, 0, 1)]
    [InlineData(-1, 0, 0, 1)]
    [InlineData(2, 0, 0, 1)]
    [InlineData(2, 2, 0, 1)]
    public void TheChosenRider_WalksAndRides_UnlessOutsideTheListOrNotOwned_ThenRiderZeroWithOneLogLine(int currentplayer, int character2,
        int rider, int logLines)
    {
        var f = new StuntModeFixture(level: 0, profile: [(ProfileKeys.CurrentPlayer, currentplayer), (ProfileKeys.Character(2), character2)]);
        f.SkipToRide();
        Assert.Equal(rider, f.Manager.currentplayer);
        Assert.StartsWith("RiderOnFoot" + rider, f.Manager.bikePlayer!.Name);
        Assert.Equal(rider, f.Manager.scriptPlayer!.currentplayer);
        Assert.Equal(logLines, f.LogLines.Count(line => line.Contains(ProfileKeys.CurrentPlayer, StringComparison.Ordinal)));
        Assert.Equal(currentplayer, f.Runtime.Profile.GetInt(ProfileKeys.CurrentPlayer));
    }

    [Fact]
    public void EveryCityLevel_ParksEveryBikeAtItsSpot_WithinAWalkOfTheSpawnPoint()
    {
        for (int level = 0; level < Game.City.Levels.Format.CityLevels.Count; level++)
        {
            var f = new StuntModeFixture(level);
            f.SkipToFoot();
            foreach (var spot in f.Manager.ls!.GarageSpots)
            {
                var parked = f.Manager.BikeDummyModels[spot.BikeNo];
                Assert.True(parked.ActiveSelf, $"level {level}: bike {spot.BikeNo} is not parked");
                var off = parked.Transform.Position - spot.Transform.Position;
                Assert.InRange(new Vector2(off.X, off.Z).Length(), 0f, 0.01f);
                Assert.InRange(Vector3.Distance(spot.Transform.Position, f.Manager.PlayerSpawnPosition!.Position), 0f, SpotReach + 12f);
            }
        }
    }
}
