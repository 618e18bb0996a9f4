/*
 * Checks wheel suspension, drive, braking, steering and ray filtering against values worked out
 * from basic mechanics. Each test builds a car or bike with WheelRig, usually lets it settle on
 * its springs, and then changes wheel settings through Each or Wheels and runs on. The settling
 * matters, because later measurements start from the resting pose or from a body at rest.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class WheelColliderTests
{
    [Theory]
    [InlineData("car", 400f, 35000f, 0f)]
    [InlineData("car", 800f, 20000f, 0.25f)]
    [InlineData("bike", 200f, 35000f, 0f)]
    [InlineData("bike", 250f, 35000f, 0.5f)]
    public void RestingBody_SettlesAtTheSpringsStaticCompression(string kind, float mass, float spring, float target)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var rig = kind == "car" ? WheelRig.Car(scene, mass) : WheelRig.Bike(scene, mass);
        rig.Each(w => w.SuspensionSpring = new JointSpring(spring, 4000f, target));

        rig.Run(4.0);

        // For the 400 kg car on springs of 35000 the load term is 400 · 9.81 / (4 · 35000) = 0.028
        // m. A target of 0.25 adds a quarter of the travel.
        int n = rig.Wheels.Length;
        // The spring is relaxed at the target point of the travel and carries an equal share of the weight from there.
        float expected = target * WheelRig.Travel + mass * WheelRig.Gravity / (n * spring);
        Assert.Equal(expected, rig.Compression, 3);
        foreach (var wheel in rig.Wheels)
        {
            Assert.True(wheel.GetGroundHit(out var hit));
            Assert.Equal(mass * WheelRig.Gravity / n, hit.Force, mass * 0.01f);
            Assert.Equal("ground", hit.Collider.Name);
            Assert.Equal(0f, hit.Point.Y, 3);
            wheel.GetWorldPose(out var pose, out _);
            // The ground's top is at height 0, so a wheel resting on it has its centre one radius
            // up.
            Assert.Equal(WheelRig.Radius, pose.Y, 3);
        }
    }

    [Fact]
    public void WheelOffTheGround_HangsAtFullTravelAndIsNotGrounded()
    {
        var scene = new PhysicsScene();
        var rig = WheelRig.Car(scene);
        // With gravity off the body stays at exactly 5, so the wheel's height follows from the
        // mount's drop and the full travel alone.
        rig.Body.UseGravity = false;
        rig.Body.Position = new Vector3(0f, 5f, 0f);
        rig.Run(0.1);

        var wheel = rig.Wheels[0];
        Assert.False(wheel.IsGrounded);
        Assert.False(wheel.GetGroundHit(out _));
        wheel.GetWorldPose(out var pose, out _);
        Assert.Equal(5f - WheelRig.Drop - WheelRig.Travel, pose.Y, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void MotorTorque_DrivesAlongTheWheelsHeading_AndBrakeTorque_StopsIt(float yaw)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var rig = WheelRig.Car(scene, 400f, yaw);
        // Damping would take spin from the wheels, and the acceleration worked out below does not
        // allow for it.
        rig.Each(w => w.WheelDampingRate = 0f);
        rig.Run(5.0);
        // The body must really be asleep here, so that the run below also shows motor torque
        // waking it.
        Assert.True(rig.Body.IsSleeping);

        rig.Each(w => w.MotorTorque = 100f);
        rig.Run(2.0);

        // Rolling without slip, four torques push through the tyres against the body and the wheels' spin inertia.
        float inertia = 0.5f * 20f * WheelRig.Radius * WheelRig.Radius;
        // Inertia over radius squared is 0.5 · 20 = 10 per wheel, so the torques accelerate an
        // effective 400 + 4 · 10 = 440 kg.
        float acceleration = 4f * 100f / WheelRig.Radius / (400f + 4f * inertia / (WheelRig.Radius * WheelRig.Radius));
        var v = rig.Body.Velocity;
        float ahead = Vector3.Dot(v, rig.Forward);
        Assert.Equal(acceleration * 2f, ahead, acceleration * 2f * 0.03f);
        Assert.Equal(0f, Vector3.Dot(v, rig.Right), 2);
        foreach (var wheel in rig.Wheels)
        {
            // Driving, the tyre turns a little faster than the ground passes, by its forward slip.
            Assert.True(wheel.GetGroundHit(out var hit) && hit.ForwardSlip > 0f);
            // Turns per minute become rim speed in metres per second: times 2π, over 60, times the
            // radius.
            Assert.Equal(ahead * (1f + hit.ForwardSlip), wheel.Rpm * 2f * MathF.PI / 60f * WheelRig.Radius, ahead * 0.01f);
        }

        rig.Each(w => { w.MotorTorque = 0f; w.BrakeTorque = 5000f; });
        rig.Run(0.5);
        // Locked wheels slide on the forward curve's asymptote: half the load.
        float deceleration = (ahead - Vector3.Dot(rig.Body.Velocity, rig.Forward)) / 0.5f;
        // Half the load as friction gives half of gravity, about 4.9 m/s², whatever the mass.
        Assert.Equal(0.5f * WheelRig.Gravity, deceleration, 0.5f);
        foreach (var wheel in rig.Wheels) Assert.Equal(0f, wheel.Rpm, 3);

        rig.Run(2.0);
        Assert.True(rig.Body.Velocity.Length() < 0.01f, $"still moving at {rig.Body.Velocity}");
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(-20f)]
    public void SteerAngle_TurnsTheHeadingAboutUp_PositiveTowardsTheRight(float steer)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var rig = WheelRig.Car(scene);
        rig.Run(1.0);
        // The sideways direction is saved before steering, because the body's own right turns with
        // it and could not show the change of heading.
        var right = rig.Right;
        rig.Wheels[0].SteerAngle = steer;
        rig.Wheels[1].SteerAngle = steer;
        rig.Wheels[2].MotorTorque = 60f;
        rig.Wheels[3].MotorTorque = 60f;

        rig.Run(2.0);

        Assert.True(MathF.Sign(Vector3.Dot(rig.Body.Velocity, right)) == MathF.Sign(steer), $"velocity {rig.Body.Velocity}");
        Assert.True(MathF.Sign(Vector3.Dot(rig.Forward, right)) == MathF.Sign(steer), $"heading {rig.Forward}");
        // The visual wheel's axle, in the wheel object's own axes, is turned by the steer angle whatever its spin.
        var wheel = rig.Wheels[0];
        wheel.GetWorldPose(out _, out var pose);
        // The product applies the wheel's world pose first and then undoes the object's rotation.
        // Spin about X leaves the X axis where it is, so only the steering shows.
        var axle = Vector3.Transform(Vector3.UnitX, Quaternion.Conjugate(wheel.Transform.Rotation) * pose);
        // A turn by θ about Y takes X to (cos θ, 0, -sin θ), hence the negated Z: 20 degrees gives
        // (0.94, 0, -0.34) and back to 20.
        Assert.Equal(steer, MathF.Atan2(-axle.Z, axle.X) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void DisabledWheels_ExertNothing_UntilEnabledAgain()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var rig = WheelRig.Car(scene);
        // The twin is a wheelless body of the same mass that serves as the free-fall reference. It
        // hangs without gravity until the car has settled.
        var twin = scene.Box(new Vector3(5f, 3f, 0f), 400f, new Vector3(1.2f, 0.3f, 2.4f), "twin");
        twin.UseGravity = false;
        rig.Run(3.0);
        float rest = rig.Body.Position.Y;

        // Both bodies must start from the same height and at rest for their falls to match to five
        // decimals.
        twin.Position = new Vector3(5f, rest, 0f);
        twin.UseGravity = true;
        // The large torque is there to show up as horizontal speed if a disabled wheel still drove
        // the car.
        rig.Each(w => { w.Enabled = false; w.MotorTorque = 500f; });
        scene.Step(6);

        Assert.Equal(twin.Position.Y, rig.Body.Position.Y, 5);
        Assert.Equal(0f, (rig.Body.Velocity with { Y = 0f }).Length(), 5);
        Assert.All(rig.Wheels, w => Assert.False(w.IsGrounded));

        // The torque goes back to zero along with the re-enabling, or the car would drive off
        // instead of settling.
        rig.Each(w => { w.Enabled = true; w.MotorTorque = 0f; });
        rig.Run(3.0);
        Assert.Equal(rest, rig.Body.Position.Y, 3);
    }

    [Fact]
    public void WheelRay_PassesThroughItsOwnBody()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        var rig = WheelRig.Car(scene);
        // A skid plate under the wheels' mounts, inside their rays' reach.
        var plate = scene.World.Runtime.CreateObject("plate", rig.Body.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, -0.45f, 0f);
        plate.AddComponent<BoxCollider>().Size = new Vector3(1.4f, 0.02f, 2.2f);

        rig.Run(3.0);

        // A ray stopped by the plate would give another compression, so the usual 0.028 m shows
        // that the rays reach the ground.
        Assert.Equal(400f * WheelRig.Gravity / (4f * 35000f), rig.Compression, 3);
        Assert.All(rig.Wheels, w => Assert.True(w.GetGroundHit(out var hit) && hit.Collider.Name == "ground"));
    }

    [Fact]
    public void WheelRay_HitsOnlyLayersThatTheWheelsLayerCollidesWith()
    {
        var scene = new PhysicsScene();
        scene.Ground(layer: TestLayers.Ground);
        scene.Physics.IgnoreLayerCollision(TestLayers.Frame, TestLayers.Ground);
        var rig = WheelRig.Car(scene);
        // The layers have to be set before the first step, or the wheels could catch the ground on
        // their initial layer.
        foreach (var wheel in rig.Wheels) wheel.GameObject.Layer = TestLayers.Frame;

        scene.Step(5);

        Assert.All(rig.Wheels, w => Assert.False(w.IsGrounded));
        // Five steps of free fall, 0.1 s, give about -0.98 m/s; working springs would have slowed
        // the car.
        Assert.True(rig.Body.Velocity.Y < -0.5f);
    }
}
