/*
 * Checks props that move themselves or other objects: a rotator, a launcher with a pool of copies,
 * followers and a sign that faces a target. Each test places objects in a PropWorld, sets the
 * component's fields and steps a counted number of frames, and the expected poses follow from that
 * count. A step lasts 0.02 s, so 50 steps make one second. Changing the step length or the number
 * of steps therefore changes the expected numbers too.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Props;

namespace Game.Tests.Props;

public class MovingPropTests
{
    private readonly PropWorld _world = new();

    [Fact]
    public void Rotate_TurnsAndSlidesInTheSameFrame_AndReturnsToItsFirstPoseWhenSwitchedOff()
    {
        var obj = _world.Create("bar");
        obj.Transform.Position = new Vector3(1f, 2f, 0f);
        var rotate = obj.AddComponent<Rotate>();
        rotate.rotate = true;
        rotate.rotationAxis = Axis.z;
        rotate.RotationSpeed = 90f;
        rotate.Translate = true;
        rotate.direction = Direction.x;
        rotate.directionSpeeed = 2f;
        // One second at 90 degrees per second gives the 90 degrees checked next.
        _world.Step(50);
        Assert.Equal(90f, obj.Transform.EulerAngles.Z, 1);
        // The slide direction turns with the object, so the path is curved and only the fact of
        // movement is checked here.
        Assert.NotEqual(1f, obj.Transform.Position.X);

        rotate.Enabled = false;
        Assert.Equal(new Vector3(1f, 2f, 0f), obj.Transform.Position);
        rotate.Enabled = true;
        _world.Step(25);
        // Deactivating the object is the second way to switch the component off, and it must
        // restore the first pose just as Enabled = false does.
        obj.SetActive(false);
        Assert.Equal(new Vector3(1f, 2f, 0f), obj.Transform.Position);
        Assert.Equal(0f, obj.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void Rotate_SpinningWhileSliding_CarriesTheObjectRoundACircle()
    {
        var obj = _world.Create("circler");
        var rotate = obj.AddComponent<Rotate>();
        rotate.rotate = true;
        rotate.rotationAxis = Axis.z;
        rotate.RotationSpeed = 90f;
        rotate.Translate = true;
        rotate.direction = Direction.x;
        // Speed divided by turning rate in radians gives the radius, here 2. The circumference of
        // about 12.57 at 3.14 units per second takes 4 s, which is the 200 steps below.
        rotate.directionSpeeed = 2f * 90f * Rotations.Deg2Rad;
        _world.Step(200);
        Assert.True(obj.Transform.Position.Length() < 0.1f, $"after a full turn the object is at {obj.Transform.Position}");
    }

    //  launch at 1.0 s, then every 0.5 s: copy 0, copy 1, copy 0.
    [Fact]
    public void Launcher_WithNoPoolGiven_FiresItsTwoCopiesInTurn_FromItsPose_AddingSpeedAlongZ()
    {
        var template = _world.Create("ball");
        template.AddComponent<SphereCollider>().Radius = 0.2f;
        var templateBody = template.AddComponent<Rigidbody>();
        // Without gravity the launch alone changes the body's velocity.
        templateBody.UseGravity = false;
        template.SetActive(false);
        instantiateObject launcher = null!;
        // Built the way a scene builds it: the component wakes once its fields are set.
        _world.Runtime.Instantiate(new Template("launcher", root =>
        {
            launcher = root.AddComponent<instantiateObject>();
            launcher.Object = template;
            launcher.firstTimeDelay = 1f;
            launcher.delayTime = 0.5f;
            launcher.force = 6f;
        }), new Vector3(3f, 4f, -5f), Quaternion.Identity);
        _world.Step(2);
        Assert.Equal(2, launcher.balls.Count);
        Assert.All(launcher.balls, b => Assert.False(b.ActiveSelf));
        // With the two steps before it this reaches 1.06 s, after the first launch at 1.0 s and
        // before the second at 1.5 s.
        _world.Driver.RunSeconds(1.02);
        Assert.True(launcher.balls[0].ActiveSelf);
        Assert.False(launcher.balls[1].ActiveSelf);
        // Two more steps let the launch show up in the body's velocity.
        _world.Step(2);
        var first = launcher.balls[0].GetComponent<Rigidbody>()!;
        Assert.Equal(6f, first.Velocity.Z, 2);
        _world.Driver.RunSeconds(0.5);
        Assert.True(launcher.balls[1].ActiveSelf);
        // The clock is now at 2.0 s, when copy 0 comes round again. It is back at the launcher's
        // pose and the pool has not grown.
        _world.Driver.RunSeconds(0.40);
        Assert.Equal(new Vector3(3f, 4f, -5f), launcher.balls[0].Transform.Position);
        Assert.Equal(2, launcher.balls.Count);
        _world.Step(2);
        // Reuse does not clear the velocity, so the second launch adds to the first: 6 + 6 = 12.
        Assert.Equal(12f, first.Velocity.Z, 2);

        launcher.Enabled = false;
        // Disabling must also cancel the repeating launch, or copies would go on being fired.
        Assert.False(launcher.IsInvoking());
    }

    [Fact]
    public void Followers_CopyPositionOnly_OrKeepTheirOwnDepth()
    {
        var target = _world.Create("target");
        target.Transform.Position = new Vector3(4f, 5f, 6f);
        // The target is turned so that a follower copying rotation as well would be caught by the
        // 0 degree check.
        target.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        var copier = _world.Create("copier").AddComponent<TargetFollow>();
        copier.Target = target.Transform;
        var flat = _world.Create("camera2d");
        flat.Transform.Position = new Vector3(0f, 0f, -10f);
        flat.AddComponent<CameraFollow2D>().target = target.Transform;
        _world.Step();
        Assert.Equal(target.Transform.Position, copier.Transform.Position);
        Assert.Equal(0f, copier.Transform.EulerAngles.Y, 3);
        Assert.Equal(new Vector3(4f, 5f, -10f), flat.Transform.Position);
    }

    [Fact]
    public void PlayerFollower_MovesAndTurnsAtMostItsRates_AndNotBeforeSwitchedOn()
    {
        var parent = _world.Create("parent");
        var target = _world.Create("target");
        target.Transform.Position = new Vector3(100f, 0f, 0f);
        target.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var obj = parent.CreateChild("follower");
        var follower = obj.AddComponent<playerfollower>();
        follower.Target = target.Transform;
        _world.Step();
        // The follower detaches itself from its parent when it starts, even while following is
        // still switched off.
        Assert.Null(obj.Transform.Parent);
        Assert.Equal(Vector3.Zero, obj.Transform.Position);
        follower.startfollowing = true;
        _world.Step(10);
        // Ten steps cover 40 units and 14 degrees, so 4 units and 1.4 degrees a step. The target
        // is reached after 25 steps and its angle after about 65, so the 100 steps below cover
        // both and would reveal an overshoot.
        Assert.Equal(40f, obj.Transform.Position.X, 2);
        Assert.Equal(14f, obj.Transform.EulerAngles.Y, 1);
        _world.Step(100);
        Assert.Equal(100f, obj.Transform.Position.X, 3);
        Assert.Equal(90f, obj.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void LookAtCamera_TurnsOnEvenFramesOnly_AndNothingWithoutATarget()
    {
        var target = _world.Create("camera");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        var looker = _world.Create("sign").AddComponent<lookatcamera>();
        // Three frames in a row include an even one, so the sign stays unturned because it has no
        // target and not because of the frame number.
        _world.Step(3);
        Assert.Equal(Quaternion.Identity, looker.Transform.Rotation);
        looker.target = target.Transform;
        var seen = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            // Reset before each step, so a turn seen afterwards was made in that very frame.
            looker.Transform.Rotation = Quaternion.Identity;
            _world.Step();
            seen.Add(Vector3.Dot(looker.Transform.Forward, Vector3.UnitX) > 0.999f);
            Assert.Equal(_world.Runtime.Clock.FrameCount % 2 == 0, seen[^1]);
        }
        // Four consecutive frames hold both even and odd counts. These two checks fail if the
        // frame counter stands still and the loop tests only one case.
        Assert.Contains(true, seen);
        Assert.Contains(false, seen);
    }
}
