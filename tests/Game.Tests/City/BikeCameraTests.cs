/*
 * Checks the camera that follows the yard bike: its field of view, its distance and pitch, how it
 * stops short of a wall, and its switch between viewpoints. The tests place or push the bike's
 * rigid body directly when they need an exact state, and use scripted controls when the ride
 * itself matters. Time has to run after each change before the camera is read, since it catches up
 * during the fixture's steps.
 */
using System.Numerics;
using Game.City;
using Game.City.Yard;
using Game.Controls;

namespace Game.Tests.City;

public class BikeCameraTests
{
    /// <summary>
    /// The height is added along the world's up axis, so the look point does not swing round when
    /// the bike leans or flips.
    /// </summary>
    private static Vector3 Look(YardFixture f) => f.Bike.Transform.Position + new Vector3(0f, f.Camera.height, 0f);

    /// <summary>
    /// The angle grows by 1° for each 10 of speed and stops at 90: 150 gives 60 + 15 = 75, and 600
    /// gives the same 90 as 300.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(150f, 75f)]
    [InlineData(300f, 90f)]
    [InlineData(600f, 90f)]
    public void FieldOfView_WidensWithSpeed_From60To90(float speed, float fieldOfView)
    {
        var f = new YardFixture();
        f.Seconds(0.5);
        var body = f.Bike.myRigidbody!;
        body.UseGravity = false;
        // The bike's speed figure is 2.7 times its velocity, so a speed of 150 needs about 55.6
        // here. With gravity off, the upward motion keeps that value.
        body.Velocity = Vector3.UnitY * (speed / 2.7f);
        f.Driver.Step(1);
        Assert.Equal(fieldOfView, f.Camera.GetComponent<Engine.Rendering.Camera>()!.FieldOfView, 0);
    }

    [Fact]
    public void ChaseCamera_SitsItsDistanceBehind_AndShortOfAWallByItsMargin()
    {
        var f = new YardFixture();
        f.Seconds(1.0);
        Assert.Equal(f.Camera.distance, Vector3.Distance(f.Camera.Transform.Position, Look(f)), 2);

        // Two units of open ground between the look point and the wall's face, straight back.
        float face = YardGround.WallZ + 0.4f;
        f.Bike.myRigidbody!.Position = f.Bike.Transform.Position with { Z = face + 2f };
        f.Seconds(0.5);
        var look = Look(f);
        Assert.Equal(2f - BikeCamera.WallMargin, f.Camera.AdjustLineOfSight(look, -Vector3.UnitZ), 3);
        // Along the camera's pitched line of sight it stops the margin off the wall's face.
        Assert.Equal(face + BikeCamera.WallMargin, f.Camera.Transform.Position.Z, 2);
        Assert.Equal(f.Camera.Angle, f.Camera.Transform.EulerAngles.X, 2);
    }

    [Fact]
    public void ReversingIntoTheWall_TheCameraStaysOnTheBikesSide()
    {
        var f = new YardFixture();
        float face = YardGround.WallZ + 0.4f;
        f.Play($"0.2 press {CityBikeControls.Back}");
        float closest = float.MaxValue;
        f.Watch(8, () =>
        {
            Assert.True(f.Camera.Transform.Position.Z > face + 0.1f, $"camera at z {f.Camera.Transform.Position.Z:F2}");
            closest = MathF.Min(closest, f.Bike.Transform.Position.Z - face);
        });
        // The bike must come within 1.5 of the wall, or the camera check above would pass without
        // the wall ever mattering.
        Assert.True(closest < 1.5f, $"the bike stopped {closest:F1} m short of the wall");
    }

    [Fact]
    public void ChasePitch_IsAlwaysItsAngle_WhileTheBikeFlips()
    {
        var f = new YardFixture();
        var body = f.Bike.myRigidbody!;
        body.UseGravity = false;
        body.Position += new Vector3(0f, 10f, 0f);
        // 4 rad/s over 1.5 s is up to about 6 rad, nearly a full turn, so a camera that took its
        // pitch from the bike would show it.
        body.AngularVelocity = f.Bike.Transform.Right * 4f;
        f.Watch(1.5, () => Assert.Equal(f.Camera.Angle, f.Camera.Transform.EulerAngles.X, 2));
    }

    [Fact]
    public void KeyC_CyclesThroughTheBikesViewpoints_AndBackToTheChase()
    {
        var f = new YardFixture();
        int views = f.Bike.bikeSetting.cameraSwitchView.Count;
        Assert.True(views > 0);
        // Switch 0 is the chase, so viewpoint i is at index i - 1, and one tap more than there are
        // views comes back to 0.
        for (int i = 1; i <= views; i++)
        {
            f.Play("0 tap key:C");
            f.Driver.Step(2);
            Assert.Equal(i, f.Camera.Switch);
            Assert.Equal(f.Camera.cameraSwitchView[i - 1].Position, f.Camera.Transform.Position);
        }
        f.Play("0 tap key:C");
        f.Driver.Step(2);
        Assert.Equal(0, f.Camera.Switch);
    }

    [Fact]
    public void PoliceLightSwitch_OnABikeWithoutLights_ChangesNothing()
    {
        var f = new YardFixture();
        f.Camera.PoliceLightSwitch();
        Assert.Equal(0, f.Camera.PLValue);
    }

    [Fact]
    public void ABikeRiddenFromTheKeyboardAxes_IgnoresTheOnScreenControls()
    {
        var f = new YardFixture();
        f.Bike.controlMode = ControlMode.simple;
        f.Camera.BikeAccelForward(1f);
        f.Camera.BikeSteer(1f);
        f.Seconds(1.5);
        Assert.Equal((0f, 0f), (f.Bike.accel, f.Bike.steer));
        Assert.True(f.Bike.speed < 1f);
    }
}
