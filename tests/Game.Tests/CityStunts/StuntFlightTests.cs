/*
 * Places the bike on the first stunt ramp at a chosen speed and follows the flight that starts
 * there. All cases share the launch and first check that the flight has begun and the ordinary
 * motorcycle script is off. The switch then checks the flight's speed or the way it ends; the
 * cases that end it also require the script to be on again.
 */
using System.Numerics;
using Engine.Physics;
using Game.City.Bikes;
using Game.City.Route;
using Game.Content;

namespace Game.Tests.CityStunts;

/// <summary>The first stunt ramp of City level 0 (foot at z 130, lip at z 140, 2.4 m high), ridden into in set ways.</summary>
[Collection("Motorcycle")]
public class StuntFlightTests
{
    public enum Case
    {
        EntryAt35,
        StuntEndMidFlight,
        RespawnMidFlight,
        Crawl,
    }

    /// <summary>
    /// Lies 7.2 m up the 10 m ramp, so the bike is set down short of the lip.
    /// </summary>
    private const float VolumeStartZ = 137.2f;

    [Theory]
    [InlineData(Case.EntryAt35, 35f)]
    [InlineData(Case.StuntEndMidFlight, 30f)]
    [InlineData(Case.RespawnMidFlight, 30f)]
    [InlineData(Case.Crawl, 1f)]
    public void StuntRamp(Case @case, float entry)
    {
        var f = new StuntModeFixture(level: 0);
        f.SkipToRide();
        var bike = f.Manager.scriptPlayer!;
        var body = bike.RB!;
        // Set up before the launch, so it is already in the way when the flight begins.
        if (@case == Case.StuntEndMidFlight) StuntEndVolume(f, z: 160f);
        body.Position = new Vector3(0f, 2.25f + CityBikeBuilder.RideHeight + 0.2f, VolumeStartZ);
        body.Rotation = Quaternion.Identity;
        body.Velocity = new Vector3(0f, 0f, entry);
        f.Driver.Step(3);
        Assert.True(bike.stuntStarted, "the flight did not start");
        Assert.False(bike.motorcycleScript!.Enabled);
        var target = bike.StuntTarget!.Position;
        double started = f.Now;

        switch (@case)
        {
            case Case.EntryAt35:
                // The flight does not keep the speed of entry: 35 going in gives 27 in the air.
                Assert.Equal(27f, bike.StuntSpeed, 0.05f);
                break;
            case Case.StuntEndMidFlight:
                Assert.True(f.Driver.RunUntil(() => !bike.stuntStarted, 3));
                Assert.True(bike.motorcycleScript.Enabled);
                // Handed back where the volume stands, well short of the stunt's target.
                Assert.InRange(body.Position.Z, 158f, 164f);
                // The distance left shows that the volume ended the flight and not the arrival at
                // the target.
                Assert.True(Vector3.Distance(body.Position, target) > 10f);
                break;
            case Case.RespawnMidFlight:
                f.Driver.RunSeconds(0.3);
                f.Manager.Respawn();
                // The counter names the point the bike is heading for, so the one before it is the
                // last passed, and Respawn puts the bike there.
                var point = bike.path[bike.counter - 1];
                Assert.False(bike.stuntStarted);
                Assert.True(bike.motorcycleScript.Enabled);
                // No step runs between Respawn and these checks, so the call itself has to end the
                // flight, move the bike and stop it.
                Assert.Equal(point.Position + new Vector3(0f, player.RespawnLift, 0f), bike.Transform.Position);
                Assert.Equal(Vector3.Zero, body.Velocity);
                f.Driver.RunSeconds(1);
                // It dropped onto the route instead of flying on toward the stunt's target.
                Assert.True(Vector3.Distance(body.Position, point.Position) < 3f, $"at {body.Position}");
                break;
            case Case.Crawl:
                Assert.Equal(StuntFlight.MinSpeed, bike.StuntSpeed);
                // The longest flight allowed follows from the distance still to go and the lowest
                // speed. Even when entered at a crawl, the flight must end within it and last at
                // least a second.
                float limit = StuntFlight.TimeOut(Vector3.Distance(body.Position, target), StuntFlight.MinSpeed);
                Assert.True(f.Driver.RunUntil(() => !bike.stuntStarted, limit), $"still flying {limit:F1} s on");
                Assert.True(bike.motorcycleScript.Enabled);
                Assert.InRange(f.Now - started, 1.0, limit);
                break;
        }
    }

    /// <summary>A "stuntend" volume across the avenue at <paramref name="z"/>, in the flight's way.</summary>
    private static void StuntEndVolume(StuntModeFixture f, float z)
    {
        var volume = f.Runtime.CreateObject("StuntEnd");
        volume.Tag = player.StuntEndTag;
        volume.Layer = GameLayers.Trigger;
        // Centred at height 5 and 10 m tall, the box reaches from 0 to 10 m. It is 14 m wide and
        // only 1 m deep, so the hand-over happens close to z.
        volume.Transform.Position = new Vector3(0f, 5f, z);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(14f, 10f, 1f);
        box.IsTrigger = true;
    }
}
