/*
 * Rides the whole test course through CourseFixture: controls are set on the bike or played from
 * an input script, the driver steps frames until a condition or a time limit, and the results are
 * read from the bike's bodies and the course manager. Together the tests cover the first ramp, the
 * order of the bikes' speeds, motion in the XY plane, repeatable rides, and crash with respawn.
 * The crash flags are static on the controller, so the class belongs to the collection that is not
 * run in parallel.
 */
using System.Numerics;
using Engine.Physics;
using Game.Content;
using Game.Content.Bikes;
using Game.TestCourse;
using Game.Track;

namespace Game.Tests.Track;

[Collection("Motorcycle")]
public class CourseRideTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ThrottleHeld_ClearsFirstRamp_WithoutCrashing(int bikeNumber)
    {
        var course = new CourseFixture(bikeNumber);
        course.Bike.Accelerate = true;
        var frame = course.Bike.body!;
        // A crash also ends the wait and makes the result true, so the crash flag has to be
        // checked before the distance.
        bool past = course.Driver.RunUntil(() => frame.Transform.Position.X > CourseTrack.FirstRampEnd + 5f || Motorcycle_Controller.crash, 15);
        Assert.False(Motorcycle_Controller.crash, $"bike {bikeNumber} crashed at x = {frame.Transform.Position.X:F1}");
        Assert.True(past, $"bike {bikeNumber} only reached x = {frame.Transform.Position.X:F1}");
        // The angle wraps at 360, so level lies at both ends of the range: 350 is ten degrees nose
        // down and passes, 60 fails.
        float z = course.Bike.FrameAngle;
        Assert.True(z < 40f || z > 320f, $"bike {bikeNumber} came off the ramp pitched at {z:F0}°");
    }

    [Fact]
    public void FasterBikes_AreFaster()
    {
        var times = new List<double>();
        for (int n = 0; n < TrackBikes.Count; n++)
        {
            // Each bike gets its own runtime and clock and goes through the same loading steps, so
            // the clock readings compare directly.
            var course = new CourseFixture(n);
            course.Bike.Accelerate = true;
            var frame = course.Bike.body!;
            Assert.True(course.Driver.RunUntil(() => frame.Transform.Position.X > 22f, 10));
            times.Add(course.Runtime.Clock.Now);
        }
        // Each bike must strictly beat the one before it; equal times fail.
        for (int n = 1; n < times.Count; n++)
            Assert.True(times[n] < times[n - 1], $"bike {n} reached the first ramp in {times[n]:F2} s, bike {n - 1} in {times[n - 1]:F2} s");
    }

    [Fact]
    public void RandomRiding_KeepsBikeInPlane_TurningOnlyAboutZ()
    {
        var course = new CourseFixture(3, seed: 7);
        var random = new Random(11);
        // 3000 frames with the controls redrawn every 12th, which makes 250 draws; both seeds are
        // fixed, so a failure comes back at the same frame.
        for (int frame = 0; frame < 60 * 50; frame++)
        {
            if (frame % 12 == 0)
            {
                // The bike is fetched again at each draw, since a crash during the ride can lead
                // to a respawn that replaces it.
                var bike = course.Bike;
                bike.Accelerate = random.NextDouble() < 0.7;
                bike.Brake = random.NextDouble() < 0.15;
                bike.Left = random.NextDouble() < 0.3;
                bike.Right = random.NextDouble() < 0.3;
                if (random.NextDouble() < 0.1) bike.jump();
            }
            course.Step();
            AssertInPlane(course.Bike.body!, frame);
            AssertInPlane(course.Bike.rearWheel!, frame);
            AssertInPlane(course.Bike.frontWheel!, frame);
        }
    }

    [Fact]
    public void SameScript_RidesTheSameWay()
    {
        // Each call builds its own fixture with the same seed and script. The tuples are then
        // compared exactly, with no tolerance, so the smallest drift in position or rotation
        // fails.
        static (Vector3, Quaternion, int) Ride()
        {
            var course = new CourseFixture(2);
            course.Runtime.PlayInputScript(Engine.Input.InputScript.Parse(
                "0.2 press throttle\n4 tap jump\n4.3 press leanBack\n5 release leanBack\n9 press brake\n9.5 release brake"));
            course.Seconds(12);
            var frame = course.Bike.body!.Transform;
            return (frame.Position, frame.Rotation, course.Manager.backFlips);
        }
        Assert.Equal(Ride(), Ride());
    }

    [Fact]
    public void Crash_LetsRiderGo_AndCameraFollowsLeftHand()
    {
        var course = new CourseFixture(0);
        var bike = course.Bike;
        // The hand's object is taken while its joint still exists, because the crash destroys the
        // joint.
        var leftHand = bike.leftHand!.GameObject;
        // Setting crash only asks for a crash; the next step carries it out and sets crashed.
        Motorcycle_Controller.crash = true;
        course.Step();
        Assert.True(Motorcycle_Controller.crashed);
        Assert.All(new Joint?[] { bike.leftHand, bike.rightHand, bike.leftFoot, bike.rightFoot, bike.hips }, j => Assert.True(j!.IsDestroyed));
        Assert.Same(leftHand.Transform, course.Manager.cameraFollow!.target);
        Assert.False(course.Runtime.Physics.GetIgnoreLayerCollision(GameLayers.Motorcycle, GameLayers.Ragdoll));
        // A tenth of a second past the delay, the manager must hold a different controller, and
        // the rider must have control again.
        course.Seconds(TestCourseManager.RespawnDelay + 0.1);
        Assert.NotSame(bike, course.Bike);
        Assert.True(Motorcycle_Controller.isControllable);
    }

    [Fact]
    public void RiderHittingWall_Crashes()
    {
        var course = new CourseFixture(0);
        // This replaces the fixture's bike with one 12 units short of the wall, so the frame body
        // is read only after the spawn and a step.
        course.Manager.SpawnBike(new Vector3(CourseTrack.WallX - 12f, 0.02f, 0f));
        course.Step();
        var frame = course.Bike.body!;
        course.Bike.Accelerate = true;
        Assert.True(course.Driver.RunUntil(() => Motorcycle_Controller.crashed, 10), $"no crash; bike at x = {frame.Transform.Position.X:F1}");
    }

    private static void AssertInPlane(Rigidbody body, int frame)
    {
        // A turn about Z alone leaves the quaternion's X and Y at zero. The limit of 0.001 allows
        // a tilt of roughly 0.1 degrees.
        var q = body.Transform.Rotation;
        Assert.True(MathF.Abs(body.Transform.Position.Z) < 1e-3f, $"frame {frame}: {body.Name} left the plane, z = {body.Transform.Position.Z}");
        Assert.True(MathF.Abs(q.X) < 1e-3f && MathF.Abs(q.Y) < 1e-3f, $"frame {frame}: {body.Name} turned off the Z axis, {q}");
    }
}
