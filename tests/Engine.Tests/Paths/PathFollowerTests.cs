/*
 * Tests a component that moves along a spline path as the world is stepped, carrying either its
 * own transform or another one given as its mover. Each test builds a fresh Run, sets speed,
 * direction or smoothing, switches Follow on, steps the world and then reads distance, position,
 * heading or the event counts. No state is shared between tests.
 */
using System.Numerics;
using Engine.Paths;

namespace Engine.Tests.Paths;

public class PathFollowerTests
{
    private sealed class Run
    {
        public Run(float length = 10f)
        {
            Follower = World.Runtime.CreateObject("follower").AddComponent<PathFollower>();
            Follower.Path = new SplinePath([Vector3.Zero, new(length, 0, 0)]);
            // Both counters are hooked up before the first step, so they count from zero for the
            // whole run.
            Follower.EndReached += () => Ends++;
            Follower.StartReached += () => Starts++;
        }

        public TestWorld World { get; } = new();
        public PathFollower Follower { get; }
        public int Ends;
        public int Starts;
    }

    [Fact]
    public void Following_MovesAtFollowSpeed_AndOnlyWhileSwitchedOn()
    {
        var run = new Run();
        run.World.Step(10);
        Assert.Equal(0f, run.Follower.Distance);
        run.Follower.FollowSpeed = 5f;
        run.Follower.Follow = true;
        // Fifty steps at 5 units per second must cover 5 units, which makes one step 0.02 s.
        run.World.Step(50);
        Assert.Equal(5f, run.Follower.Distance, 3);
        Assert.Equal(5f, run.Follower.Transform.Position.X, 3);
        run.Follower.Follow = false;
        run.World.Step(20);
        Assert.Equal(5f, run.Follower.Distance, 3);
    }

    [Fact]
    public void ForwardRun_RaisesEndOnce_AndBackwardRunRaisesStartOnce()
    {
        var run = new Run();
        run.Follower.FollowSpeed = 10f;
        run.Follower.Follow = true;
        // Sixty steps at this speed would cover 12 units of a 10 unit path, so the last steps are
        // spent at the end, where the event must not be raised again.
        run.World.Step(60);
        Assert.Equal((1, 0), (run.Ends, run.Starts));
        run.Follower.Direction = PathDirection.Backward;
        run.World.Step(60);
        Assert.Equal((1, 1), (run.Ends, run.Starts));
        Assert.Equal(0f, run.Follower.Distance);
    }

    [Fact]
    public void Mover_FacesAlongThePath_SmoothlyOrAtOnce()
    {
        var run = new Run();
        var mover = run.World.Runtime.CreateObject("pivot");
        run.Follower.Mover = mover.Transform;
        run.Follower.Follow = true;
        run.World.Step();
        Assert.True(Vector3.Dot(mover.Transform.Forward, Vector3.UnitX) < 0.99f, "smoothing turned the mover at once");
        run.World.Step(100);
        Assert.True(Vector3.Dot(mover.Transform.Forward, Vector3.UnitX) > 0.999f);

        // Undoing the turn makes the single unsmoothed step below do all of it.
        mover.Transform.Rotation = Quaternion.Identity;
        run.Follower.SmoothDirection = false;
        run.Follower.Direction = PathDirection.Backward;
        run.World.Step();
        // Travel is backward here, yet the expected heading is still +X: direction changes the
        // travel, not the facing.
        Assert.True(Vector3.Dot(mover.Transform.Forward, Vector3.UnitX) > 0.999f, "without smoothing the mover snaps to the path's heading");
        // The mover is carried instead of the follower, whose own transform stays at the origin.
        Assert.Equal(0f, run.Follower.Transform.Position.X);
    }
}
