/*
 * Checks how the yard's bikes are put together at start-up and how their wheels, grip and body
 * constraints change with the riding state. Start-up results are read straight from a new
 * YardFixture; the rest set a state by script, flag or rigid body, let time run and then read the
 * wheel colliders and settings. Throughout, wheel 0 is the front one and wheel 1 the driven rear
 * one, and the index-based checks depend on that order.
 */
using System.Numerics;
using Game.Controls;

namespace Game.Tests.City;

public class BikeSetupTests
{
    /// <summary>
    /// Both bikes start with currentGear 0, so only NeutralGear tells the manual's neutral from the
    /// automatic's reverse.
    /// </summary>
    [Fact]
    public void Start_PutsTheAutomaticInGearZero_AndTheManualInNeutral()
    {
        var f = new YardFixture();
        Assert.Equal((0, false), (f.Automatic.currentGear, f.Automatic.NeutralGear));
        Assert.Equal((0, true), (f.Manual.currentGear, f.Manual.NeutralGear));
    }

    [Fact]
    public void Start_BuildsTwoWheelsOnTheCentreLine_TheRearDrivenAndTheFrontSteering()
    {
        var f = new YardFixture();
        var wheels = f.Bike.wheels!;
        Assert.Equal(2, wheels.Length);
        Assert.Equal((false, 30f), (wheels[0].drive, wheels[0].maxSteer));
        Assert.Equal((true, 0f), (wheels[1].drive, wheels[1].maxSteer));
        Assert.Equal("FrontWheelWheelCollider", wheels[0].collider.Name);
        foreach (var w in wheels)
        {
            Assert.Equal(0f, w.collider.Transform.LocalPosition.X);
            Assert.Equal(f.Bike.Transform, w.collider.Transform.Parent);
            Assert.Equal(35000f, w.collider.SuspensionSpring.Spring);
            Assert.Equal((0.4f, 0.8f, 0.5f), (w.collider.ForwardFriction.ExtremumSlip, w.collider.ForwardFriction.AsymptoteSlip, w.collider.ForwardFriction.AsymptoteValue));
        }
        Assert.Equal(4, f.Bike.Particle.Length);
    }

    [Fact]
    public void AWheelBesideTheCentreLine_StillGetsItsColliderOnIt()
    {
        var f = new YardFixture();
        var bike = f.Manual;
        // A fresh wheel record built from a visual wheel off to one side, as the start-up builds its two.
        var wheel = bike.bikeWheels.wheels.wheelFront!;
        wheel.Position += bike.Transform.Right * 0.3f;
        // 123 is a height the wheel cannot have. The checks below want pos_y measured from the new
        // collider's local position instead of copied from this argument.
        var record = bike.SetWheelComponent(wheel, bike.bikeWheels.wheels.AxleFront!, false, 30f, 123f);
        Assert.Equal(wheel.Position, record.collider.Transform.Position);
        Assert.NotEqual(123f, record.pos_y);
        Assert.Equal(record.collider.Transform.LocalPosition.Y, record.pos_y);
    }

    [Fact]
    public void Coasting_BrakesBothWheelsLightly_AndTheHandBrakeUnderThrottle_SlidesOnlyTheRear()
    {
        var f = new YardFixture();
        f.Seconds(1.0);
        // With no input at all, each wheel still gets a brake torque of 3000, which is what slows
        // a coasting bike.
        Assert.All(f.Bike.wheels!, w => Assert.Equal(3000f, w.collider.BrakeTorque));

        f.Play($"0 press {CityBikeControls.Throttle}\n2 press {CityBikeControls.HandBrake}");
        // The brake takes a moment to stop the heavy wheel; from then on its picture stands still.
        f.Seconds(3.0);
        float spin = f.Bike.wheels![1].rotation;
        f.Seconds(0.5);
        var rear = f.Bike.wheels[1];
        Assert.Equal(f.Bike.bikeSetting.brakePower, rear.collider.BrakeTorque);
        Assert.Equal(0f, f.Bike.wheels[0].collider.BrakeTorque);
        Assert.InRange(f.Bike.slip, 1.05f, 3f);
        // The rear grip is divided by the slip, so a slip of 2 would halve it. The front wheel has
        // no brake torque meanwhile, which leaves the slide to the rear.
        Assert.Equal(f.Bike.bikeSetting.RC_stiffness / f.Bike.slip, rear.collider.ForwardFriction.Stiffness, 4);
        Assert.Equal(spin, rear.rotation, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StiffnessToggle_OnlyWhenEnabled_SoftensInTheAirAndStiffensAfterLanding(bool enabled)
    {
        var f = new YardFixture();
        f.Bike.stifffunc = enabled;
        f.Seconds(0.5);
        f.Camera.RestBike();
        bool sawAirborne = false;
        // FC_stiffness itself is the sign of being airborne: 1.5 in the air, 3 after landing. With
        // the toggle off it stays at 2, so this remains false even though the bike was reset in
        // the same way.
        f.Watch(0.6, () => sawAirborne |= f.Bike.bikeSetting.FC_stiffness == 1.5f);
        f.Seconds(3.0);
        Assert.Equal(enabled, sawAirborne);
        Assert.Equal(enabled ? 3f : 2f, f.Bike.bikeSetting.FC_stiffness);
        Assert.False(f.Bike.oncetimecall);
    }

    [Fact]
    public void UpsideDown_TheRollCorrectionKeepsItUpsideDown()
    {
        var f = new YardFixture();
        var body = f.Bike.myRigidbody!;
        body.UseGravity = false;
        body.Position += new Vector3(0f, 20f, 0f);
        // 0.95π is 171°, which is 9° short of upside down. The correction must close that gap to
        // 180° rather than turn the bike upright; height and no gravity keep the ground out of it.
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.95f);
        f.Seconds(0.5);
        Assert.Equal(180f, f.Bike.flipRotate);
        Assert.Equal(180f, f.Bike.Transform.EulerAngles.Z, 1);
    }

    [Fact]
    public void Crashed_TheBikeRestsOnItsWheelMeshes_AndIsFreeToFallOver()
    {
        var f = new YardFixture();
        f.Bike.crash = true;
        f.Seconds(0.2);
        var wheels = f.Bike.wheels!;
        Assert.All(wheels, w => Assert.False(w.collider.Enabled));
        Assert.All(wheels, w => Assert.True(w.wheel.GameObject.GetComponent<Engine.Physics.SphereCollider>()!.Enabled));
        Assert.Equal(Engine.Physics.RigidbodyConstraints.None, f.Bike.myRigidbody!.Constraints);
        // Clearing the flag by hand ends the crash without waiting for the rider's rest time, and
        // the wheel colliders must come back on.
        f.Bike.crash = false;
        f.Seconds(0.2);
        Assert.All(wheels, w => Assert.True(w.collider.Enabled));
    }
}
