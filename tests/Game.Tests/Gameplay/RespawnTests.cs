/*
 * Drives rides through GameplayFixture and checks what a respawn does to the bike, the route, the
 * flip totals and the advert pacing. Some tests call Manager.Respawn themselves, while the last
 * two bring a fall or a collision about and wait for the ride to ask for it. A respawn takes time:
 * the old bike goes first, smoke shows, and the new bike stands there only after RespawnSeconds.
 * Tests therefore step the driver past that delay before they read CurrentBike or motorcyleScript
 * again.
 */
using System.Numerics;
using Engine.Core;
using Game.Content;
using Game.Track;
using Game.Track.Gameplay;

namespace Game.Tests.Gameplay;

/// <summary>
/// Test classes in one xunit collection do not run side by side. Motorcycle_Controller.crash is
/// static, so rides running in parallel would share it.
/// </summary>
[Collection("Motorcycle")]
public class RespawnTests
{
    /// <summary>
    /// Route points are the children of the current level's checkpoints, counted from 0.
    /// </summary>
    private static Vector3 Point(GameplayFixture f, int i) =>
        f.Manager.LevlesScript[f.Manager.currentLevel].checkpoints!.GetChild(i).Position;

    /// <summary>
    /// The extra 0.1 s carries the clock past the delay, so the new bike is there on return.
    /// </summary>
    private static void RespawnAndWait(GameplayFixture f)
    {
        f.Manager.Respawn();
        f.Seconds(GameplayManager.RespawnSeconds + 0.1);
    }

    [Fact]
    public void Respawn_WithNoPointPassed_StandsANewBikeOnPointZero()
    {
        var f = new GameplayFixture(level: 2);
        f.SkipToRide();
        f.Manager.Accelerate(true);
        f.Seconds(1);
        var old = f.Manager.CurrentBike;
        // The counter is the index of the point aimed at, so it starts at 1 with point 0 behind
        // the bike.
        Assert.Equal(1, f.Manager.scriptPlayer!.counter);

        f.Manager.Respawn();
        // One step is enough for the old bike to be destroyed, yet far too short for the new one
        // to arrive.
        f.Driver.Step();
        Assert.True(old!.IsDestroyed);
        Assert.True(f.Manager.currentSmoke!.ActiveSelf);
        f.Seconds(GameplayManager.RespawnSeconds + 0.05);

        Assert.True(f.Manager.currentSmoke is null || f.Manager.currentSmoke.IsDestroyed);
        var bike = f.Manager.CurrentBike!;
        Assert.NotSame(old, bike);
        Assert.Equal(0, f.Manager.currentPosition);
        Assert.Equal(1, f.Manager.scriptPlayer!.counter);
        Assert.InRange(bike.Transform.Position.X, Point(f, 0).X - 0.3f, Point(f, 0).X + 0.3f);
        Assert.False(f.Manager.motorcyleScript!.body!.IsKinematic);
        Assert.True(f.Manager.ControlButtons!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Respawn_AfterPassingPointThree_StandsOnPointThree_AimingAtFour()
    {
        var f = new GameplayFixture(level: 2);
        f.SkipToRide();
        // A kinematic frame is not moved by physics, so the bike stays on each point the loop puts
        // it on.
        f.Manager.motorcyleScript!.body!.IsKinematic = true;
        for (int k = 1; k <= 3; k++)
        {
            f.Manager.CurrentBike!.Transform.Position = Point(f, k);
            f.Driver.Step(2);
        }
        // Aiming starts at 1, and points 1, 2 and 3 each move it on by one: 1 + 3 = 4.
        Assert.Equal(4, f.Manager.scriptPlayer!.counter);
        Assert.Equal(3, f.Count("route point"));
        RespawnAndWait(f);
        Assert.Equal(3, f.Manager.currentPosition);
        Assert.Equal(4, f.Manager.scriptPlayer!.counter);
        Assert.Same(f.Manager.LevlesScript[2].checkpoints!.GetChild(4), f.Manager.scriptPlayer.Target);
        var at = f.Manager.CurrentBike!.Transform.Position;
        Assert.InRange(at.X, Point(f, 3).X - 0.3f, Point(f, 3).X + 0.3f);
        Assert.Equal(90f, f.Manager.CurrentBike.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void InterstitialPacing_AsksOnEveryFourthRespawn()
    {
        var f = new GameplayFixture(level: 1);
        var ads = FakeAds.AddTo(f);
        f.SkipToRide();
        var asked = new List<int>();
        for (int n = 1; n <= 12; n++)
        {
            // Comparing the count before and after ties each advert to the number of the respawn
            // that caused it.
            int before = f.Count("advert asked");
            RespawnAndWait(f);
            if (f.Count("advert asked") > before) asked.Add(n);
        }
        Assert.Equal([4, 8, 12], asked);
        Assert.Equal(3, ads.Calls.Count(c => c == "ShowInterstitial"));
        Assert.Equal(12, f.Count("respawn"));
    }

    [Fact]
    public void Respawn_KeepsFlipsAndReleasesTheLeans()
    {
        var f = new GameplayFixture(level: 1);
        f.SkipToRide();
        f.Manager.forwardFlip();
        f.Manager.backwardFlip();
        f.Manager.Left(true);
        var bike = f.Manager.motorcyleScript!;
        f.Manager.Respawn();
        // Read before any step: the lean must be let go within the Respawn call itself, on the old
        // bike.
        Assert.False(bike.left);
        f.Seconds(1.2);
        Assert.Equal((1, 1), (f.Manager.totalFrontFlips, f.Manager.totalBAckFlips));
        Assert.False(f.Manager.motorcyleScript!.left);
        Assert.Equal(1f, f.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void RiderLandingOnHisHead_AsksForOneRespawn()
    {
        var f = new GameplayFixture(level: 0);
        f.SkipToRide();
        var frame = f.Manager.motorcyleScript!.body!;
        // The frame is held still while it is lifted and turned half a turn about Z, then released
        // to fall.
        frame.IsKinematic = true;
        var root = f.Manager.CurrentBike!.Transform;
        root.Position += new Vector3(0f, 2.2f, 0f);
        frame.Transform.Rotation = Rotations.FromEuler(0f, 0f, 180f) * frame.Transform.Rotation;
        frame.IsKinematic = false;
        Assert.True(f.Driver.RunUntil(() => f.Count("respawn") > 0, 4), "an upside-down rider never touched the ground");
        // The extra half second gives a second request the chance to show up.
        f.Seconds(0.5);
        Assert.Equal(1, f.Count("respawn"));
    }

    [Fact]
    public void HurdleHit_AsksForOneRespawn()
    {
        var f = new GameplayFixture(level: 0);
        f.SkipToRide();
        var frame = f.Manager.motorcyleScript!.body!;
        var hurdle = f.Runtime.CreateObject("TestHurdle");
        hurdle.Tag = "hurdle";
        hurdle.Layer = GameLayers.Obstacle;
        // The box is 0.4 long in X, so its near face is 2.5 - 0.2 = 2.3 units ahead of the frame's
        // position.
        hurdle.Transform.Position = frame.Transform.Position + new Vector3(2.5f, 0.3f, 0f);
        hurdle.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(0.4f, 2f, 4f);
        f.Manager.Accelerate(true);
        Assert.True(f.Driver.RunUntil(() => f.Count("respawn") > 0, 5), "the bike rode through the hurdle");
        f.Seconds(0.5);
        Assert.Equal(1, f.Count("respawn"));
        Assert.False(Motorcycle_Controller.crash);
    }
}
