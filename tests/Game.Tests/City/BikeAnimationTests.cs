/*
 * Drives the yard fixture with timed control scripts and checks the rider on its bike in three
 * states: seated, airborne and thrown off. Each test builds its own YardFixture, queues inputs
 * with Play and moves time on through Watch, Seconds or Driver.Step. The watching tests sample
 * during the ride and keep the extreme or the first change, so a brief lapse midway still counts.
 * A crash comes either from setting the bike's crash flag by hand or from riding into the wall,
 * and shows in the rider's Loose flag.
 */
using System.Numerics;
using Engine.Physics;
using Game.City.Rider;
using Game.City.Yard;
using Game.Controls;
using Xunit.Abstractions;

namespace Game.Tests.City;

/// <summary>The City rider: his pose inputs, his hands and feet on the bike, and the rag doll of a crash.</summary>
public class BikeAnimationTests(ITestOutputHelper output)
{
    private static BikeAnimation Rider(YardFixture f) => f.Bike.GetComponent<BikeAnimation>()!;

    [Fact]
    public void HandsAndFeet_StayOnTheGripsAndPegs_WhileTheBikeTurnsAndLeans()
    {
        var f = new YardFixture();
        var rider = Rider(f);
        f.Play($"0 press {CityBikeControls.Throttle}\n3 press {CityBikeControls.Left}");
        // Keeps the largest miss over all four limbs and the whole five seconds, with its limb and
        // time, so a failure can be traced from the output line.
        float worst = 0f;
        string which = "";
        f.Watch(5, () =>
        {
            var rig = rider.rig!;
            var p = rider.IKPoints;
            foreach (var (limb, point) in new[] { (rig.LeftArm, p.leftHand), (rig.RightArm, p.rightHand), (rig.LeftLeg, p.leftFoot), (rig.RightLeg, p.rightFoot) })
            {
                float miss = Vector3.Distance(limb.End, point!.Position);
                if (miss > worst) (worst, which) = (miss, $"{limb.Upper.GameObject.Name} at {f.Now:F2}, reach {Vector3.Distance(limb.Upper.Position, point.Position):F3}");
            }
        });
        output.WriteLine($"worst reach miss {worst * 100f:F2} cm ({which}), lean {f.Bike.MotorRotation:F1}°");
        // The ride must end more than 5° over, or the reach check would say little about leaning.
        // The limit on the next line is in metres, so 0.01 is 1 cm.
        Assert.True(MathF.Abs(f.Bike.MotorRotation) > 5f);
        Assert.True(worst < 0.01f);
    }

    [Fact]
    public void OffTheGround_TheRiderCountsAsAirborne_OnlyAfterAFifthOfASecond()
    {
        var f = new YardFixture();
        var body = f.Bike.myRigidbody!;
        // Changes only X, which lines the bike up with the ramp; the single step runs before the
        // throttle script starts.
        body.Position = body.Position with { X = YardGround.RampCentre.X };
        f.Driver.Step(1);
        f.Play($"0 press {CityBikeControls.Throttle}");
        var rider = Rider(f);
        // Frames of 0.02 s with the bike off the ground, counted until the rider turns airborne.
        int airborneFrames = 0;
        bool riderUp = false;
        f.Watch(8, () =>
        {
            if (riderUp) return;
            // One grounded frame sets the count back to zero, so a short hop cannot add to a later
            // flight. The early return above freezes the count once the rider turns airborne.
            airborneFrames = f.Bike.grounded ? 0 : airborneFrames + 1;
            riderUp = !rider.grounded;
        });
        Assert.True(riderUp);
        // 10 frames of 0.02 s make the 0.2 s delay.
        Assert.Equal(10, airborneFrames);
    }

    [Fact]
    public void ACrash_HandsTheRiderOverAsARagDoll_ThenPutsHimBackAndStandsTheBikeUp()
    {
        var f = new YardFixture();
        var rider = Rider(f);
        var player = rider.player!;
        var seat = player.Parent;
        var rest = player.LocalPosition;
        // Fetched while he is seated and kept, because the same bodies are checked again after the
        // throw and after his return.
        var parts = player.GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true);
        Assert.All(parts, b => Assert.False(b.Enabled));

        f.Play($"0 press {CityBikeControls.Throttle}");
        f.Seconds(3);
        float speed = f.Bike.myRigidbody!.Velocity.Length();
        f.Bike.crash = true;
        f.Driver.Step(2);
        Assert.True(rider.Loose);
        Assert.Null(player.Parent);
        Assert.False(rider.animator!.Enabled);
        Assert.All(parts, b => Assert.True(b.Enabled));
        Assert.All(player.GameObject.GetComponentsInChildren<Collider>(includeInactive: true), c => Assert.True(c.Enabled));
        // The parts fly on at the bike's speed.
        float torso = rider.rig!.Torso.GameObject.GetComponent<Rigidbody>()!.Velocity.Length();
        output.WriteLine($"bike {speed:F1} m/s, thrown torso {torso:F1} m/s");
        // The margin is 30% either way: at 20 m/s the torso may move at 14 to 26 m/s.
        Assert.InRange(torso, speed * 0.7f, speed * 1.3f);
        Assert.True(f.Bike.crash);

        // The two waits bracket RestTime. Counting the two 0.02 s steps above, the first ends
        // about 0.06 s before it and the second about 0.14 s after it.
        f.Seconds(rider.RestTime - 0.1);
        Assert.True(rider.Loose);
        f.Seconds(0.2);
        Assert.False(rider.Loose);
        Assert.False(f.Bike.crash);
        Assert.Same(seat, player.Parent);
        Assert.Equal(rest, player.LocalPosition);
        Assert.True(rider.animator.Enabled);
        Assert.All(parts, b => Assert.False(b.Enabled));
        Assert.Contains(f.Events, e => e.Name == "rider");
    }

    [Fact]
    public void RidingIntoTheWall_Crashes_WhileRidingOverTheRampDoesNot()
    {
        var f = new YardFixture();
        f.TurnAround();
        f.Play($"0 press {CityBikeControls.Throttle}");
        bool crashed = false;
        f.Watch(12, () => crashed |= Rider(f).Loose);
        output.WriteLine($"stopped at z {f.Bike.Transform.Position.Z:F1}");
        Assert.True(crashed);

        var ramp = new YardFixture();
        var body = ramp.Bike.myRigidbody!;
        body.Position = body.Position with { X = YardGround.RampCentre.X };
        ramp.Driver.Step(1);
        ramp.Play($"0 press {CityBikeControls.Throttle}");
        bool rampCrash = false;
        ramp.Watch(8, () => rampCrash |= ramp.Bike.crash);
        Assert.False(rampCrash);
    }
}
