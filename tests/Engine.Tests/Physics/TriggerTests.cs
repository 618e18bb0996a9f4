/*
 * Checks when trigger contacts begin, continue and end, and which objects are told. Most tests
 * send the ball from Pass through a volume with Run, and read the counts kept by ContactLog
 * listeners on either side. The rest cover child colliders, sleeping bodies and static pairs.
 * Listeners go on before the first step, because the expected counts include the entering contact.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>A ball coasting along +X at 5 m/s through a 2 m volume centred 4 m ahead.</summary>
    private static (PhysicsScene Scene, Rigidbody Ball, BoxCollider Volume) Pass(bool kinematic)
    {
        var scene = new PhysicsScene();
        // The third argument is the tag; the object keeps the default name "volume", which the
        // listeners later report.
        var volume = scene.Volume(new Vector3(4f, 0f, 0f), new Vector3(2f, 2f, 2f), "finish");
        var ball = scene.Ball(Vector3.Zero, 0.25f);
        ball.UseGravity = false;
        ball.IsKinematic = kinematic;
        // Only the dynamic ball is given a velocity; Run moves the kinematic one itself.
        if (!kinematic) ball.Velocity = new Vector3(5f, 0f, 0f);
        return (scene, ball, volume);
    }

    private static void Run(PhysicsScene scene, Rigidbody ball, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            // The target has to be renewed before each step, 5 · 0.02 = 0.1 m further on, which
            // matches the dynamic ball's speed.
            if (ball.IsKinematic) ball.MovePosition(ball.Position + new Vector3(5f * PhysicsScene.Dt, 0f, 0f));
            scene.Step();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BodyPassingThrough_EntersOnce_StaysEveryStepInside_ExitsOnce(bool kinematic)
    {
        var (scene, ball, volume) = Pass(kinematic);
        var atVolume = PhysicsScene.Listen(volume.GameObject);
        var atBall = PhysicsScene.Listen(ball.GameObject);

        // 160 steps carry the ball 16 m. It touches the volume while its centre is between 2.75
        // and 5.25, so it is far outside by the end.
        Run(scene, ball, 160);

        foreach (var log in new[] { atVolume, atBall })
        {
            Assert.Equal(1, log.Enters);
            Assert.Equal(1, log.Exits);
            // 2.5 m of overlap at 0.1 m a step: about 25 steps inside, the entering one excluded.
            Assert.InRange(log.Stays, 22, 26);
        }
        Assert.Equal("volume", atBall.Others[0]);
        Assert.Equal("ball", atVolume.Others[0]);
    }

    [Fact]
    public void TriggerOnAChildOfABody_ReportsToTheChildAndToTheBodysObject()
    {
        var scene = new PhysicsScene();
        scene.Ground(tag: "Ground");
        var bike = scene.Box(new Vector3(0f, 3f, 0f), 1f, null, "bike");
        var rider = bike.GameObject.CreateChild("rider");
        rider.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var sensor = rider.AddComponent<SphereCollider>();
        sensor.IsTrigger = true;
        sensor.Radius = 0.3f;
        var atRider = PhysicsScene.Listen(rider);
        var atBike = PhysicsScene.Listen(bike.GameObject);
        // With the box off, the trigger is the body's only active collider and nothing stops the
        // fall. The sensor's lowest point starts at 3 + 1 - 0.3 = 3.7 and reaches the ground after
        // about 0.87 s, within the 2 s run.
        bike.GetComponent<BoxCollider>()!.Enabled = false;

        scene.World.Driver.RunSeconds(2.0);

        Assert.Equal(1, atRider.Enters);
        Assert.Equal(1, atBike.Enters);
        Assert.Equal("ground", atBike.Others[0]);
        Assert.Same(bike, sensor.AttachedRigidbody);
    }

    [Fact]
    public void SleepingBodyInsideAVolume_KeepsStaying_NeverFakesAnExit()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var volume = scene.Volume(new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        var log = PhysicsScene.Listen(volume.GameObject);
        var box = scene.Box(new Vector3(0f, 0.6f, 0f));

        scene.World.Driver.RunSeconds(6.0);
        Assert.True(box.IsSleeping, "the box should have gone to sleep");
        int stays = log.Stays;
        scene.World.Driver.RunSeconds(1.0);

        Assert.Equal(1, log.Enters);
        Assert.Equal(0, log.Exits);
        // One second is 50 steps, and each must report a stay even though the body sleeps.
        Assert.Equal(stays + 50, log.Stays);

        box.WakeUp();
        box.Velocity = new Vector3(0f, 8f, 0f);
        // The box's underside must rise above the volume's top at 1 m. At 8 m/s it is about 8 ·
        // 0.3 - 0.44 = 1.96 m up after 0.3 s, so it has left and not yet fallen back.
        scene.World.Driver.RunSeconds(0.3);
        Assert.Equal(1, log.Exits);
    }

    [Fact]
    public void DeactivatingAnObjectInside_GivesTheOtherSideItsExit_AndTheGoneSideNothing()
    {
        var (scene, ball, volume) = Pass(kinematic: false);
        var atVolume = PhysicsScene.Listen(volume.GameObject);
        var atBall = PhysicsScene.Listen(ball.GameObject);
        // After 45 steps the ball is at x = 4.5, still inside the volume, which spans 3 to 5.
        Run(scene, ball, 45);
        Assert.Equal(1, atVolume.Enters);

        ball.GameObject.SetActive(false);
        Run(scene, ball, 3);

        Assert.Equal(1, atVolume.Exits);
        Assert.Equal(0, atBall.Exits);
        int stays = atBall.Stays;
        Run(scene, ball, 3);
        Assert.Equal(stays, atBall.Stays);
    }

    [Fact]
    public void DestroyingAnObjectInside_EndsTheContact_WithNoCallbackOnTheDestroyed()
    {
        var (scene, ball, volume) = Pass(kinematic: false);
        var atVolume = PhysicsScene.Listen(volume.GameObject);
        var atBall = PhysicsScene.Listen(ball.GameObject);
        Run(scene, ball, 45);

        scene.World.Runtime.Destroy(ball.GameObject);
        // The total is taken after Destroy and before the next step, so a callback reaching the
        // ball's log in the later steps would change it.
        int ballCalls = atBall.Enters + atBall.Stays + atBall.Exits;
        Run(scene, ball, 5);

        Assert.Equal(1, atVolume.Exits);
        Assert.Equal(ballCalls + 0, atBall.Enters + atBall.Stays + atBall.Exits);
    }

    [Fact]
    public void DestroyingTheReceiverInItsOwnCallback_StopsFurtherCallbacks()
    {
        var (scene, ball, volume) = Pass(kinematic: false);
        var atBall = PhysicsScene.Listen(ball.GameObject);
        var killer = volume.GameObject.AddComponent<DestroyOnEnter>();
        Run(scene, ball, 80);
        Assert.Equal(1, killer.Hits);
        Assert.True(ball.GameObject.IsDestroyed);
        // A ball that lived on would collect about 25 stays on its way through, so zero shows that
        // delivery ended with the entering contact.
        Assert.Equal(0, atBall.Stays);
    }

    [Fact]
    public void StaticVolumeAndStaticCollider_DoNotReportToEachOther()
    {
        var scene = new PhysicsScene();
        var ground = scene.Ground();
        // The volume spans heights -1 to 1 and so overlaps the slab, yet neither object has a
        // body.
        var volume = scene.Volume(new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f));
        var log = PhysicsScene.Listen(volume.GameObject);
        scene.Step(20);
        Assert.Equal(0, log.Enters);
        Assert.NotNull(ground);
    }
}
